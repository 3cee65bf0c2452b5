namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>One 1-v-1 league: its entry fee, prize, speed, rank and trophies.</summary>
public sealed class OneVsOneConfig : MatchConfigBase
{
    /// <summary>The setting that marks a rank as bought: {0} is the rank.</summary>
    public const string PP_UNLOCK_KEY = "OneVsOne_Unlocked_Rank{0}";

    public Currency cost = new();
    public Currency reward = new();

    /// <summary>The run's start speed.</summary>
    public int speed;

    public int rank;
    public int winTrophies;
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

        public int amount;
        public Cost type = Cost.Coins;
    }

    public OneVsOneConfig() { }

    public OneVsOneConfig(string category, MatchmakingConfig raw) : base(category, raw) { }

    public int minTrophies => _minTrophies;

    public Currency.Cost GetCost(MatchmakingConfig raw, string key) => Currency.Cost.Coins;

    /// <summary>A bought rank needs no trophies from then on.</summary>
    public void GetUnlocked() { }

    public static void SetUnlocked(int rank) => User.Instance.SetSetting($"OneVsOne_Unlocked_Rank{rank}", true);
}
