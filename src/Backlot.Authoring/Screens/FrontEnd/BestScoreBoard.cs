using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The pavement board beside the hero in the menu, with the best score and, once signed in, a picture.</summary>
internal static class BestScoreBoard
{
    public static SceneObject Build(out Label title, out Label score)
    {
        var board = new Model()
            .Box((0.66f, 0.6f, 0.05f), Palette.Wood, bevel: 0.015f).At(0, 0.58f, 0)
            .Box((0.58f, 0.52f, 0.05f), Ink.Navy).At(0, 0.58f, -0.008f)
            .Beam((0.27f, 0, -0.06f), (0.27f, 0.4f, 0.02f), 0.05f, Palette.Wood).MirrorX()
            .Beam((0.27f, 0, 0.35f), (0.27f, 0.82f, 0.04f), 0.05f, Palette.Wood).MirrorX();
        var lines = Column(title = Text("", 50).AtMost(200), score = Heading("", 110).Tinted(Ink.Gold).AtMost(220)).Spaced(-20);
        var writing = new SceneObject("Writing", new WidgetRoot { InWorld = true }, lines)
        {
            At = (0, 0.58f, -0.04f),
            Scaled = Vector3.One * 0.0024f,
        };
        // Pinned over a corner, unlit so that it keeps its own colours in the street's light.
        var picture = new SceneObject("Picture",
            new Model().Quad(0.15f, 0.15f, Colour.White).ToRenderer(new Material { Name = "Picture", Lit = false }),
            new FacebookGamePicture())
        {
            At = (0.25f, 0.84f, -0.05f),
            Turned = (0, 0, -8),
        };
        var sign = new SceneObject("Best Score", board.ToRenderer(), writing, picture)
        {
            At = MenuCorner.HeroPosition + (1.2f, 0, 1.5f),
            Turned = (0, 20, 0),
        };
        sign.SetLayerRecursively((int)GameController.GameLayers.Frontend);
        return sign;
    }
}
