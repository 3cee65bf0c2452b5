/*
 * Builds the menu's 3D objects under one root: a pose for the hero, a pose for the camera and a
 * signboard carrying two labels. The constructor assembles them, and the properties hand out the
 * same objects, so text written to the labels shows on the board.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>What the screens put in the 3D street: where the hero and the camera stand, and the board with the best score.</summary>
internal sealed class FrontEndStage
{
    /// <summary>
    /// Property initialisers run before this body, so the poses and labels exist by the time
    /// ScoreBoard places them.
    /// </summary>
    public FrontEndStage() => Root = new SceneObject("Front End", HeroPose.Object, MenuCamera.Object, ScoreBoard());

    public SceneObject Root { get; }
    public Transform HeroPose { get; } = new SceneObject("Hero Pose") { Turned = new Vector3(0, 180, 0) }.Transform;

    public Transform MenuCamera { get; } =
        new SceneObject("Menu Camera") { At = new Vector3(0, 0.75f, -2.2f), Turned = new Vector3(4, 0, 0) }.Transform;

    public Label BestScoreTitle { get; } = Text("", 44).AtMost(200);
    public Label BestScore { get; } = Heading("", 110).Tinted(Ink.Gold).AtMost(220);

    private SceneObject ScoreBoard()
    {
        var board = new Model()
            .Box((0.66f, 0.6f, 0.05f), Palette.Wood, bevel: 0.015f).At(0, 0.58f, 0)
            .Box((0.58f, 0.52f, 0.05f), Ink.Navy).At(0, 0.58f, -0.008f)
            .Beam((0.27f, 0, -0.06f), (0.27f, 0.4f, 0.02f), 0.05f, Palette.Wood).MirrorX()
            .Beam((0.27f, 0, 0.35f), (0.27f, 0.82f, 0.04f), 0.05f, Palette.Wood).MirrorX();
        // At a scale of 0.0024 a 220-wide score spans 0.528, inside the 0.58 navy panel. The
        // panel's front face is at -0.033, so -0.04 keeps the writing just before it.
        var writing = new SceneObject("Writing", new WidgetRoot { InWorld = true }, Column(BestScoreTitle, BestScore).Spaced(-20))
        {
            At = new Vector3(0, 0.58f, -0.04f),
            Scaled = Vector3.One * 0.0024f,
        };
        var sign = new SceneObject("Best Score", board.ToRenderer(), writing) { At = new Vector3(1.3f, 0, 1.1f), Turned = new Vector3(0, 22, 0) };
        // Only the menu's camera sees this layer.
        sign.SetLayerRecursively((int)GameController.GameLayers.Frontend);
        return sign;
    }
}
