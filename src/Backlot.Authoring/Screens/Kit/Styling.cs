namespace Backlot.Authoring;

/// <summary>Sizes, places and dresses a piece of the kit. Each call hands back what it was given, so they chain.</summary>
public static class Styling
{
    /// <summary>Keeps hold of a piece in the middle of a layout.</summary>
    public static T As<T>(this T piece, out T kept) where T : SceneElement => kept = piece;

    public static T Named<T>(this T piece, string name) where T : SceneElement => piece.Set(() => piece.Name = name);

    /// <summary>Adds components and children.</summary>
    public static T With<T>(this T piece, params SceneElement?[] parts) where T : Component =>
        piece.Set(() => piece.Object.With(parts));

    /// <summary>Inactive until code shows it; a row or column closes up meanwhile.</summary>
    public static T Hidden<T>(this T piece) where T : SceneElement => piece.Set(() => piece.Object.SetActive(false));

    /// <summary>The colour's alpha also fades everything inside.</summary>
    public static T Tinted<T>(this T piece, Colour colour) where T : SceneElement => piece.Set<T, Widget>(w => w.Colour = colour);

    public static T Sized<T>(this T piece, int width, int height) where T : SceneElement => piece.Wide(width).High(height);

    public static T Wide<T>(this T piece, int width) where T : SceneElement => piece.Set<T, Widget>(w => w.Width = width);

    public static T High<T>(this T piece, int height) where T : SceneElement => piece.Set<T, Widget>(w => w.Height = height);

    /// <summary>Hugs its content, but is never narrower than this.</summary>
    public static T AtLeast<T>(this T piece, int width) where T : SceneElement => piece.Set<T, Widget>(w => w.MinWidth = width);

    /// <summary>A picture that gives up at most this share of its width, keeping its proportions, when its row is too full.</summary>
    public static Sprite Shrinking(this Sprite picture, float share) => picture.Set(() => picture.Shrinks = share);

    /// <summary>Takes a share of the spare room along its row or column.</summary>
    public static T Growing<T>(this T piece, float share = 1) where T : SceneElement => piece.Set<T, Widget>(w => w.Grow = share);

    /// <summary>As wide as its column, or as high as its row, unless that side has a size.</summary>
    public static T Stretched<T>(this T piece) where T : SceneElement => piece.Aligned(Align.Stretch);

    /// <summary>Where this piece sits across its row or column.</summary>
    public static T Aligned<T>(this T piece, Align align) where T : SceneElement =>
        piece.Set<T, Widget>(w => w.AlignSelf = align);

    /// <summary>Makes a surface's content a row.</summary>
    public static T Across<T>(this T piece) where T : SceneElement =>
        piece.Set<T, Stacker>(s => s.Direction = StackDirection.Row);

    /// <summary>Makes a button's or a chip's content a column.</summary>
    public static T Down<T>(this T piece) where T : SceneElement =>
        piece.Set<T, Stacker>(s => s.Direction = StackDirection.Column);

    public static T Spaced<T>(this T piece, int gap) where T : SceneElement => piece.Set<T, Stacker>(s => s.Gap = gap);

    /// <summary>One number for all edges, a pair for (sides, top and bottom), or all four.</summary>
    public static T Padded<T>(this T piece, Insets padding) where T : SceneElement =>
        piece.Set<T, Stacker>(s => s.Padding = padding);

    /// <summary>Where a container's items sit across it: Start is left in a column, top in a row.</summary>
    public static T Items<T>(this T piece, Align align) where T : SceneElement => piece.Set<T, Stacker>(s => s.Align = align);

    /// <summary>Where a container's items sit along it when there is room to spare.</summary>
    public static T Packed<T>(this T piece, Align align) where T : SceneElement => piece.Set<T, Stacker>(s => s.Justify = align);

    /// <summary>
    /// Out of the flow, at an edge or corner of its parent: of the screen, in a panel. Negative margins overhang.
    /// </summary>
    public static T Pinned<T>(this T piece, Pivot place = Pivot.Centre, Insets margin = default) where T : SceneElement =>
        piece.Anchored((Align)(place.Offset().X * 2), (Align)(2 - place.Offset().Y * 2), margin);

    /// <summary>Out of the flow, and as large as its parent.</summary>
    public static T Filling<T>(this T piece, Insets margin = default) where T : SceneElement =>
        piece.Anchored(Align.Stretch, Align.Stretch, margin);

    /// <summary>For a row of a scrolling list: as wide as the list.</summary>
    public static T FullWidth<T>(this T piece, int margin = 0) where T : SceneElement =>
        piece.Anchored(Align.Stretch, null, margin);

    /// <summary>For a pinned piece: goes down past those of the widgets that it would cover, as on a narrow screen.</summary>
    public static T ClearOf<T>(this T piece, params Widget[] others) where T : SceneElement =>
        piece.Set<T, Anchor>(anchor => anchor.KeepsClearOf = others);

    /// <summary>The general form of pinning; none leaves a coordinate to code.</summary>
    public static T Anchored<T>(this T piece, Align? horizontal, Align? vertical, Insets margin = default) where T : SceneElement
    {
        var anchor = piece.Object.GetOrAdd<Anchor>();
        (anchor.Horizontal, anchor.Vertical, anchor.Margin) = (horizontal, vertical, margin);
        return piece;
    }

    /// <summary>Nudges a pinned piece; y is up.</summary>
    public static T Shifted<T>(this T piece, float x, float y) where T : SceneElement =>
        piece.Set<T, Anchor>(anchor => anchor.Offset = new Vector2(x, y));

    /// <summary>Tilts it, anticlockwise.</summary>
    public static T Tilted<T>(this T piece, float degrees) where T : SceneElement =>
        piece.Set(() => piece.Transform.LocalEulerAngles = new Vector3(0, 0, degrees));

    /// <summary>Sets its lines against the left of its box.</summary>
    public static Label Left(this Label label) => label.Set(() => label.Alignment = Align.Start);

    public static Label Right(this Label label) => label.Set(() => label.Alignment = Align.End);

    /// <summary>Lets it wrap to so many lines before it shrinks; zero is any number.</summary>
    public static Label Lines(this Label label, int count) => label.Set(() => label.MaxLines = count);

    /// <summary>Follows its text up to this width, then wraps or shrinks.</summary>
    public static Label AtMost(this Label label, int width) => label.Set(() => label.MaxWidth = width);

    /// <summary>Wraps into lines of about one length.</summary>
    public static Label Evenly(this Label label) => label.Set(() => label.WrapStyle = TextWrapStyles.kMinRagged);

    /// <summary>Keeps the hub from hiding a panel: what is in it shows and hides itself.</summary>
    public static Panel AlwaysShown(this Panel panel) => panel.Set(() => panel.Object.Tag = Kit.kNestedPanelTag);

    /// <summary>For text that a player typed: square brackets are just characters.</summary>
    public static Label Verbatim(this Label label) => label.Set(() => label.UseMarkup = false);

    /// <summary>For a name, which a player typed: kept on one line wherever it fits at a readable size.</summary>
    public static Label ShowingName(this Label label) => label.Set(() => (label.UseMarkup, label.IsName) = (false, true));

    private static T Set<T>(this T piece, Action change)
    {
        change();
        return piece;
    }

    private static T Set<T, TPart>(this T piece, Action<TPart> change) where T : SceneElement where TPart : Component =>
        piece.Set(() => change(piece.Require<TPart>()));
}
