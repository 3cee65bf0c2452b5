/*
 * Stores achievement steps and leaderboard scores as preferences, each under a prefix followed by
 * its id. Unlock and Increment go through SetStepsAtLeast, which only ever raises the stored
 * steps. ReportScore merges a new score into the list from LoadScores and writes it back as JSON.
 * Results go to the callers through FrameLoop.Post instead of being called directly.
 */
using System.Text.Json;

namespace Backlot.Engine;

/// <summary>Keeps achievements and best scores with the player's preferences. Signing in always works.</summary>
public sealed class LocalGameProfile : IGameServices
{
    /// <summary>Best scores kept for each board.</summary>
    public const int kScoresKept = 10;

    private const string kStepsKey = "Profile_Steps_";
    private const string kScoresKey = "Profile_Scores_";

    /// <summary>The profile has no screens of its own, so the game supplies them.</summary>
    public static Action? AchievementsScreen { get; set; }

    public static Action? LeaderboardsScreen { get; set; }

    public bool IsAvailable => true;

    public bool IsSignedIn { get; private set; }

    public string UserName => "Player";

    /// <summary>
    /// The assignment is part of the posted action, so IsSignedIn turns true only when that runs,
    /// just before the callback.
    /// </summary>
    public void Authenticate(Action<bool> onResult) => FrameLoop.Post(() => onResult(IsSignedIn = true));

    public void Unlock(string achievementId, Action<bool>? onResult = null)
    {
        SetStepsAtLeast(achievementId, AchievementProgress.kUnlocked);
        Succeed(onResult);
    }

    /// <summary>
    /// Added as long and then saturated, because an unlocked achievement already holds
    /// int.MaxValue: 5 more steps leave it there, where an int sum would wrap to a negative number.
    /// </summary>
    public void Increment(string achievementId, int steps) => SetStepsAtLeast(achievementId,
        int.CreateSaturating((long)Preferences.GetInt(kStepsKey + achievementId) + steps));

    public void SetStepsAtLeast(string achievementId, int steps)
    {
        if (steps > Preferences.GetInt(kStepsKey + achievementId))
            Preferences.SetInt(kStepsKey + achievementId, steps);
    }

    public IReadOnlyList<AchievementProgress> LoadAchievements() =>
    [
        .. Preferences.Keys.Where(key => key.StartsWith(kStepsKey, StringComparison.Ordinal))
            .Select(key => new AchievementProgress(key[kStepsKey.Length..], Preferences.GetInt(key))),
    ];

    /// <summary>A score is listed once, however often it is reported.</summary>
    public void ReportScore(string leaderboardId, long value, Action<bool>? onResult = null)
    {
        // The new score comes last and DistinctBy keeps the first of equal values, so a repeated
        // score keeps its earlier day. Scores of 0 or less are dropped, and so is the lowest once
        // there are eleven.
        var best = LoadScores(leaderboardId).Append(new RecordedScore(value, DateOnly.FromDateTime(Time.LocalNow)))
            .Where(score => score.Value > 0)
            .DistinctBy(score => score.Value)
            .OrderByDescending(score => score.Value)
            .Take(kScoresKept);
        Preferences.SetString(kScoresKey + leaderboardId, JsonSerializer.Serialize(best));
        Succeed(onResult);
    }

    /// <summary>
    /// Text that can't be parsed counts as no scores, so the next report starts a new list. A
    /// stored null gives an empty list too, and null entries are skipped.
    /// </summary>
    public IReadOnlyList<RecordedScore> LoadScores(string leaderboardId)
    {
        try
        {
            string stored = Preferences.GetString(kScoresKey + leaderboardId, "[]");
            return [.. JsonSerializer.Deserialize<RecordedScore?[]>(stored)?.OfType<RecordedScore>() ?? []];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    public void ShowAchievements() => AchievementsScreen?.Invoke();

    public void ShowLeaderboards() => LeaderboardsScreen?.Invoke();

    private static void Succeed(Action<bool>? onResult) => FrameLoop.Post(() => onResult?.Invoke(true));
}
