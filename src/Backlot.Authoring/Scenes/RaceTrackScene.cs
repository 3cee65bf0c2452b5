namespace Backlot.Authoring;

/// <summary>The one scene in which the menus and the run take place.</summary>
public static class RaceTrackScene
{
    /// <summary>Name of the scene.</summary>
    public const string kName = "RaceTrack";

    /// <summary>The roots, in the order in which they are created, started and ticked.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        var hero = HeroRig.Build();
        var corner = new MenuCorner();
        var cutscenes = new Cutscenes();
        var shootout = new ShootoutSet(cutscenes);
        cutscenes.AddProp(hero.m_CutsceneMysteryBox = MysteryBoxes.Stage());
        var coin = MatchResultLayout.TossedCoin();
        cutscenes.AddProp(coin.Object);
        var disconnectWarning = HudLayout.DisconnectWarning();

        // The foundation, the backend and the platform's services, which all the rest relies on.
        yield return FoundationObjects.Build();
        yield return FoundationObjects.BundleManager();
        yield return ServiceObjects.Build();
        foreach (var root in BackendObjects.Build())
            yield return root;

        // The store and progression.
        yield return EconomyObjects.Build();
        yield return OnlineModeObjects.Build(disconnectWarning);

        // The run. The hero comes before the ball and the cameras, which follow him.
        yield return SoundRig.Build();
        yield return hero.Transform.Root.Object;
        yield return TrackContent.Optimiser();
        yield return CharacterObjects.Build(cutscenes);
        yield return BallRig.Build();
        yield return TargetMarkers.Build();
        yield return corner.Root;
        yield return cutscenes.Root;
        yield return CameraRig.Build(hero, corner, cutscenes, shootout);
        yield return shootout.Root;

        // The screens.
        foreach (var root in Interface.Build(corner, shootout, coin, disconnectWarning))
            yield return root;
        yield return new SceneObject("SaveNotices", new SaveNotices());

        // Its start boots everything above, and loads the themes that the pickups then fill their pools from.
        yield return GameRig.Build();
        yield return PickupsScene.Build(hero);
    }
}
