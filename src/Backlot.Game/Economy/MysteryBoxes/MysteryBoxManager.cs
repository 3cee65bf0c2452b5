namespace Backlot.Game;

// Not built yet: progression.
/// <summary>The prize tables of the mystery boxes.</summary>
public sealed class MysteryBoxManager : SingletonBehaviour<MysteryBoxManager>
{
    public void UpdateRewardBox() { }

    public void RewardDailyVideoAd() { }
}
