using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>What the player sees while the game starts: the landing scene, and the same picture with a bar.</summary>
internal static class LoadingLayout
{
    public const string kLandingScene = "Landing";

    public static IEnumerable<SceneObject> LandingScene()
    {
        var sky = Sky();
        yield return Root(Panel("Landing", Depths.Page, sky, Logo(),
            new LandingSceneController { m_ScreenTexture = sky, m_WorldScreen = SkyTexture() }));
    }

    public static SceneObject Build()
    {
        var sky = Sky();
        sky.Texture = SkyTexture();
        var bar = FillBar(Ink.Green, 40, out var fill).Wide(640);
        return Screen(new LoadingScreen { progressBar = fill, m_LoadingScreenTexture = sky }, Depths.Loading,
            sky,
            Logo(),
            Column(
                Row(Icon(Icons.Ball, 52).Spinning(1.2f), Headline(LocalisationEnum.Loading, 38)),
                bar).Spaced(12).Pinned(Pivot.Bottom, 70));
    }

    private static Widget Logo() => Overlay(Rays(1300, Colour.White.WithAlpha(0.22f)), Picture("Logo").Wide(720)).Pinned().Shifted(0, 70);

    private static TextureWidget Sky() => new SceneObject("Sky", new HitArea()).Add<TextureWidget>().Filling(-4);

    private static Texture SkyTexture() => Texture.Paint("Loading sky", 2, 64, (_, height) => Colour.Lerp(Ink.Navy, Ink.Blue, height));
}
