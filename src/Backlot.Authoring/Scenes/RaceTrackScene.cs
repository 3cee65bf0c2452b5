namespace Backlot.Authoring;

/// <summary>The game's scene: one builder for each area.</summary>
/// <summary>The one scene in which the menus and the run take place.</summary>
public static class RaceTrackScene
{
    public const string kName = "RaceTrack";

    /// <summary>
    /// The areas are created, started and ticked in this order. Input comes before the hero, and he before the ball and the
    /// cameras that follow him. The game controller is last, because its start boots everything else.
    /// </summary>
    public static IEnumerable<SceneObject> Build()
    {
        var hero = HeroRig.Build();
        var corner = new MenuCorner();
        var cutscenes = new Cutscenes();

        yield return Managers.Build();
        yield return SoundRig.Build();
        yield return hero.Transform.Root.Object;
        yield return BallRig.Build();
        yield return TargetMarkers.Build();
        yield return corner.Root;
        yield return cutscenes.Root;
        yield return CameraRig.Build(corner, cutscenes);
        yield return GameRig.Build();
    /// <summary>The roots, in the order in which they are created, started and ticked.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        // The foundation, the backend and the platform's services, which all the rest relies on.
        foreach (var root in BackendObjects.Build())
            yield return root;

        // The store and progression.
        yield return EconomyObjects.Build();
        yield return OnlineModeObjects.Build();

        // The run: the game controller, the track's managers, the hero and the cameras.

        // The screens.
    }
}
