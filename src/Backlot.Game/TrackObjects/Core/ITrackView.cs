namespace Backlot.Game;

/// <summary>Something that stands on a placed track piece.</summary>
public interface ITrackView
{
    Transform transform { get; }
    SceneObject sceneObject { get; }

    /// <summary>None while the view lies idle in its pool.</summary>
    TrackBase? parentTrack { get; }
}
