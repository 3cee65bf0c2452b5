namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>Counts consecutive 1-v-1 wins on the result page and pays each stage's gems.</summary>
public sealed class WinningStreak : Behaviour
{
    public const string PLAYER_PREF_PRIZE_INDEX_KEY = "1v1_Winning_Streak_Index";
    public const string PLAYER_PREF_PRIZE_PROGRESS_KEY = "1v1_Winning_Streak_Progress";

    public enum Result
    {
        eWon = 0,
        eDrew = 1,
        eLost = 2,
        eNone = 3,
    }

    /// <summary>The result page calls it each time it shows.</summary>
    public void Reset() { }

    /// <summary>The callback learns, once the widget is done, whether the result was a win.</summary>
    public void PlayerWon(Action<bool>? callback) { }

    public void PlayerLost(Action<bool>? callback) { }

    public void PlayerDrew(Action<bool>? callback) { }

    public void UpdateVisuals(Result result, Action<bool>? callback) { }

    /// <summary>Pays the stage's prize when its target is reached.</summary>
    public bool AwardPrize() => false;

    public void Skip() { }

    public void UpdateProgressDisplay() { }

    public int GetStreakProgress() => 0;

    public int GetWinStreakTarget() => 0;

    public int GetStreakRewardValue() => 0;

    public int GetPrizeIndex() => 0;
}
