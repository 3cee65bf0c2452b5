namespace Backlot.Game;

/// <summary>How a change of look runs.</summary>
public sealed class TransitionData
{
    /// <summary>The stretch of track that the change takes. At 0 it happens at once.</summary>
    public float lengthMeters;
}
