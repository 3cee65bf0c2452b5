namespace Backlot.Authoring;

/// <summary>Everything the game ships with. Registering is cheap: each resource is made when it is first loaded.</summary>
public static class GameContent
{
    /// <summary>The scene that the game starts in.</summary>
    public const string kFirstScene = LoadingLayout.kLandingScene;

    public static void Register()
    {
        Scene.Register(LoadingLayout.kLandingScene, LoadingLayout.LandingScene);
        Scene.Register(RaceTrackScene.kName, RaceTrackScene.Build);
        Scene.Register(ShirtEditorScene.kName, ShirtEditorScene.Build);

        // Each area's resources.
        BackendObjects.Register();
        FoundationObjects.Register();
        CharacterObjects.Register();
        Flags.Register();
        TeamBadges.Register();
        ThingTemplates.Register();
        TrackContent.Register();
        MysteryBoxes.Register();

        // Last, since an index lists what has been registered.
        ResourceMan.RegisterIndex("Core");
    }
}
