namespace Backlot.Game;

/// <summary>One 1-v-1 league: its entry fee, prize, speed, rank and trophies.</summary>
public sealed class OneVsOneConfig : MatchConfigBase
{
    /// <summary>The setting that marks a rank as bought: {0} is the rank.</summary>
    public const string PP_UNLOCK_KEY = "OneVsOne_Unlocked_Rank{0}";

    /// <summary>The entry fee.</summary>
    public Currency cost = new();

    /// <summary>The prize for a win.</summary>
    public Currency reward = new();

    /// <summary>The run's start speed.</summary>
    public int speed;

    /// <summary>The league's rank, from 0; a higher one asks more trophies.</summary>
    public int rank;

    /// <summary>Trophies won with a win.</summary>
    public int winTrophies;

    /// <summary>Trophies lost with a loss.</summary>
    public int loseTrophies;

    /// <summary>Trophies needed to enter, unless the rank was bought; read through <see cref="minTrophies"/>.</summary>
    public int _minTrophies;

    /// <summary>A price or a prize: how much, and of what.</summary>
    public sealed class Currency
    {
        public enum Cost
        {
            Coins = 0,
            Gems = 1,
        }

        /// <summary>How many coins or gems.</summary>
        public int amount;

        /// <summary>Whether the amount is in coins or gems.</summary>
        public Cost type = Cost.Coins;
    }

    public OneVsOneConfig() { }

    /// <summary>Throws, naming the key, when a setting is missing or invalid.</summary>
    public OneVsOneConfig(string category, MatchmakingConfig raw) : base(category, raw)
    {
        cost = new Currency { amount = GetInt(raw, "Cost"), type = GetCost(raw, "CostType") };
        reward = new Currency { amount = GetInt(raw, "Reward"), type = GetCost(raw, "RewardType") };
        speed = GetInt(raw, "StartSpeed");
        rank = GetInt(raw, "Rank");
        _minTrophies = GetInt(raw, "UnlockTrophies");
        winTrophies = GetInt(raw, "WinTrophies");
        loseTrophies = GetInt(raw, "LoseTrophies");
    }

    public int minTrophies
    {
        get
        {
            GetUnlocked();
            return _minTrophies;
        }
    }

    /// <summary>"Coins" or "Gems", in that case exactly.</summary>
    public Currency.Cost GetCost(MatchmakingConfig raw, string key) => raw.Extras?.Get(key) switch
    {
        null => throw new InvalidDataException(
            $"[OneVsOneConfig] {name}: Tried to parse MatchmakingConfig but had missing or invalid '{key}' field."),
        "Coins" => Currency.Cost.Coins,
        "Gems" => Currency.Cost.Gems,
        _ => throw new InvalidDataException(
            $"[OneVsOneConfig] {name}: Tried to parse MatchmakingConfig but had invalid cost type for '{key}' field."),
    };

    /// <summary>A bought rank needs no trophies from then on.</summary>
    public void GetUnlocked()
    {
        if (_minTrophies > 0
            && User.InstanceOrNull?.SettingOr(string.Format(CultureInfo.InvariantCulture, PP_UNLOCK_KEY, rank), false) == true)
            _minTrophies = 0;
    }

    public static void SetUnlocked(int rank) =>
        User.Instance.SetSetting(string.Format(CultureInfo.InvariantCulture, PP_UNLOCK_KEY, rank), true);
}
