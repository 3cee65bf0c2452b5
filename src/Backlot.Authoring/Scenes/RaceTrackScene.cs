namespace Backlot.Authoring;

/// <summary>The game's scene: one builder for each area.</summary>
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
    }
}
