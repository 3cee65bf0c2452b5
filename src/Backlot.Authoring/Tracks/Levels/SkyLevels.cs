/*
 * Draws lines of coins and clouds for a flight, each SkyCoins call running over a stretch from its
 * first lane to its second.
 */
using static Backlot.Authoring.Lane;
using static Backlot.Authoring.LayerPlan;
using static Backlot.Authoring.Things;

namespace Backlot.Authoring;

/// <summary>What a boost flies through. Only the clouds are there all the time.</summary>
internal static class SkyLevels
{
    /// <summary>
    /// Each plan starts and ends in the middle lane, so any can follow any. Runs stop 4 short of
    /// the next, or of the piece's end: 36 to 40, 116 to 120.
    /// </summary>
    public static IEnumerable<LayerPlan> All() =>
    [
        Layer("Weave").SkyCoins(0..36, Middle, Left).SkyCoins(40..76, Left, Right).SkyCoins(80..116, Right, Middle).At(30, Cloud)
            .At(90, Cloud),
        Layer("Steps").SkyCoins(0..28, Middle, Middle).SkyCoins(32..68, Middle, Right).SkyCoins(72..116, Right, Middle)
            .At(60, Cloud),
        Layer("Leap").SkyCoins(0..24, Middle, Middle).At(60, SkyArc()).SkyCoins(96..116, Middle, Middle).At(20, Cloud)
            .At(100, Cloud),
        Layer("Fork").SkyCoins(0..36, Middle, Left).SkyCoins(40..76, Left, Left).SkyCoins(40..76, Right, Right)
            .SkyCoins(80..116, Right, Middle).At(70, Cloud),
        Layer("Straight", Pieces.kShort).Unmirrored().SkyCoins(0..56, Middle, Middle).At(30, Cloud),
        Layer("Dip", Pieces.kShort).SkyCoins(0..28, Middle, Right).SkyCoins(32..56, Right, Middle),
    ];
}
