/*
 * Boots a real game and checks how the powers of a worn outfit are totalled. The test registers an
 * outfit, then feeds the manager a small hand-written document twice, first with an old timestamp
 * and then with a newer one. Totals come from the document last accepted, so the order of
 * registering and unpacking matters here.
 */
using Backlot.Authoring;
using Backlot.Playtest;
using static Backlot.Game.OutfitPowerManager.eOutfitPower;

namespace Backlot.Game.Tests;

public class OutfitPowerTests : WholeGame
{
    private const string kCached = """
        {"$timestamp": 1, "Configs": [
            {"name": "Shirt", "powers": [{"type": "Acceleration", "value": 1}, {"type": "acceleration", "value": 9}]},
            {"name": "Shoes", "powers": [{"type": "Acceleration", "value": 1.5}, {"type": "BallRecovery", "value": 3.5}]},
            {"name": "Cap", "powers": [{"type": "TacklerProtection", "value": 9}]},
            {"name": "Cap_Upgrade1", "powers": [{"type": "TacklerProtection", "value": 1}]}]}
        """;

    private static OutfitPowerManager Powers => OutfitPowerManager.Instance;

    [Fact]
    public void Powers_are_summed_over_the_outfit_and_follow_only_a_newer_document() => Play(game =>
    {
        game.Boot(Profiles.Returning);

        // Without this power a yellow card would never be withdrawn.
        Assert.All(Wardrobe.Shins, pads => Assert.Contains(Powers.GetOutfitPowers(pads.Name)!.m_Powers,
            power => power is { m_PowerType: YellowCardTimer, m_Value: > 0 }));
        Assert.True(Powers.GetPowerAttribute(YellowCardTimer) > 0);

        var outfit = new Dictionary<string, string> { ["Gear"] = "Shirt", ["Boots"] = "Shoes", ["Headgear"] = "Cap" };
        Powers.RegisterOutfit(outfit);
        Powers.UnpackJson(kCached, false);
        // Stamp 1 is older than the loaded document, so nothing of it is taken.
        Assert.Equal(0, Powers.GetPowerAttribute(Acceleration));

        Powers.UnpackJson(kCached.Replace("\"$timestamp\": 1", "\"$timestamp\": 9000", StringComparison.Ordinal), false);
        Assert.Contains("acceleration", Assert.Single(game.TakeErrors()));
        // Halves go to the even number: 1 + 1.5 gives 2, and 3.5 gives 4. The repeated
        // "acceleration" of 9 is reported and left out, and Cap counts with the 1 of Cap_Upgrade1,
        // not its own 9.
        Assert.Equal([2, 4, 1], new[] { Acceleration, BallRecovery, TacklerProtection }.Select(Powers.GetPowerAttribute));
        // Registering the same outfit again replaces it; added up, the total would grow.
        Powers.RegisterOutfit(outfit);
        Assert.Equal(2, Powers.GetPowerAttribute(Acceleration));
    });
}
