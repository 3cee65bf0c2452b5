/*
 * Turns the prize and coin offer entries of the current configuration document into typed objects.
 * Nothing is kept here, so each read builds new objects from the document then in use. Most lists
 * go through Expecting, which warns when their key is absent; the waterfall and the win streak
 * stages are optional and stay silent.
 */
namespace Backlot.Game;

public sealed partial class TBS2GlobalConfig
{
    private const int kRewardDays = 5;

    /// <summary>The daily word's prizes: coins on four days, then super mystery boxes. None unless all five are given.</summary>
    public GameController.DailyBonusRewards[]? DailyRewards
    {
        get
        {
            var days = Expecting("DailyRewards")?.Map("DailyRewards");
            var rewards = new GameController.DailyBonusRewards[kRewardDays];
            for (int day = 1; day <= kRewardDays; day++)
            {
                // One day without a number drops the whole set, so a caller never sees a
                // half-filled array: day1 to day4 without day5 gives null.
                if (days?.Int($"day{day}") is not { } quantity)
                    return null;

                var type = day < kRewardDays
                    ? GameController.DailyBonusRewards.ERewardType.kRewardCoins
                    : GameController.DailyBonusRewards.ERewardType.kRewardSuperMysteryBox;
                rewards[day - 1] = new() { quantity = quantity, rewardType = type };
            }

            return rewards;
        }
    }

    /// <summary>
    /// Null without the key. A field missing from an entry becomes empty text or 0, and the entry
    /// is kept.
    /// </summary>
    public GameController.FacebookSigninRewards[]? FacebookRewardsData =>
        ExpectedEntries("FacebookSigninRewards")?.Select(entry => new GameController.FacebookSigninRewards
        {
            localisationID = entry.Text("localisationID") ?? "",
            reward = entry.Int("reward") ?? 0,
            rewardType = entry.Text("rewardType") ?? "",
            sprite = entry.Text("sprite") ?? "",
            itemName = entry.Text("itemName") ?? "",
        }).ToArray();

    /// <summary>
    /// Null when the key is absent. A Boolean is taken as it is; otherwise a number counts as true
    /// unless it is 0, so 1 gives true, and a value that is neither gives false.
    /// </summary>
    public bool? EarnCoinsEnabled =>
        Expecting("EarnCoinsEnabled") is { } document
            ? document.Bool("EarnCoinsEnabled") ?? document.Double("EarnCoinsEnabled") is not (null or 0)
            : null;

    public ShopBase.EarnCoinsData[]? EarnCoinsLinks =>
        ExpectedEntries("EarnCoinsLinks")?.Select(entry => new ShopBase.EarnCoinsData
        {
            localisationID = entry.Text("localisationID") ?? "",
            reward = entry.Int("reward") ?? 0,
            rewardType = entry.Text("rewardType") ?? "",
            url = entry.Text("url") ?? "",
        }).ToArray();

    public ShopBase.EarnCoinsWaterfall[]? EarnCoinsWaterfall =>
        ConfigKeyValues?.Maps("EarnCoinsWaterfall")?.Select(entry => new ShopBase.EarnCoinsWaterfall
        {
            localisationID = entry.Text("localisationID") ?? "",
            reward = entry.Int("reward") ?? 0,
            rewardType = entry.Text("rewardType") ?? "",
            rechargeTime = entry.Int("rechargeTime") ?? 0,
            uniqueID = entry.Text("uniqueID") ?? "",
        }).ToArray();

    /// <summary>
    /// An empty array stands in for a missing list, so the members below need no null check.
    /// </summary>
    private JsonMap[] WinStreakStages => ConfigKeyValues?.Maps("OneVsOneWinStreakRewards") ?? [];

    public int OnevOneWinStreakChallenges() => WinStreakStages.Length;

    /// <summary>
    /// Stages count from 0. An index outside the list gives 0: with three stages, 2 is the last and
    /// 3 has no target.
    /// </summary>
    public int OnevOneWinStreakTarget(int index) => WinStreakStages.ElementAtOrDefault(index)?.Int("wins") ?? 0;

    public int OnevOneWinStreakReward(int index) => WinStreakStages.ElementAtOrDefault(index)?.Int("tickets") ?? 0;

    public string? OnevOneWinStreakAchievement(int index) => WinStreakStages.ElementAtOrDefault(index)?.Text("achievement");

    private JsonMap[]? ExpectedEntries(string key) => Expecting(key)?.Maps(key);

    /// <summary>The document if it has the key; otherwise none, with a warning.</summary>
    private JsonMap? Expecting(string key)
    {
        // Tests only that the key is there, so a value of the wrong kind passes without a warning
        // and fails later, in the read.
        if (Has(key))
            return ConfigKeyValues;

        Log.Warning("configKeyValues does not Contain Key " + key);
        return null;
    }
}
