namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The settings of one 1-v-1 league.</summary>
public sealed class OneVsOneConfig
{
    public string Category = "";
    public string name = "";
    public int rank;
    public int winTrophies;
    public Amount cost = new();
    public Amount reward = new();

    /// <summary>A price or a prize: how much, and of what.</summary>
    public sealed class Amount
    {
        public int amount;
        public string type = "Coins";
    }

    public static void SetUnlocked(int rank) => User.Instance.SetSetting($"OneVsOne_Unlocked_Rank{rank}", true);
}
