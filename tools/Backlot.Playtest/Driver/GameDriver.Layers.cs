namespace Backlot.Playtest;

// Runs on layers that the caller writes, in place of the endless track's own.
public sealed partial class GameDriver
{
    private const int kEmptyPiecesAfter = 30;

    /// <summary>How far the hero is from the start of the first layer of <see cref="BootOn"/>.</summary>
    public float LayerZ => Hero.m_TumoTransform.Position.Z - Pieces.kShort;

    /// <summary>Boots a game whose runs go through these layers, unmirrored and in order, and then along an empty road.</summary>
    public GameDriver BootOn(Action profile, params LayerPlan[] layers)
    {
        Launch(profile);
        TrackSectionData[] sections =
        [
            new() { laneItems = [.. layers.Select(AddLayer)] },
            new() { laneItems = [AddLayer(LayerPlan.Layer("Empty"), layers.Length)], repeatLaneItems = kEmptyPiecesAfter },
        ];
        Until(() => GameController.HasInstance, 120, "the game scene");
        var game = GameController.Instance;
        game.testTrackList = new SceneObject("Layers").Add(new TrackSectionListData { sections = sections });
        (game.debugStartingMode, game.debugStartingModeEnabled) = (GameController.StartingTracksMode.TestTracks, true);
        return Until(() => State == GameController.State.MainMenu, 120, "the main menu").Wait(1.5);
    }

    public GameDriver StartRunOn(params LayerPlan[] layers) => BootOn(Profiles.Returning, layers).StartRun();

    /// <summary>Plays until the hero is this far into the layers, and throws if he falls first.</summary>
    public GameDriver RunTo(float z)
    {
        Until(() => LayerZ >= z || State != GameController.State.Endless, 120, $"the hero to reach {z}");
        return LayerZ >= z ? this : throw Stuck($"The hero fell at {LayerZ:F1}, short of {z}");
    }

    private static string AddLayer(LayerPlan layer, int index)
    {
        string path = $"Layers/Own/{index}/{layer.Name}{TrackSystemHelper.kTemplateExtension}";
        Resources.Register(TrackContent.InTheme(path), () => layer.Unmirrored().Is(LayerCategory.ManuallyAdded).Build().Object);
        var matrix = Resources.Require<SceneObject>(TrackContent.InTheme("Matrices/LaneItems")).Require<TrackLayerMatrixData>();
        matrix.AddLayer(path).enabled[0] = true;
        ResourceMan.RegisterIndex(ResManSettings.kCoreTheme);
        return path;
    }
}
