namespace Backlot.Game;

/// <summary>Where runs would be recorded for sharing. Recording is switched off, but callers still get their callbacks.</summary>
public sealed class TumoVideoRecorder : SingletonBehaviour<TumoVideoRecorder>
{
    public bool IsSupported => false;

    public bool IsReadyToRecord => false;

    public bool IsRecording => false;

    public bool IsPaused => false;

    public static void StartRecording() { }

    public static void PauseRecording() { }

    public static void ResumeRecording() { }

    public static void ResumeOrRestartRecording() { }

    /// <summary>The end of a run, a revive and a restart all wait for this callback.</summary>
    public static void StopRecording(Action? shareCallback) => shareCallback?.Invoke();

    public static void ShowLastReplay() { }

    public static void WatchReplays() { }

    public static void ShareLastRecording(Action? callback) { }

    public static void OnUploadCompelte(int videoId)
    {
        if (MetricsManager.HasInstance)
            MetricsManager.LogEvent("Video_Upload");
    }

    public void ApplicationPause(bool paused) => SkyMite.Log($"[VideoRecorder] ApplicationPause() called with state: {paused}");

    protected override void OnStart()
    {
        if (Transform.Parent is null)
            Scene.KeepAcrossLoads(this);
    }

    protected override void OnDestroyed() => SkyMite.Log("[VideoRecorder] Destroying VideoRecording object");
}
