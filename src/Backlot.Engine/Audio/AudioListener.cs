namespace Backlot.Engine;

/// <summary>The player's ears. Sounds have no position, so only the volume matters.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Scales every source that doesn't ignore it.</summary>
    public static float Volume { get; set; } = 1;
}
