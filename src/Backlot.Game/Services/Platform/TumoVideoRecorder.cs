namespace Backlot.Game;

// Not built yet: platform services.
/// <summary>Would record the run; nothing is recorded.</summary>
public sealed class TumoVideoRecorder : SingletonBehaviour<TumoVideoRecorder>
{
    public static void StartRecording() { }

    public static void PauseRecording() { }

    public static void ResumeOrRestartRecording() { }

    public static void StopRecording(Action? callback) => callback?.Invoke();

    public static void WatchReplays() { }
}
