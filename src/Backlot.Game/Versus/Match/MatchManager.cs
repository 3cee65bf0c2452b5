namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>Owns the match in progress and its clock.</summary>
public sealed class MatchManager : SingletonBehaviour<MatchManager>
{
    public OneOnOneData? ActiveOneOnOne => null;

    public FernholtMatchmakingUtils m_Utils { get; } = new();

    public bool OneOnOneEnabled => false;

    /// <summary>The match leagues, in the order they were configured.</summary>
    public IReadOnlyList<OneVsOneConfig> m_Configs => [];

    public float TimeRemaining => 0;

    public void MatchRunStarted() { }

    public void SetPlayerComplete() { }

    public void EndActiveMatch(bool abandoned) { }

    public void ClearMatchInProgressFlag() { }

    public void Disconnect1v1Message() { }
}
