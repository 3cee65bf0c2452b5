using SkiaSharp;

namespace Backlot.Engine;

/// <summary>
/// One SVG file, whose view box is in widget units. On its root, data-slice="left top right bottom" gives the borders
/// that don't stretch, and data-bleed the margin (a shadow, a glow) that hangs outside the widget. A soft picture that
/// is shown huge gives data-finest, the most pixels to a unit that it is worth painting.
/// </summary>
public sealed class SpritePicture
{
    private readonly string m_Path;
    private readonly Lock m_Reading = new();

    // What was recorded ahead of the file, until the drawing is made; null once found to be of another version of it.
    private SpriteRecording.Entry? m_Recorded;
    private bool m_Checked;

    // Only the drawing is kept: the recorded bytes, or the parser's model of the file, several times its size, go once it
    // is made.
    private SKPicture? m_Drawing;
    private volatile bool m_Parsed;

    public SpritePicture(string path) => m_Path = path;

    internal SpritePicture(string path, SpriteRecording.Entry? recorded) : this(path) => m_Recorded = recorded;

    public Vector2 Size => Shape.Size;

    /// <summary>Measured from the picture's edges, bleed included.</summary>
    public Insets Slice => Shape.Slice;

    public Insets Bleed => Shape.Bleed;

    private SpriteShape Shape => field ??= Recorded()?.Shape ?? SvgFile.ReadShape(m_Path);

    /// <summary>Draws the whole picture into a rectangle at the canvas's origin.</summary>
    public void Draw(SKCanvas canvas, float width, float height)
    {
        if (Parsed() is { } picture)
            canvas.DrawPicture(picture, SKMatrix.CreateScale(width / picture.CullRect.Width, height / picture.CullRect.Height));
    }

    public Texture ToTexture(int width, int height) =>
        Texture.Draw(Path.GetFileNameWithoutExtension(m_Path), width, height, canvas => Draw(canvas, width, height));

    /// <summary>The picture with at least this many pixels to a unit. Near sizes share one raster.</summary>
    internal Raster Rasterise(float pixelsPerUnit)
    {
        const float kStepsPerDoubling = 4;
        int step = (int)MathF.Ceiling(MathF.Log2(Math.Clamp(pixelsPerUnit, 0.01f, Shape.Finest)) * kStepsPerDoubling - 0.01f);
        return RasterCache.TryGet((this, 0, step, 0), out var raster)
            ? raster
            : Paint(step, MathF.Pow(2, step / kStepsPerDoubling));
    }

    internal SKPicture? Parsed()
    {
        if (m_Parsed)
            return m_Drawing;
        lock (m_Reading)
        {
            if (!m_Parsed)
            {
                _ = Shape;
                m_Drawing = Recorded()?.Drawing() ?? SvgFile.Record(m_Path);
                m_Recorded = null;
                m_Parsed = true;
            }
            return m_Drawing;
        }
    }

    // The recording, if the file is still the one that it was made from.
    private SpriteRecording.Entry? Recorded()
    {
        lock (m_Reading)
        {
            if (!m_Checked && m_Recorded is { } recorded && !recorded.IsOf(m_Path))
                m_Recorded = null;
            m_Checked = true;
            return m_Recorded;
        }
    }

    private Raster Paint(int step, float scale)
    {
        scale = Math.Min(scale, RasterCache.kLargest / Math.Max(Size.X, Size.Y));
        var (width, height) = (Math.Max((int)MathF.Round(Size.X * scale), 1), Math.Max((int)MathF.Round(Size.Y * scale), 1));
        return RasterCache.Add((this, 0, step, 0), width, height, canvas => Draw(canvas, width, height));
    }
}
