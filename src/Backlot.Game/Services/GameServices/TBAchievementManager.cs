namespace Backlot.Game;

/// <summary>Reports achievements and scores by the game's own names, once the player has signed in from the settings.</summary>
public sealed class TBAchievementManager : SingletonBehaviour<TBAchievementManager>
{
    private const string kSignedInKey = "GameCenter";

    /// <summary>The game's achievements, each with its id in the game services.</summary>
    public FAchievement[] m_Achievements = [];

    /// <summary>The game's score boards, each with its id in the game services.</summary>
    public FLeaderboard[] m_Leaderboards = [];

    private IReadOnlyList<AchievementProgress> m_AchievementList = [];
    private AchievmentCallback? m_Callback;
    private bool m_Loggedin;
    private bool m_LoggingIn;

    public delegate void AchievmentCallback(bool success);

    public bool LoggedIn => m_Loggedin;

    public bool IsLoggingIn => m_LoggingIn;

    private IGameServices? SignedIn => LoggedIn ? DeviceServices.GameServices : null;

    public static void DebugLog(string text) => SkyMite.Log("[Achievment]" + text);

    /// <summary>False, and the callback never runs, on a device without game services.</summary>
    public bool SignIn(AchievmentCallback? callback)
    {
        if (!DeviceServices.GameServices.IsAvailable)
            return false;
        (m_Callback, m_LoggingIn) = (callback, true);
        DeviceServices.GameServices.Authenticate(OnAuthCB);
        return true;
    }

    /// <summary>The device itself stays signed in.</summary>
    public void SignOut() => SetLoggedIn(false);

    public void CompleteChallenge(TBAchievement achievement)
    {
        if (Reportable(achievement) is not { } found)
            return;
        found.Services.Unlock(found.Id, OnUnlockAC);
        MetricsManager.LogTuneAchievement(found.Id);
    }

    /// <summary>An achievement that takes steps, such as weeks as the team's most valuable player, at least this far.</summary>
    public void CompleteChallenge(TBAchievement achievement, int current)
    {
        if (Reportable(achievement) is { } found)
            found.Services.SetStepsAtLeast(found.Id, current);
    }

    /// <summary>The services and the achievement's id there, while signed in and for an achievement that exists.</summary>
    private (IGameServices Services, string Id)? Reportable(TBAchievement achievement)
    {
        if (SignedIn is not { } services || achievement is TBAchievement._NONE or TBAchievement._MAX)
            return null;
        if (GetAchievement(achievement) is not { } entry)
        {
            Log.Error("[TBAchievementManager] Cannot find Achievement " + achievement);
            return null;
        }
        return (services, entry.m_ID);
    }

    public void UpdateLeaderboard(LeaderboardType type, int score)
    {
        if (GetLeaderboard(type) is { } entry)
            SignedIn?.ReportScore(entry.m_ID, score, OnUnlockAC);
        else if (LoggedIn)
            Log.Error("Connot find Leaderboard " + type);
    }

    public string? GetLeaderboardId(LeaderboardType type)
    {
        var entry = GetLeaderboard(type);
        if (entry is null)
            Log.Error($"[Achievement]Could not find leaderboard with friendly name '{type}'.");
        return entry?.m_ID;
    }

    public FAchievement? GetAchievement(TBAchievement type) => Array.Find(m_Achievements, entry => entry.m_Type == type);

    public FLeaderboard? GetLeaderboard(LeaderboardType type) => Array.Find(m_Leaderboards, entry => entry.m_Type == type);

    /// <summary>As it stood at sign-in.</summary>
    public AchievementProgress? GetIAchievement(string id) =>
        m_AchievementList.FirstOrDefault(achievement => achievement.Id == id);

    public string GetName() => SignedIn?.UserName ?? "Guest";

    public void ShowAchievements() => SignedIn?.ShowAchievements();

    public void ShowLeaderboards() => SignedIn?.ShowLeaderboards();

    private static void OnUnlockAC(bool result) => DebugLog($"OnUnlockAC {result}");

    private void SetLoggedIn(bool loggedIn)
    {
        (m_Loggedin, m_LoggingIn) = (loggedIn, false);
        User.Instance.SetSetting(kSignedInKey, loggedIn);
    }

    private void OnLoadAC(IReadOnlyList<AchievementProgress> achievements)
    {
        m_AchievementList = achievements;
        DebugLog($"Loaded Achievements: {achievements.Count}");
    }

    private void OnAuthCB(bool result)
    {
        SetLoggedIn(result);
        if (result)
            OnLoadAC(DeviceServices.GameServices.LoadAchievements());

        var callback = m_Callback;
        m_Callback = null;
        callback?.Invoke(result);
        DebugLog($"Got Login Response: {result}");
    }

    /// <summary>An achievement and its id with the game services.</summary>
    public sealed record FAchievement(TBAchievement m_Type, string m_ID);

    /// <summary>A leaderboard and its id with the game services.</summary>
    public sealed record FLeaderboard(LeaderboardType m_Type, string m_ID);
}
