namespace Backlot.Engine;

/// <summary>The player's profile of achievements and best scores. Completions come in a later frame than the call.</summary>
public interface IGameServices
{
    bool IsAvailable { get; }

    bool IsSignedIn { get; }

    string UserName { get; }

    void Authenticate(Action<bool> onResult);

    void Unlock(string achievementId, Action<bool>? onResult = null);

    void Increment(string achievementId, int steps);

    void SetStepsAtLeast(string achievementId, int steps);

    /// <summary>Those on which the player has made any progress.</summary>
    IReadOnlyList<AchievementProgress> LoadAchievements();

    void ReportScore(string leaderboardId, long value, Action<bool>? onResult = null);

    /// <summary>The best first.</summary>
    IReadOnlyList<RecordedScore> LoadScores(string leaderboardId);

    void ShowAchievements();

    void ShowLeaderboards();
}

/// <summary>How far the player has come with an achievement: the steps taken, unless it was unlocked outright.</summary>
public sealed record AchievementProgress(string Id, int Steps)
{
    /// <summary>The steps stored for an achievement once it is unlocked.</summary>
    public const int kUnlocked = int.MaxValue;
}

/// <summary>A score, and the local day on which it was first reached.</summary>
public sealed record RecordedScore(long Value, DateOnly Day);
