namespace Backlot.Game;

// Not built yet: progression.
/// <summary>The prize tables of the mystery boxes.</summary>
public sealed class MysteryBoxManager : SingletonBehaviour<MysteryBoxManager>
{
    /// <summary>Whether this UTC day's video has already paid its gems.</summary>
    public static bool HadGemVideoToday => User.Instance.SettingOr("LastGemVideo", 0) == TodayCode;

    private static int TodayCode => Time.UtcNow.Day * 1_000_000 + Time.UtcNow.Month * 10_000 + Time.UtcNow.Year;

    public void UpdateRewardBox() { }

    public void RewardDailyVideoAd() { }
}
