namespace Backlot.Game;

/// <summary>Criteria for a timed run's track, kept on an object of their own.</summary>
public sealed class EndlessTrackControllerData : Component
{
    /// <summary>What a timed run's track asks of its pieces and layers.</summary>
    public EndlessTrackCriteriaData challengeData = new();
}
