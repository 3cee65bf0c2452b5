/*
 * Describes the market's layers as LayerPlans: the shared breathers, furnished with crates,
 * awnings and stalls, and then the long layers. Each long layer starts with what stands there at
 * any speed, and then adds more after From(Brisk) and From(Fast). Build turns those steps into
 * speed ranges of 0 to 19, 19 to 24 and 24 to 100, and what was added at one pace stays for the
 * faster ones. The order of calls therefore matters: a Row moved below a From is no longer met by
 * a slower hero. Five layers are marked Beginner, and the last two are set pieces.
 */
using static Backlot.Authoring.Lane;
using static Backlot.Authoring.LayerPlan;
using static Backlot.Authoring.Things;

namespace Backlot.Authoring;

/// <summary>The market street, where a run begins: crates, awnings and stalls, one at a time at first.</summary>
internal static class MarketLevels
{
    /// <summary>
    /// Each call makes new plans, and each plan can be built once. In FirstStalls nothing stands at
    /// 84 below speed 19; from Brisk an awning takes the middle and crates the right, and from Fast
    /// more crates close the left. An Arc shares its distance and lane with the crates or barrel it
    /// leaps, so the two must move together. Coins with two lanes start in the first and drift to
    /// the second. In LorryPark the right-hand wall at 54 has no ramp of its own, and its RoofCoins
    /// at 66 to 88 are raised to roof height, so they must stay above those lorries.
    /// </summary>
    public static IEnumerable<LayerPlan> All() =>
    [
        .. Breathers.With(() => FruitCrates, () => Awning, () => Stall),

        Layer("FirstStalls").Is(LayerCategory.Beginner)
            .Row(24, Open, Stall, Open).Coins(12..36, Left)
            .Row(64, Stall, Open, Open).Coins(42..72, Left, Middle)
            .Row(104, Open, Goal(), Stall).Coins(92..110, Left)
            .From(Pace.Brisk).Row(24, Open, Open, FruitCrates).Row(64, Open, Open, Stall).Row(84, Open, Awning, FruitCrates)
            .From(Pace.Fast).Row(44, Open, Open, Stall).Row(84, FruitCrates, Open, Open),

        Layer("CrateHop").Is(LayerCategory.Beginner)
            .Row(24, Open, FruitCrates, Open).Arc(24, Middle)
            .Row(64, Open, FruitCrates, FruitCrates).Arc(64, Right).Coins(38..50, Middle, Right)
            .Row(104, Stall, Open, Open).Coins(82..106, Right).At(110, Middle, Bullseye())
            .From(Pace.Brisk).Row(24, Stall, Open, Open).Row(64, Stall, Open, Open).Row(104, Open, Open, Awning)
            .From(Pace.Fast).Row(24, Open, Open, Stall).Row(86, FruitCrates, Stall, Open),

        Layer("UnderTheAwnings").Is(LayerCategory.Beginner)
            .Row(26, Open, Awning, Open).Coins(14..38, Middle)
            .Row(66, Awning, Awning, Open).Coins(54..78, Left)
            .Row(104, Open, Goal(), FruitCrates).At(92, Left, Prize())
            .From(Pace.Brisk).Row(26, Stall, Open, Awning).Row(66, Open, Open, Stall)
            .From(Pace.Fast).Row(46, Open, Open, FruitCrates).Row(86, Open, Stall, Awning).Row(104, Awning, Open, Open),

        Layer("MelonDash").Is(LayerCategory.Beginner)
            .Row(22, Melons, Stall, Open).Coins(26..44, Left)
            .Row(62, Stall, Melons, Open).Coins(66..84, Middle)
            .Row(102, Goal(2), Melons, Stall).At(110, Middle, PowerUp())
            .From(Pace.Brisk).Row(22, Open, Open, Awning).Row(62, Open, Open, Stall).Row(82, FruitCrates, Open, Open)
            .From(Pace.Fast).Row(42, Open, FruitCrates, Stall).Row(82, Open, Awning, Stall),

        Layer("FirstLorry").Is(LayerCategory.Beginner)
            .Climb(22, Left, Lorry, Lorry).Row(34, Open, Stall, Open).At(62, Left, Bullseye())
            .Row(96, Awning, FruitCrates, Stall).Arc(96, Middle)
            .From(Pace.Brisk).Wall(30, Right, Lorry)
            .From(Pace.Fast).Row(72, Open, Stall, Awning),

        Layer("CartCrossing")
            .Row(30, Open, CrossingCart, Open).Coins(16..40, Left)
            .Row(66, Stall, Open, Open).Coins(52..76, Middle)
            .Row(102, Open, Goal(), CrossingCart).Coins(90..108, Left)
            .From(Pace.Brisk).Row(66, Open, Awning, Stall)
            .From(Pace.Fast).Row(48, FruitCrates, Open, Stall).Row(84, Open, Stall, FruitCrates),

        Layer("Deliveries")
            .Row(26, Open, Scooter, Open).Coins(14..44, Right)
            .Row(56, Stall, Open, FruitCrates).Arc(56, Right)
            .Row(86, Scooter, Open, Open).Coins(78..102, Middle).At(108, Right, Goal(2))
            .From(Pace.Brisk).Row(26, Awning, Open, Open).Row(86, Open, Open, Stall)
            .From(Pace.Fast).Row(86, Open, Awning, Open),

        Layer("Slalom")
            .Row(22, Stall, Stall, Open).Coins(26..50, Right, Middle)
            .Row(54, Open, Open, Stall).Coins(56..80, Middle, Left)
            .Row(84, Open, Stall, Stall).At(92, Left, Prize()).At(108, Middle, Bullseye())
            .From(Pace.Brisk).Row(54, Stall, Open, Open).Row(108, FruitCrates, Open, Open)
            .From(Pace.Fast).Row(54, Open, Awning, Open).Row(108, Open, Awning, Stall),

        Layer("BarrelRun")
            .Spring(8, Right).Row(26, Barrel, Open, Open).Row(34, Open, Open, Awning).Coins(16..40, Middle)
            .Row(62, Open, Barrel, Open).Arc(62, Middle)
            .Row(100, Stall, Goal(3), Open).Coins(84..108, Right)
            .From(Pace.Brisk).Row(62, Barrel, Open, Open)
            .From(Pace.Fast).Row(30, Open, Awning, Open),

        Layer("BackAlley")
            .Wall(22, Left, Lorry, Lorry).Row(22, Open, Open, Stall).Row(40, Open, Awning, Open).Coins(24..48, Middle)
            .Wall(72, Middle, Lorry, Lorry).Coins(68..92, Right).At(108, Left, Goal(2))
            .From(Pace.Brisk).Row(40, Open, Open, FruitCrates).Row(80, FruitCrates, Open, Awning)
            .From(Pace.Fast).Row(106, Open, Open, FruitCrates),

        Layer("LorryPark").Is(LayerCategory.SetPiece)
            .Climb(22, Middle, Lorry, Lorry, Lorry).Wall(54, Right, Lorry, Lorry, Lorry).RoofCoins(66..88, Right)
            .Row(42, FruitCrates, Open, Open).Row(84, Open, Stall, Open).At(78, Left, Prize()).At(104, Right, Bullseye(3))
            .From(Pace.Brisk).Row(66, Awning, Open, Open)
            .From(Pace.Fast).Row(90, FruitCrates, Open, Open),

        Layer("MarketDay").Is(LayerCategory.SetPiece)
            .Row(22, Melons, Melons, Melons).Coins(26..44, Left).Coins(26..44, Right)
            .Row(52, Goal(), Stall, Open).Coins(56..74, Right)
            .Row(82, FruitCrates, Open, FruitCrates).Arc(82, Right).At(110, Middle, MovingGoal())
            .From(Pace.Brisk).Row(82, Open, Stall, Open)
            .From(Pace.Fast).Row(52, Open, Open, Awning).Row(108, Stall, Awning, Open),
    ];
}
