namespace Backlot.Game;

/// <summary>Removes or hides optional content on devices below a performance level.</summary>
public sealed class PerformanceThreshold : Behaviour
{
    /// <summary>The lowest level at which the object stays. The level is unknown until loading begins.</summary>
    public PerformanceDetector.PerformanceLevel _minimumLevel;

    /// <summary>
    /// Whether the object is destroyed as it wakes or starts, or only switched off at its start, below the level.
    /// </summary>
    public Mode _mode;

    /// <summary>What happens to the object, and when.</summary>
    public enum Mode { DestroyOnAwake, DestroyOnStart, DisableOnStart }

    private bool IsTooDemanding => PerformanceDetector.Instance.performanceLevel < _minimumLevel;

    protected override void OnCreate()
    {
        if (_mode == Mode.DestroyOnAwake && IsTooDemanding)
            Object.Destroy();
    }

    protected override void OnStart()
    {
        if (_mode == Mode.DisableOnStart && IsTooDemanding)
            Object.SetActive(false);
        else if (_mode == Mode.DestroyOnStart && IsTooDemanding)
            Object.Destroy();
    }
}
