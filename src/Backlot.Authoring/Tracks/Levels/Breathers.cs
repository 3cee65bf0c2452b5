/*
 * Lays out five spacer layers and leaves three of their obstacles to the caller, so that
 * MarketLevels and ParkLevels share the same distances, goals and rewards.
 */
using static Backlot.Authoring.Lane;
using static Backlot.Authoring.LayerPlan;
using static Backlot.Authoring.Things;

namespace Backlot.Authoring;

/// <summary>
/// The short pieces between main tracks, where the goals and power-ups are. Each place furnishes them its own way.
/// </summary>
internal static class Breathers
{
    /// <summary>
    /// The obstacles come as functions, called at each use, because Put writes the distance into
    /// the object it is given and adds to its offset: one object can stand in one place only.
    /// Drifter calls high twice, for the middle lane and, from Brisk on, the right.
    /// </summary>
    public static IEnumerable<LayerPlan> With(Func<TrackObjectData> low, Func<TrackObjectData> high,
        Func<TrackObjectData> block) =>
    [
        Breather("OpenGoal")
            .Coins(4..22, Left).At(30, Left, PowerUp()).At(46, Middle, Goal()).At(26, Right, block()),

        Breather("LongShot")
            .Coins(4..34, Right, Middle).At(40, Middle, Prize()).At(48, Left, Goal(2))
            .From(Pace.Brisk).At(26, Left, low()),

        Breather("Overhead")
            .Coins(6..18, Middle).At(28, Middle, CoinRing()).At(44, Right, PowerUp()).At(50, Middle, Bullseye())
            .At(28, Middle, low())
            .From(Pace.Fast).At(28, Left, block()),

        Breather("Drifter")
            .Coins(4..25, Middle, Left).At(34, Left, Prize()).At(50, Middle, MovingGoal()).At(28, Middle, high())
            .From(Pace.Brisk).At(28, Right, high()),

        Breather("SmashAndGrab")
            .Coins(4..16, Right).At(22, Right, Boxes).At(30, Right, PowerUp()).At(30, Left, Prize()).At(48, Left, Bullseye(3))
            .From(Pace.Brisk).At(26, Middle, block()),
    ];

    /// <summary>
    /// Shorter than the default kLong, and tagged as a spacer.
    /// </summary>
    private static LayerPlan Breather(string name) => Layer(name, Pieces.kShort).Is(LayerCategory.TrackSpacer);
}
