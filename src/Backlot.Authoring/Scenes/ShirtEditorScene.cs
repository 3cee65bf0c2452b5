namespace Backlot.Authoring;

/// <summary>
/// The shirt tool's own scene: the hero on a plain stage, dressed by the character manager, with the flag list on the left and
/// the placement's controls on the right. Nothing in it starts a run or saves player data.
/// </summary>
public static class ShirtEditorScene
{
    /// <summary>Name of the scene.</summary>
    public const string kName = "ShirtEditor";

    public static IEnumerable<SceneObject> Build()
    {
        var hero = HeroRig.Build();
        yield return FoundationObjects.Build();
        yield return FoundationObjects.BundleManager();
        yield return BackendObjects.PlayerData();
        yield return new SceneObject("Economy", new TShirtDataManager());
        yield return SoundRig.Build();
        yield return hero.Transform.Root.Object;
        yield return CharacterObjects.Build(new Cutscenes(), run: false);
        yield return BallRig.Build();
        yield return Stage(hero);

        // The torso hook prints the flag that the country screen holds; the tool sets it, and the screen itself stays hidden.
        var country = FlagLayout.Build();
        country.Transform.GetChild(0).Object.SetActive(false);
        yield return Kit.Root(new SceneObject("Managers", Interface.Languages(), new UIStyleManager(), new TBTweenManager()),
            country, ShirtEditorLayout.Build());
    }

    // The hero stands at the origin; the camera looks at his chest from the front, off to one side, so that he stands between
    // the flag list and the controls.
    private static SceneObject Stage(PlayerController hero)
    {
        var camera = new Camera
        {
            Depth = -1,
            Near = 0.1f,
            Far = 50,
            FieldOfView = 30,
            Background = Palette.Grey,
            CullingMask = ~(int)CameraRig.kHidden,
        };
        camera.KeepsInSight = hero.m_TumoTransform;
        return new SceneObject("Stage",
            new SceneObject("Main Camera", camera) { At = (0, 0.62f, 3.6f), Turned = (4, 180, 0), Tag = Camera.kMainTag },
            new SceneObject("Sun", new Light()) { Turned = (40, 160, 0) });
    }
}
