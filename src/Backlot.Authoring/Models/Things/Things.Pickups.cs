namespace Backlot.Authoring;

public static partial class Things
{
    public static string PickupPath(ePickups kind) => ModelPath($"Pickups/{kind}");

    public static PickupPathData Coins(float length, float spacing = 3) =>
        new() { modelTemplatePath = PickupPath(ePickups.CoinSmall), zoneLength = length, spacing = spacing };

    /// <summary>A row that only a boost flies through.</summary>
    public static PickupPathData SkyCoins(float length, float spacing = 4)
    {
        var row = Coins(length, spacing);
        row.skyPickup = true;
        return row;
    }

    /// <summary>Coins along a jump whose top is at this place: put it on the thing that is to be jumped.</summary>
    public static JumpPathData CoinArc() =>
        new() { modelTemplatePath = PickupPath(ePickups.CoinSmall), itemSpacing = 2.5f, startTf = 0.05f };

    /// <summary>Coins along a jump during a boost, 60 long with its top at this place.</summary>
    public static JumpPathData SkyArc() =>
        new() { modelTemplatePath = PickupPath(ePickups.CoinSmall), jumpType = JumpPathData.eJumpType.SkyJump, itemSpacing = 5 };

    /// <summary>A ring of coins at the height of a jump.</summary>
    public static PickupPathData CoinRing() =>
        new() { modelTemplatePath = PickupPath(ePickups.CoinRing), zoneLength = 0, splineOffsetPos = new Vector2(0, 2.05f) };

    /// <summary>Now and then holds a pad that throws the hero along the <see cref="SpringArc"/> of the same group.</summary>
    public static PlaceholderPickupData SpringPad(string group) =>
        new() { contiguousGroup = group, validPickupModels = Paths(ePickups.CoinJump), splineOffsetPos = new Vector2(0, 1) };

    /// <summary>Goes on the same spot as its pad, with 75 of the piece still to come.</summary>
    public static JumpPathData SpringArc(string group) => new()
    {
        jumpType = JumpPathData.eJumpType.BoostJump,
        origin = 0,
        itemSpacing = 2.2f,
        startTf = 0.1f,
        endTf = 0.8f,
        contiguousGroup = group,
        placeholderPickups = Paths(ePickups.Gem, ePickups.Magnet, ePickups.CoinMultiplier),
        fallbackPlaceholderPickup = PickupPath(ePickups.CoinLarge),
        pickupBehaviour =
        [
            new()
            {
                pickup = eTrackObjectPickup.CoinJump,
                maxUpgrade = int.MaxValue,
                behaviour = eTrackObjectBehaviour.Show,
                limitToContigGroup = true,
                limitToSameTrack = true,
            },
        ],
    };

    /// <summary>A power-up, when one is due.</summary>
    public static PlaceholderPickupData PowerUp() => Spot(ePickups.Magnet, ePickups.Rocket, ePickups.ScoreMultiplier,
        ePickups.CoinMultiplier, ePickups.Invincibility, ePickups.DoubleJump);

    /// <summary>
    /// A letter of the daily word or something else to keep, when one is due; otherwise perhaps a bag of coins.
    /// </summary>
    public static PlaceholderPickupData Prize()
    {
        var spot = Spot(ePickups.LetterPickup, ePickups.MysteryBox, ePickups.Gem, ePickups.Token, ePickups.PointsLarge);
        spot.fallbackPickupModel = PickupPath(ePickups.CoinLarge);
        return spot;
    }

    private static PlaceholderPickupData Spot(params ePickups[] kinds) =>
        new() { validPickupModels = Paths(kinds), splineOffsetPos = new Vector2(0, 0.9f) };

    private static List<string> Paths(params ePickups[] kinds) => [.. kinds.Select(PickupPath)];
}
