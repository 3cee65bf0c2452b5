namespace Backlot.Authoring;

/// <summary>
/// The pieces that every screen is made of. Each comes on an object of its own and is handed back as the component that a
/// screen's field wants. Among a container's content, such a piece becomes a child and a loose component joins the container.
/// Sizes are in widget units: the screen is 800 high, and from 1067 (4:3) to 1867 (21:9) wide.
/// </summary>
public static partial class Kit
{
    /// <summary>The usual room between neighbours.</summary>
    public const int kGap = 16;

    /// <summary>The usual room from the screen's edge.</summary>
    public const int kMargin = 24;

    /// <summary>Keeps the hub from registering and hiding a panel that is only part of a screen.</summary>
    public const string kNestedPanelTag = "IgnorePanel";

    /// <summary>The scene layer of every screen's widgets.</summary>
    public const int kLayer = (int)GameController.GameLayers.GUI;

    /// <summary>Drawn by a second camera, over everything on <see cref="kLayer"/>.</summary>
    public const int kForegroundLayer = (int)GameController.GameLayers.UIFore;

    /// <summary>The top of the interface, with its two cameras. The hub and all screens go in it.</summary>
    public static SceneObject Root(params SceneElement?[] content)
    {
        var root = new SceneObject("UI Root", new WidgetRoot(),
            CameraOf("_UICamera", kLayer, depth: 10), CameraOf("_UICamera Fore", kForegroundLayer, depth: 20)).With(content);
        foreach (var part in root.GetAllInChildren<Transform>(includeInactive: true).Where(part => part.Object.Layer == 0))
            part.Object.Layer = kLayer;
        return root;
    }

    /// <summary>A screen's component on an object that stays active, above the panel of its name.</summary>
    public static SceneObject Screen(UIScreenBase screen, params SceneElement?[] content) =>
        Screen(screen, screen.m_Popup ? Depths.Popup : Depths.Page, content);

    public static SceneObject Screen(UIScreenBase screen, int depth, params SceneElement?[] content) =>
        new(screen.GetType().Name, screen, Panel(screen.ScreenName, depth, content));

    /// <summary>A panel as large as the screen, which the hub shows and hides by its name.</summary>
    public static Panel Panel(string name, int depth, params SceneElement?[] content) =>
        On(name, new Panel { Depth = depth }, [new Widget(), .. content]).Filling().InFront(depth >= Depths.Message);

    /// <summary>Draws a panel or a screen over the hero's showcase, which otherwise stands in front of the interface.</summary>
    public static T InFront<T>(this T piece, bool inFront = true) where T : SceneElement
    {
        if (inFront)
            piece.Object.SetLayerRecursively(kForegroundLayer);
        return piece;
    }

    /// <summary>Left to right.</summary>
    public static Widget Row(params SceneElement?[] content) => Stacked("Row", new Widget(), StackDirection.Row, content);

    /// <summary>Top to bottom.</summary>
    public static Widget Column(params SceneElement?[] content) =>
        Stacked("Column", new Widget(), StackDirection.Column, content);

    /// <summary>One over another, as large as the largest.</summary>
    public static Widget Overlay(params SceneElement?[] content) =>
        Stacked("Overlay", new Widget(), StackDirection.Overlay, content);

    /// <summary>An empty rectangle that lays nothing out: its content pins itself, or is moved by code.</summary>
    public static Widget Box(params SceneElement?[] content) => On("Box", new Widget(), content);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Widget Spacer() => Box().Named("Spacer").Growing();

    public static Widget Space(int size) => Box().Named("Space").Sized(size, size);

    /// <summary>A sprite fitted into a square; it keeps its proportions whatever sprite code gives it later.</summary>
    public static Sprite Icon(string sprite, int size = 56) => Picture(sprite).Named("Icon").Sized(size, size);

    /// <summary>A disc in a rim with the initials of a name, hidden until there is one.</summary>
    public static Widget Badge(int size, Colour rim, out NameBadge badge)
    {
        var disc = Icon(Chrome.Disc, size - Math.Max(4, size / 8));
        var initials = Heading("", size * 9 / 20).Verbatim();
        var widget = Overlay(Icon(Chrome.Disc, size).Tinted(rim), disc, initials).Named("Badge");
        badge = new NameBadge { m_Disc = disc, m_Initials = initials, m_Colours = kBadgeColours };
        widget.Object.Add(badge);
        widget.Object.SetActive(false);
        return widget;
    }

    /// <summary>
    /// Lays a badge with the initials of the name on the label over a social picture, which then stands in for the network's
    /// picture: the initials are the name's beside it, in its own script.
    /// </summary>
    public static T Naming<T>(this T holder, FacebookPicture picture, Label name, int size) where T : Widget
    {
        holder.With(Badge(size, Ink.Mist, out var badge));
        (picture.m_Badge, picture.m_NameBeside) = (badge, name);
        return holder;
    }

    private static readonly Colour[] kBadgeColours =
        [Ink.Violet, Ink.Orange, Ink.Green, Ink.Steel, Colour.Hex(0x1FA89C), Colour.Hex(0xD94A8C)];

    /// <summary>A sprite at its own size, or in proportion to the one side that is set.</summary>
    public static Sprite Picture(string sprite) => On(sprite, new Sprite { SpriteName = sprite });

    /// <summary>A place for a texture that code loads.</summary>
    public static TextureWidget Photo(int width, int height) =>
        On("Photo", new TextureWidget { KeepsAspect = true }).Sized(width, height);

    /// <summary>Particles or a mesh among the widgets, in widget units; the track's presets want a scale near 80.</summary>
    public static T Effect<T>(T renderer, float scale = 1) where T : Renderer
    {
        On("Effect", renderer, new RendererWidget()).Transform.LocalScale = Vector3.One * scale;
        return renderer;
    }

    private static T On<T>(string name, T component, params SceneElement?[] parts) where T : Component
    {
        new SceneObject(name, component).With(parts);
        return component;
    }

    private static T Stacked<T>(string name, T widget, StackDirection direction, SceneElement?[] content) where T : Widget =>
        On(name, widget, [new Stacker { Direction = direction, Gap = kGap }, .. content]);

    private static SceneObject CameraOf(string name, int layer, int depth) => new(name, new Camera
    {
        Orthographic = true,
        OrthographicSize = WidgetRoot.kHeight * WidgetRoot.kUnit / 2,
        Near = -10,
        Far = 10,
        Depth = depth,
        CullingMask = 1 << layer,
        Clear = CameraClear.Depth,
    })
    { Layer = layer };
}
