using SkiaSharp;
using static Backlot.Game.CharacterManager;

namespace Backlot.Authoring;

/// <summary>
/// Where each segment lies in the hero's one texture. Skin shows wherever a segment's picture is clear, so any kit fits any
/// head. Only the face and the shirt are pictures; the rest is coloured by its vertices, over a patch of white.
/// </summary>
internal static class Atlas
{
    /// <summary>Width and height of the hero's texture, in pixels.</summary>
    public const int kPixels = 1024;

    /// <summary>The shader that paints one segment of the texture.</summary>
    public const string kShader = "Hidden/AvatarSegment";

    private const int kSwatch = 128;

    /// <summary>In pixels from the top left.</summary>
    public static SKRectI Tile(eAvatarSegments segment) => segment switch
    {
        eAvatarSegments.FullVU => SKRectI.Create(0, 0, kPixels, kPixels),
        eAvatarSegments.FaceSkin => SKRectI.Create(0, 0, 512, 512),
        eAvatarSegments.Eyes => SKRectI.Create(76, 140, 360, 200),
        eAvatarSegments.Mouth => SKRectI.Create(166, 330, 180, 120),
        eAvatarSegments.Torso => SKRectI.Create(0, 576, 768, 256),
        _ => SKRectI.Create((segment - eAvatarSegments.Feet) * kSwatch, kPixels - kSwatch, kSwatch, kSwatch),
    };

    /// <summary>A segment's tile in texture coordinates.</summary>
    public static Rect Area(eAvatarSegments segment)
    {
        var tile = Tile(segment);
        return new Rect((float)tile.Left / kPixels, 1 - (float)tile.Bottom / kPixels, (float)tile.Width / kPixels,
            (float)tile.Height / kPixels);
    }

    /// <summary>The tile less a margin, so that its neighbours don't bleed in.</summary>
    public static Rect Inside(eAvatarSegments segment) =>
        Rect.FromMinMax(At(segment, new Vector2(0.004f, 0.012f)), At(segment, new Vector2(0.996f, 0.988f)));

    public static Vector2 At(eAvatarSegments segment, Vector2 share)
    {
        var area = Area(segment);
        return new Vector2(area.X + share.X * area.Width, area.Y + share.Y * area.Height);
    }

    /// <summary>Shows the last part in its own colours.</summary>
    public static Model Painted(this Model model, eAvatarSegments segment) => model.AllAt(At(segment, new Vector2(0.07f, 0.93f)));

    /// <summary>Shows the last part as skin.</summary>
    public static Model Bare(this Model model, eAvatarSegments segment) => model.AllAt(At(segment, new Vector2(0.85f, 0.8f)));

    /// <summary>The white patch in a tile's top left corner that <see cref="Painted"/> points at.</summary>
    public static void PaintPatch(SKCanvas canvas) => canvas.Fill("M0 0H72V72H0Z", Colour.White);

    /// <summary>A segment's picture, drawn in its tile's pixels.</summary>
    public static Texture Picture(string name, eAvatarSegments segment, Action<SKCanvas> draw, float scale = 1) =>
        Texture.Draw(name, (int)(Tile(segment).Width * scale), (int)(Tile(segment).Height * scale), canvas =>
        {
            canvas.Scale(scale);
            draw(canvas);
        });

    /// <summary>The whole texture as the game would put it together, for pictures and mannequins.</summary>
    /// <param name="pixels">Of its side, for one that is never seen as close as the hero.</param>
    public static Texture Compose(Athlete athlete, Look look, TeamKit kit, Eyes eyes, Mouth mouth, int pixels = kPixels) =>
        Texture.Draw("Atlas", pixels, pixels, canvas =>
    {
        canvas.Scale((float)pixels / kPixels);
        canvas.Clear(Brush.Of(look.Skin));
        foreach (var segment in Enum.GetValues<eAvatarSegments>().Where(segment => segment > eAvatarSegments.FaceSkin))
            Draw(segment, segment == eAvatarSegments.Torso ? tile => ShirtPaint.Shirt(tile, kit, athlete.Number) : PaintPatch);
        Draw(eAvatarSegments.FaceSkin, tile => FacePaint.Cheeks(tile, look));
        Draw(eAvatarSegments.Eyes, tile => FacePaint.Paint(tile, eyes, look, athlete.Lashes));
        Draw(eAvatarSegments.Mouth, tile => FacePaint.Paint(tile, mouth));

        void Draw(eAvatarSegments segment, Action<SKCanvas> draw)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(Tile(segment));
            canvas.Translate(Tile(segment).Location);
            draw(canvas);
        }
    });

    private static Model AllAt(this Model model, Vector2 uv) => model.Uv(_ => uv);
}
