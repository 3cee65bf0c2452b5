/*
 * Lists the layers of the seeded track as LayerPlans: short ones through Gap, long ones through
 * Heat, which also gives both kinds their challenge categories. No plan calls From, so Build makes
 * one configuration for each, from speed 0 to 100, and the obstacles don't change with pace.
 */
using static Backlot.Authoring.Lane;
using static Backlot.Authoring.LayerPlan;
using static Backlot.Authoring.Things;

namespace Backlot.Authoring;

/// <summary>
/// The seeded track of timed runs, on the stadium's pieces. Both players must meet the same things, so there is nothing here
/// that depends on chance or on the player; and each layer has to be fair at every speed.
/// </summary>
internal static class ChallengeLevels
{
    /// <summary>
    /// A From here would make the layer differ with speed. HeatRoof sets its ramp at 22 and its
    /// roofs at 30 by hand, where Climb would add coins; no layer here lays any. Footballers are
    /// given switchesLanes: false.
    /// </summary>
    public static IEnumerable<LayerPlan> All() =>
    [
        Gap("GapGoal").At(46, Middle, Goal()),
        Gap("GapWideGoal").At(46, Left, Goal(2)),
        Gap("GapBullseye").At(48, Right, Bullseye()),
        Gap("GapDrifter").At(50, Middle, MovingGoal()),

        Heat("HeatBooths").Row(24, Open, TicketBooth, Open).Row(58, TicketBooth, Open, Goal()).Row(92, Open, AdBoard, TicketBooth)
            .At(110, Left, Bullseye()),
        Heat("HeatBoards").Row(24, AdBoard, AdBoard, Open).At(52, Middle, Bullseye()).Row(72, Open, AdBoard, AdBoard)
            .Row(106, Goal(2), Open, Banner),
        Heat("HeatBanners").Row(24, Banner, Banner, TicketBooth).At(56, Right, Goal(2)).Row(80, AdBoard, Banner, Banner)
            .At(110, Middle, Goal()),
        Heat("HeatBuses").Wall(24, Left, Bus, Bus).Row(40, Open, AdBoard, Open).At(62, Middle, Bullseye(3)).Wall(80, Right, Bus)
            .At(110, Middle, Goal(2)),
        Heat("HeatRoof").At(22, Middle, Ramp).Wall(30, Middle, Bus, Bus).Row(42, Banner, Open, AdBoard)
            .At(70, Middle, Bullseye(5)).Row(104, TicketBooth, Open, Goal()),
        Heat("HeatDefenders").Row(26, Footballer(switchesLanes: false), Open, AdBoard).At(56, Middle, Goal(2))
            .Row(80, Open, Footballer(switchesLanes: false), Open).At(110, Right, Goal(3)),
        Heat("HeatCarts").Row(30, Open, CrossingCart, Open).At(58, Left, Goal()).Row(82, Banner, Open, TicketBooth)
            .At(110, Middle, MovingGoal(5)),
        Heat("HeatScooters").Row(24, Scooter, Open, Open).Row(52, Open, Banner, Goal(2)).Row(80, Open, Open, Scooter)
            .Row(108, Goal(3), AdBoard, Open),
        Heat("HeatWorks").Row(22, Roadblock, Cones, Open).Row(52, Goal(2), Open, Roadblock).Row(82, HighBar, Roadblock, Open)
            .At(110, Right, Bullseye(3)),
        Heat("HeatHatTrick").Row(32, Goal(), AdBoard, Open).Row(70, Banner, Goal(2), Open).Row(108, Open, TicketBooth, Goal(3)),
    ];

    /// <summary>
    /// Both flags go on here, so a layer made with Layer alone would lack the challenge category.
    /// </summary>
    private static LayerPlan Heat(string name, int length = Pieces.kLong) =>
        Layer(name, length).Is(TrackContent.kChallenge | LayerCategory.ManuallyAdded);

    /// <summary>
    /// Is adds to the categories already there, so a gap keeps both of Heat's flags and is a spacer
    /// as well.
    /// </summary>
    private static LayerPlan Gap(string name) => Heat(name, Pieces.kShort).Is(LayerCategory.TrackSpacer);
}
