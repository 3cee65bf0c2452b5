using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Backlot.Engine;

/// <summary>
/// One SVG file, whose view box is in widget units. On its root, data-slice="left top right bottom" gives the borders
/// that don't stretch, and data-bleed the margin (a shadow, a glow) that hangs outside the widget. A soft picture that
/// is shown huge gives data-finest, the most pixels to a unit that it is worth painting.
/// </summary>
public sealed class SpritePicture(string path)
{
    // Files are read one at a time, since the parser makes no promises about threads.
    private static readonly Lock s_Parser = new();

    // Only the drawing is kept: the parser's model of the file, several times its size, goes once it is made.
    private SKPicture? m_Drawing;
    private volatile bool m_Parsed;

    public Vector2 Size => Shape.Size;

    /// <summary>Measured from the picture's edges, bleed included.</summary>
    public Insets Slice => Shape.Slice;

    public Insets Bleed => Shape.Bleed;

    private Header Shape => field ??= ReadHeader();

    /// <summary>Draws the whole picture into a rectangle at the canvas's origin.</summary>
    public void Draw(SKCanvas canvas, float width, float height)
    {
        if (Parsed() is { } picture)
            canvas.DrawPicture(picture, SKMatrix.CreateScale(width / picture.CullRect.Width, height / picture.CullRect.Height));
    }

    public Texture ToTexture(int width, int height) =>
        Texture.Draw(Path.GetFileNameWithoutExtension(path), width, height, canvas => Draw(canvas, width, height));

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
        lock (s_Parser)
        {
            if (!m_Parsed)
            {
                m_Drawing = new SKSvg().Load(path);
                m_Parsed = true;
            }
            return m_Drawing;
        }
    }

    private Raster Paint(int step, float scale)
    {
        scale = Math.Min(scale, RasterCache.kLargest / Math.Max(Size.X, Size.Y));
        var (width, height) = (Math.Max((int)MathF.Round(Size.X * scale), 1), Math.Max((int)MathF.Round(Size.Y * scale), 1));
        return RasterCache.Add((this, 0, step, 0), width, height, canvas => Draw(canvas, width, height));
    }

    private Header ReadHeader()
    {
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        var size = (Numbers("viewBox"), Numbers("width"), Numbers("height")) switch
        {
            ([_, _, var width, var height], _, _) => new Vector2(width, height),
            (_, [var width], [var height]) => new Vector2(width, height),
            _ => throw new InvalidDataException($"{Path.GetFileName(path)} has no view box."),
        };
        return new Header(size, Edges("data-slice"), Edges("data-bleed"),
            Numbers("data-finest") is [var finest] ? finest : float.MaxValue);

        float[] Numbers(string attribute) => Array.ConvertAll(
            (reader.GetAttribute(attribute) ?? "").Split([" ", ",", "px", "%"], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture));

        Insets Edges(string attribute) => Numbers(attribute) switch
        {
            [var all] => (int)all,
            [var left, var top, var right, var bottom] => new Insets((int)left, (int)top, (int)right, (int)bottom),
            _ => default,
        };
    }

    private sealed record Header(Vector2 Size, Insets Slice, Insets Bleed, float Finest);
}
