namespace Backlot.Authoring;

public static partial class Kit
{
    private const int kTitleBarHeight = 104;

    /// <summary>Any sliced sprite, hugging a column of content. <see cref="Styling.Across"/> makes that a row.</summary>
    public static Sprite Surface(string sprite, params SceneElement?[] content) =>
        Stacked(sprite, new Sprite { SpriteName = sprite, Stretches = true }, StackDirection.Column, content);

    /// <summary>A raised, lighter block inside a window or page: a row of a list, a section.</summary>
    public static Sprite Card(params SceneElement?[] content) => Surface("Card", content).Padded((22, 16));

    /// <summary>A navy block that stands by itself over the 3D scene or a page's backdrop.</summary>
    public static Sprite Plate(params SceneElement?[] content) => Surface("Plate", content).Padded((24, 18));

    /// <summary>A sunken, darker block: behind a list, a picture or a value.</summary>
    public static Sprite Well(params SceneElement?[] content) => Surface("Well", content).Padded((18, 12));

    /// <summary>A bright block in any colour, to show off an item.</summary>
    public static Sprite Tile(Colour colour, params SceneElement?[] content) =>
        Surface("Tile", content).Tinted(colour).Padded(18).Spaced(6);

    /// <summary>A white-rimmed block for hints.</summary>
    public static Sprite Bubble(params SceneElement?[] content) => Surface("Bubble", content).Padded((28, 20));

    /// <summary>A dark capsule round a row, such as a coin and its count.</summary>
    public static Sprite Chip(params SceneElement?[] content) =>
        Surface(Chrome.Pill, content).Named("Chip").Tinted(Ink.Night).Across().Padded(new Insets(8, 6, 18, 6)).Spaced(10);

    /// <summary>A title on a slanted blue banner.</summary>
    public static Sprite Ribbon(Words title) =>
        Surface("Ribbon", Headline(title, 46)).Padded(new Insets(56, 0, 56, 6)).High(84).AtLeast(320);

    /// <summary>A small coloured capsule of text, such as "Best value".</summary>
    public static Sprite Tag(Words words, Colour colour) =>
        Surface(Chrome.Pill, Heading(words, 22)).Named("Tag").Tinted(colour).Padded((16, 4));

    /// <summary>A red count on the top right corner of whatever holds it.</summary>
    public static Sprite Badge(Words count) =>
        Surface("Badge", Text(count, 24)).Padded((13, 0)).High(44).AtLeast(44).Pinned(Pivot.TopRight, -12);

    /// <summary>A thin line across a column.</summary>
    public static Sprite Divider() =>
        Picture(Chrome.Solid).Named("Divider").Tinted(Ink.Mist.WithAlpha(0.18f)).High(2).Stretched();

    /// <summary>Slowly turning rays, centred behind what follows them, which take no room.</summary>
    public static Sprite Rays(int size, Colour colour) =>
        Icon(Chrome.Rays, size).Named("Rays").Tinted(colour).Pinned().Spinning(16);

    /// <summary>Covers the whole screen behind everything else of its panel, and stops the pointer.</summary>
    public static Sprite Cover(Colour colour, string sprite = Chrome.Solid) => On("Cover",
        new Sprite { SpriteName = sprite, Stretches = true, Colour = colour, Depth = -1 },
        new HitArea(),
        new Anchor { Horizontal = Align.Stretch, Vertical = Align.Stretch, ToScreen = true, Margin = -4 });

    /// <summary>A popup's window over a dimmed screen, hugging a column of content.</summary>
    public static Sprite Window(Words title, params SceneElement?[] content) =>
        Surface("Window", [Cover(Ink.Dim), .. content, Ribbon(title).Pinned(Pivot.Top, new Insets(70, -40, 70, 0))])
            .Padded(new Insets(40, 68, 40, 36)).Spaced(22).AtLeast(560).Pinned(Pivot.Centre, new Insets(36, 40, 36, 0))
            .PoppingIn(from: 0.8f).FadingIn(seconds: 0.15f);

    /// <summary>A window with a close button on its corner.</summary>
    public static Sprite Window(Words title, Action onClose, params SceneElement?[] content) =>
        Window(title, content).With(CloseButton(onClose).Pinned(Pivot.TopRight, -20));

    /// <summary>A whole screen: backdrop, title bar, and a column that fills the rest.</summary>
    public static Widget Page(Sprite titleBar, params SceneElement?[] content) =>
        OpenPage(titleBar, content).With(Cover(Colour.White, "Backdrop"));

    /// <summary>A page through which the 3D scene shows.</summary>
    public static Widget OpenPage(Sprite titleBar, params SceneElement?[] content) =>
        Column(titleBar, Column(content).Named("Content").Padded((kMargin, 20)).Growing().Stretched().FadingIn())
            .Named("Page").Spaced(0).Filling();

    /// <summary>A page's back button and title, with room at the right for counters.</summary>
    public static Sprite TitleBar(Words title, Action? onBack, params SceneElement?[] atRight) =>
        Surface("TitleBar", [onBack is null ? null : BackButton(onBack), Headline(title, 50), Spacer(), .. atRight])
            .Across().Spaced(20).Padded(new Insets(kMargin, 0, kMargin, 4)).High(kTitleBarHeight).Stretched();
}
