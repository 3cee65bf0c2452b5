namespace Backlot.Game;

/// <summary>The mission level as the goals menu and the goals page both show it.</summary>
internal static class MissionLevel
{
    /// <summary>From here on a full bar earns a mystery box instead of a multiplier.</summary>
    public static bool IsHighest => MissionManager.Instance.CurrentLevel >= PlayerController.Instance.m_maxScoreMultiplier;

    public static void Show(Label nextMultiplier, SceneObject belowHighest, SceneObject atHighest)
    {
        nextMultiplier.Text = IsHighest ? "" : $"x{MissionManager.Instance.CurrentLevel + 1}";
        belowHighest.SetActive(!IsHighest);
        atHighest.SetActive(IsHighest);
    }

    public static void ShowPoints(VariableSegmentedProgress bar) =>
        (bar.SegmentCount, bar.Value) = (MissionManager.Instance.PointsForCurrentLevel, MissionManager.Instance.CurrentScore);
}
