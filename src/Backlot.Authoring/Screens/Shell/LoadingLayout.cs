using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>What the player sees while the game starts: the landing scene, and the same picture with a bar.</summary>
internal static class LoadingLayout
{
    /// <summary>Name of the landing scene.</summary>
    public const string kLandingScene = "Landing";

    private const int kStreetWidth = 2100, kStreetHeight = 900;

    private static Texture Street => field ??= SpriteAtlas.Default.Find("LoadingPicture") is { } picture
        ? Texture.Later(kStreetWidth, kStreetHeight, () => picture.ToTexture(kStreetWidth, kStreetHeight))
        : Texture.White;

    public static IEnumerable<SceneObject> LandingScene()
    {
        var backdrop = Backdrop();
        yield return Root(Panel("Landing", Depths.Page, backdrop, Logo(),
            new LandingSceneController { m_ScreenTexture = backdrop, m_WorldScreen = Street }));
    }

    public static SceneObject Build()
    {
        var backdrop = Backdrop();
        backdrop.Texture = Street;
        var bar = FillBar(Ink.Green, 40, out var fill).Wide(640);
        return Screen(new LoadingScreen { progressBar = fill, m_LoadingScreenTexture = backdrop }, Depths.Loading,
            backdrop,
            Logo(),
            Column(
                Row(Icon(Icons.Ball, 52).Spinning(1.2f), Headline(LocalisationEnum.Loading, 38)),
                bar).Spaced(12).Pinned(Pivot.Bottom, 70));
    }

    private static Widget Logo() =>
        Overlay(Rays(1300, Colour.White.WithAlpha(0.22f)), Picture("Logo").Wide(720)).Pinned().Shifted(0, 70);

    // Wide enough for 21:9; a narrower window shows its middle.
    private static TextureWidget Backdrop() =>
        new SceneObject("Backdrop", new HitArea()).Add(new TextureWidget { Width = 1876, Height = 804 }).Pinned();
}
