/*
 * Describes the park's layers as LayerPlans, with the shared breathers first, furnished with
 * benches, pergolas and statues. The long layers follow the same pattern throughout: the basic
 * course, then additions from Brisk, then from Fast, each kept at the faster paces. Every long
 * layer uses both steps, so Build gives it three configurations. None is Unmirrored, so a layer
 * may also be met with its left and right exchanged, and a course has to work both ways. The last
 * two are marked as set pieces, and Skatepark gains the Grind category from its call to Rail.
 */
using static Backlot.Authoring.Lane;
using static Backlot.Authoring.LayerPlan;
using static Backlot.Authoring.Things;

namespace Backlot.Authoring;

/// <summary>The park: benches, pergolas and statues, and the first footballers who want the ball.</summary>
internal static class ParkLevels
{
    /// <summary>
    /// In BenchRow the rows at 22, 62 and 102 each leave one lane open, until a statue fills it
    /// from Brisk on; the Arc in each row runs over a bench and has to keep that bench's distance
    /// and lane. Bandstand passes kRoofHeight with its power-up, as At would otherwise put it at
    /// height 0 rather than up on the pavilions. Skatepark's three rails all get the name Rail0,
    /// since the names are made before the first is laid, and their coins begin at 28, 6 beyond the
    /// start. ConeDrill's Spring ties its pad and coins together by the group name ConeDrill0.
    /// </summary>
    public static IEnumerable<LayerPlan> All() =>
    [
        .. Breathers.With(() => Bench, () => Pergola, () => Statue),

        Layer("Kickabout")
            .Row(26, Open, Footballer(switchesLanes: false), Open).Coins(14..44, Right)
            .Row(74, Bench, Statue, Open).Arc(74, Left)
            .Row(106, Open, Goal(2), Pergola)
            .From(Pace.Brisk).Row(26, Bench, Open, Open).Row(74, Open, Open, Statue)
            .From(Pace.Fast).Row(48, Statue, Open, Pergola).Row(106, Bench, Open, Open),

        Layer("BenchRow")
            .Row(22, Bench, Bench, Open).Arc(22, Left)
            .Row(62, Open, Bench, Bench).Arc(62, Middle)
            .Row(102, Bench, Open, Bench).Arc(102, Right).At(84, Middle, Bullseye())
            .From(Pace.Brisk).Row(22, Open, Open, Statue).Row(62, Statue, Open, Open).Row(102, Open, Statue, Open)
            .From(Pace.Fast).Row(42, Open, Open, Pergola).Row(82, Pergola, Open, Open),

        Layer("RoseWalk")
            .Row(24, Open, Pergola, Statue).Coins(14..68, Middle).Row(54, Statue, Pergola, Open)
            .Row(90, Open, Statue, Open).At(90, Left, Prize()).At(108, Right, Goal())
            .From(Pace.Brisk).Row(24, Bench, Open, Open).Row(54, Open, Open, Bench).Row(108, Pergola, Open, Open)
            .From(Pace.Fast).Row(74, Bench, Open, Statue),

        Layer("Bandstand")
            .Climb(24, Middle, Pavilion, Pavilion).At(54, Middle, PowerUp(), kRoofHeight).At(72, Middle, Bullseye(3))
            .Row(40, Bench, Open, Pergola).Row(98, Statue, Bench, Open).Arc(98, Middle)
            .From(Pace.Brisk).Row(66, Pergola, Open, Bench).Row(98, Open, Open, Statue)
            .From(Pace.Fast).Row(20, Open, Open, Statue),

        Layer("ManMarking")
            .Row(22, Statue, Open, Bench).Coins(12..36, Middle)
            .Row(56, Open, Footballer(), Open).Coins(46..70, Left)
            .Row(104, Open, Statue, Goal(3)).Coins(92..110, Left)
            .From(Pace.Brisk).Row(22, Open, Pergola, Open)
            .From(Pace.Fast).Row(104, Pergola, Open, Open),

        Layer("Skatepark")
            .Rail(22, Right, 3).Row(28, Open, Cones, Open).Row(50, Statue, Open, Open).At(72, Right, Prize())
            .Row(94, Cones, Cones, Open).Arc(94, Middle).At(110, Right, Goal(2))
            .From(Pace.Brisk).Row(28, Pergola, Open, Open).Row(70, Open, Statue, Open)
            .From(Pace.Fast).Row(90, Open, Open, Statue),

        Layer("IceCreamRound")
            .Row(28, CrossingCart, Open, Open).Coins(16..40, Middle)
            .Row(62, Open, Scooter, Open).Row(64, Open, Open, Bench).Arc(64, Right)
            .Row(104, Goal(2), Open, Pergola).Coins(92..110, Right)
            .From(Pace.Brisk).Row(64, Statue, Open, Open)
            .From(Pace.Fast).Row(28, Open, Pergola, Open).Row(84, Bench, Open, Open),

        Layer("ConeDrill")
            .Spring(8, Middle).Row(24, Cones, Statue, Open).Coins(16..34, Right)
            .Row(54, Open, Open, Statue).Coins(40..64, Right, Left)
            .Row(84, Statue, Open, Cones).Coins(74..98, Middle).At(110, Left, MovingGoal())
            .From(Pace.Brisk).Row(24, Open, Open, Pergola)
            .From(Pace.Fast).Row(54, Pergola, Open, Open).Row(106, Cones, Open, Statue),

        Layer("SculptureGarden")
            .Row(22, Open, Statue, Statue).Coins(14..29, Left)
            .Row(52, Statue, Open, Open).Coins(34..58, Left, Middle)
            .Row(82, Open, Statue, Open).Coins(62..86, Middle, Right).At(108, Middle, Goal())
            .From(Pace.Brisk).Row(52, Open, Open, Statue).Row(82, Statue, Open, Open)
            .From(Pace.Fast).Row(52, Open, Pergola, Open).Row(106, Pergola, Open, Bench),

        Layer("Boathouses")
            .Wall(22, Middle, Pavilion, Pavilion).Row(30, Bench, Open, Open).Arc(30, Left).Row(44, Open, Open, Pergola)
            .Climb(66, Left, Pavilion).Wall(74, Right, Pavilion).At(104, Left, Bullseye(3))
            .From(Pace.Brisk).Row(80, Open, Pergola, Open)
            .From(Pace.Fast).Row(20, Open, Open, Bench).Row(108, Open, Bench, Statue),

        Layer("CageMatch").Is(LayerCategory.SetPiece)
            .Row(24, Footballer(switchesLanes: false), Open, Open).Coins(14..38, Middle).At(52, Right, Goal())
            .Row(72, Open, Footballer(), Open).Coins(62..86, Left).At(112, Middle, Goal(5))
            .From(Pace.Brisk).Row(24, Open, Open, Cones)
            .From(Pace.Fast).Row(24, Open, Pergola, Open),

        Layer("Carnival").Is(LayerCategory.SetPiece)
            .Row(30, Open, Dragon(), Open).Coins(16..52, Left).Row(40, Open, Open, Bench).Arc(40, Right)
            .Row(72, Bench, Open, Open).Arc(72, Left).At(84, Right, Prize()).At(110, Middle, MovingGoal(5))
            .From(Pace.Brisk).Row(40, Pergola, Open, Open).Row(72, Open, Open, Pergola)
            .From(Pace.Fast).Row(104, Statue, Open, Bench),
    ];
}
