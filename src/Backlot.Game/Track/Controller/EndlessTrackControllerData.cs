namespace Backlot.Game;

/// <summary>Criteria for a timed run's track, kept on an object of their own.</summary>
public sealed class EndlessTrackControllerData : Component
{
    public EndlessTrackCriteriaData challengeData = new();
}
