/*
 * Stands in for video recording while nothing is recorded: the state properties all read false,
 * and the start, pause and replay calls have empty bodies. StopRecording runs its callback at
 * once, inside the call, so the flow that waits for it goes on without a delay. Otherwise it only
 * logs, reports an upload to the metrics and keeps its object across scene loads.
 */
namespace Backlot.Game;

/// <summary>Where runs would be recorded for sharing. Recording is switched off, but callers still get their callbacks.</summary>
public sealed class TumoVideoRecorder : SingletonBehaviour<TumoVideoRecorder>
{
    private Action? _shareCallback;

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

    public static void ToggleTestScreen(bool state) { }

    public static void OnReadyForRecording(bool enabled) { }

    public static void StartTest() { }

    /// <summary>
    /// Passes through StopRecording, so the line is logged before this returns.
    /// </summary>
    public static void StopTest() => StopRecording(() => Note("Share dialog has closed"));

    /// <summary>
    /// Yields once and ends, so a coroutine that waits on it resumes after a single step.
    /// </summary>
    public static IEnumerator RecordWhenReady()
    {
        yield return null;
    }

    public static void OnUploadCompelte(int videoId)
    {
        // Without a metrics manager the upload simply goes unreported.
        if (MetricsManager.HasInstance)
            MetricsManager.LogEvent("Video_Upload");
    }

    public void ShareDialogClosed()
    {
        var callback = _shareCallback;
        _shareCallback = null;
        callback?.Invoke();
    }

    public void ApplicationPause(bool paused) => Note($"ApplicationPause() called with state: {paused}");

    protected override void OnStart()
    {
        // Asks to be kept only when it has no parent.
        if (Transform.Parent is null)
            Scene.KeepAcrossLoads(this);
    }

    protected override void OnAppPause(bool paused) => ApplicationPause(paused);

    protected override void OnDestroyed() => Note("Destroying VideoRecording object");

    private static void Note(string text) => SkyMite.Log("[VideoRecorder] " + text);
}
