using Prize = Backlot.Game.MysteryBoxPrizeDistribution.MysteryBoxPrize;

namespace Backlot.Game;

/// <summary>Draws and grants the prizes of mystery boxes, and pays for the daily video.</summary>
public sealed class MysteryBoxManager : SingletonBehaviour<MysteryBoxManager>
{
    private const string kLastVideoKey = "LastGemVideo";
    private const string kVideoCountKey = "LastGemVideoCount";
    private const string kViewsKey = "RewardBoxViews";
    private const string kSettingsKey = "MysteryBoxSettings";
    private const string kSettingsTimeKey = "MysteryBoxSettingsTimestamp";

    /// <summary>The prizes of the standard box.</summary>
    public MysteryBoxPrizeDistribution mysteryBoxPrizes = new();

    /// <summary>The mini box, which the reward-box settings replace.</summary>
    public MysteryBoxPrizeDistribution mysteryBoxLite = new();

    /// <summary>The prizes of the super box.</summary>
    public MysteryBoxPrizeDistribution superMysteryBox = new();

    /// <summary>Its first category lists what can be given.</summary>
    public MysteryBoxPrizeDistribution giftMysteryBox = new();

    /// <summary>Whether a box may be won by watching a video, as the backend says.</summary>
    public bool RewardBoxEnabled;

    public enum EMysteryBoxType { Standard, Mini, Super, Gift }

    /// <summary>The most adverts that can be watched for the reward box.</summary>
    public int RewardBoxMax { get; private set; }

    /// <summary>Whether this UTC day's video has already paid its gems.</summary>
    public static bool HadGemVideoToday => User.Instance.SettingOr(kLastVideoKey, 0) == TodayCode;

    // By the latest day the clock has shown, so that setting it back brings no second video's gems.
    private static int TodayCode => CodeOf(LatestClock.UtcNow);

    private static int TokensLacking => CharacterManager.Instance.TokensLacking;

    private static int CodeOf(DateTime day) => day.Day * 1_000_000 + day.Month * 10_000 + day.Year;

    public static void NormaliseProbabilities(MysteryBoxPrizeDistribution table)
    {
        float all = table.m_rarities.Sum(category => category.probability);
        foreach (var category in table.m_rarities)
        {
            category.probability /= all;
            float total = category.prizes.Sum(prize => prize.probability);
            category.prizes.ForEach(prize => prize.probability /= total);
        }
    }

    /// <summary>The index of a category drawn by weight; -1 when none has any.</summary>
    public static int SelectCategory(MysteryBoxPrizeDistribution table)
    {
        var weights = table.m_rarities.ConvertAll(category => category.ShouldBeIgnored ? 0 : category.probability);
        return IndexAt(weights, Rng.Range(0, weights.Sum()));
    }

    public static SceneObject? ModelFromID(string? id)
    {
        if (PrizeKinds.ModelPathOf(id) is { } path)
            return Resources.Load<SceneObject>(path);
        Log.Error($"Could not find mesh for id {id}");
        return null;
    }

    public MysteryBoxPrizeDistribution? GetPrizesFromEnum(EMysteryBoxType type) => type switch
    {
        EMysteryBoxType.Standard => mysteryBoxPrizes,
        EMysteryBoxType.Mini => mysteryBoxLite,
        EMysteryBoxType.Super => superMysteryBox,
        EMysteryBoxType.Gift => giftMysteryBox,
        _ => null,
    };

    public Prize? GenerateRandomPrize(EMysteryBoxType type)
    {
        if (GetPrizesFromEnum(type) is not { } table
            || table.m_rarities.ElementAtOrDefault(SelectCategory(table)) is not { prizes: var prizes } category
            || prizes.ElementAtOrDefault(IndexAt(prizes.ConvertAll(each => each.probability), Rng.Value)) is not { } prize)
            return null;
        prize.quantityAwarded = Rng.Range(prize.quantityMin, prize.quantityMax);
        if (prize.m_Id == PrizeKinds.kTokens && TokensLacking <= 0)
            return GenerateRandomPrize(EMysteryBoxType.Standard);
        MetricsManager.LogEventWithParameters("MysteryBoxPrize",
            new() { ["Category"] = category.m_Id, ["Prize"] = prize.m_Id, ["Quantity"] = $"{prize.quantityAwarded}" });
        return prize;
    }

