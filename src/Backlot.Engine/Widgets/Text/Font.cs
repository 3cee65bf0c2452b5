using SkiaSharp;

namespace Backlot.Engine;

/// <summary>A typeface from assets/fonts. It measures without painting, so text is laid out the same with no window.</summary>
public sealed class Font(string fileName) : Asset
{
    private const float kMeasuringSize = 256;

    private readonly Dictionary<char, float> m_Advances = [];
    private readonly Dictionary<char, Rect> m_Boxes = [];

    public static Font Default { get; } = new("OpenSans-Bold");

    /// <summary>Stands in for this font in every label that uses it.</summary>
    public Font? Replacement { get; set; }

    internal Font Resolved => Replacement is null || Replacement == this ? this : Replacement.Resolved;

    private SKFont Face => field ??= new SKFont(Load()) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };

    /// <summary>Measures characters ahead of their first use. The size is of no account, since outlines scale.</summary>
    public void Prepare(string characters, int size)
    {
        foreach (char character in characters)
            Resolved.Advance(character);
    }

    /// <summary>As a fraction of the font size.</summary>
    internal float Advance(char character)
    {
        if (m_Advances.TryGetValue(character, out float advance))
            return advance;
        Face.Size = kMeasuringSize;
        return m_Advances[character] = char.IsControl(character) || character == '\u200B' ? 0
            : Face.MeasureText([char.IsSurrogate(character) ? '\uFFFD' : character]) / kMeasuringSize;
    }

    /// <summary>A white glyph, swollen by an outline if asked, and its box in pixels from the pen on the baseline.</summary>
    internal Raster Rasterise(char character, int pixelSize, float outline, out Rect box)
    {
        if (!m_Boxes.TryGetValue(character, out var ink))
            m_Boxes[character] = ink = MeasureInk(character);
        float margin = outline + 1;
        box = Rect.FromMinMax(
            new(MathF.Floor(ink.X * pixelSize - margin), MathF.Floor(ink.Y * pixelSize - margin)),
            new(MathF.Ceiling(ink.XMax * pixelSize + margin), MathF.Ceiling(ink.YMax * pixelSize + margin)));
        var key = (this, character, pixelSize, (int)(outline * 4));
        return RasterCache.TryGet(key, out var raster) ? raster : Paint(key, character, pixelSize, outline, box);
    }

    private Raster Paint((object, int, int, int) key, char character, int pixelSize, float outline, Rect box) =>
        RasterCache.Add(key, (int)box.Width, (int)box.Height, canvas =>
        {
            using var path = Outline(character, pixelSize);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.Translate(-box.X, box.YMax);
            canvas.DrawPath(path, paint);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, outline * 2);
            if (outline > 0)
                canvas.DrawPath(path, paint);
        });

    private Rect MeasureInk(char character)
    {
        using var path = Outline(character, kMeasuringSize);
        var ink = path.TightBounds;
        return Rect.FromMinMax(new Vector2(ink.Left, -ink.Bottom) / kMeasuringSize,
            new Vector2(ink.Right, -ink.Top) / kMeasuringSize);
    }

    private SKPath Outline(char character, float size)
    {
        Face.Size = size;
        return Face.GetGlyphPath(Face.GetGlyph(char.IsSurrogate(character) ? '\uFFFD' : character)) ?? new SKPath();
    }

    private SKTypeface Load() => SKTypeface.FromFile(Path.Combine(Application.AssetsFolder, "fonts", fileName + ".ttf"))
        ?? throw new FileNotFoundException($"There is no font called {fileName}.");
}
