namespace Backlot.Authoring;

/// <summary>The managers that belong to no larger area.</summary>
internal static class Managers
{
    public static SceneObject Build() => new("Managers",
        new MetricsManager(),
        new TumoAdverts(),
        new TumoVideoRecorder(),
        new KestrixSDKHelper());
}