    public void RewardPlayerForPrize(Prize prize)
    {
        if (PrizeKinds.BalanceOf(prize.m_Id) is { } balance)
            User.Instance.IncrementSetting(balance, prize.quantityAwarded);
        else if (prize.m_Id == PrizeKinds.kTokens && TokensLacking > 0)
            PlayerController.Instance.AddTokens(Math.Min(prize.quantityAwarded, TokensLacking), checkUnlocks: true);
        UI.Instance.UpdateValues();
    }

    /// <summary>Rebuilds the mini table from the stored settings or the shipped ones, whichever are newer.</summary>
    public void UpdateRewardBox()
    {
        AdoptShippedSettingsIfNewer();
        if (!User.Instance.HasKey(kSettingsTimeKey)
            || WispNetClientTools.Read<MysteryBoxResponse>(User.Instance.SettingOr(kSettingsKey, "")) is not { } settings)
            return;
        (RewardBoxEnabled, RewardBoxMax) = (settings.IsEnabled, settings.MaxAdViews);
        var prizes = (settings.IsEnabled ? settings.PrizeList ?? [] : []).OfType<MysteryBoxPrize>().Select(entry => new Prize
        {
            m_Id = entry.prizeName ?? "",
            probability = (float)entry.probability,
            quantityMin = entry.quantityMin,
            quantityMax = entry.quantityMax,
            m_rewardModel = ModelFromID(entry.prizeName),
        });
        mysteryBoxLite.m_rarities = [new() { probability = 1, prizes = [.. prizes] }];
    }

    public bool CanDisplayMysteryBoxReward() => RewardBoxEnabled && User.Instance.SettingOr(kViewsKey, 0) < RewardBoxMax;

    /// <summary>The first video of a UTC day pays gems; later ones open the shoot-out.</summary>
    public void RewardDailyVideoAd()
    {
        var user = User.Instance;
        if (HadGemVideoToday)
        {
            PenaltyShootoutPage.Instance.ShowMenu();
            user.IncrementSetting(kVideoCountKey, 1);
            return;
        }
        int gems = GameController.Instance.dailyVideoGemRewards;
        user.SetSetting(kVideoCountKey, 1);
        user.SetSetting(kLastVideoKey, TodayCode);
        user.SetSetting(kViewsKey, 0);
        user.IncrementSetting(User.UserKeys.Currency_Gems, gems);
        Message.Instance.DisplaySimpleMessage(
            Texts.Get(LocalisationEnum.Congratulations), Texts.Counted(LocalisationEnum.VideoRewardComplete, gems));
    }

    protected override void OnStart()
    {
        foreach (var table in new[] { mysteryBoxPrizes, mysteryBoxLite, superMysteryBox, giftMysteryBox })
            NormaliseProbabilities(table);
    }

    /// <summary>The first weight at which the running sum reaches the mark, or -1.</summary>
    private static int IndexAt(List<float> weights, float mark)
    {
        float sum = 0;
        return weights.FindIndex(weight => weight > 0 && (sum += weight) >= mark);
    }

    private static void AdoptShippedSettingsIfNewer()
    {
        string? stamp = Resources.Load<TextAsset>("PreCached_LuckyDiceTimestamp")?.Text;
        if (!long.TryParse(stamp, CultureInfo.InvariantCulture, out long shipped)
            || (User.Instance.GetSetting(kSettingsTimeKey, out long stored) && stored >= shipped)
            || Resources.Load<TextAsset>("PreCached_LuckyDice") is not { } settings)
            return;
        User.Instance.SetSetting(kSettingsKey, settings.Text);
        User.Instance.SetSetting(kSettingsTimeKey, shipped);
    }
}
