using SkiaSharp;

namespace Backlot.Engine;

/// <summary>A typeface from assets/fonts. It measures without painting, so text is laid out the same with no window.</summary>
public sealed class Font(string fileName) : Asset
{
    private const float kMeasuringSize = 256;

    private readonly Dictionary<char, float> m_Advances = [];
    private readonly Dictionary<char, Rect> m_Boxes = [];
    private readonly Dictionary<char, Font?> m_Owners = [];

    public static Font Default { get; } = new("OpenSans-Bold");

    public string FileName => fileName;

    /// <summary>Stands in for this font in every label that uses it.</summary>
    public Font? Replacement { get; set; }

    /// <summary>Typefaces that draw, in this order, the characters that this one has no glyph for.</summary>
    public Font[] Fallbacks
    {
        get;
        set
        {
            field = value;
            m_Owners.Clear();
            m_Advances.Clear();
            m_Boxes.Clear();
        }
    } = [];

    /// <summary>Leans the glyphs to the right by this much of their height, for an upright typeface beside italic ones.</summary>
    public float Slant { get; init; }

    internal Font Resolved => Replacement is null || Replacement == this ? this : Replacement.Resolved;

    private SKFont Face => field ??= new SKFont(Load()) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None, SkewX = -Slant };

    /// <summary>Measures characters ahead of their first use. The size is of no account, since outlines scale.</summary>
    public void Prepare(string characters, int size)
    {
        foreach (char character in characters)
            Resolved.Advance(character);
    }

    /// <summary>Whether a label in this font draws the character, rather than a box that stands for a missing glyph.</summary>
    public bool Draws(char character) => IsInvisible(character) || Resolved.Owner(character) is not null;

    /// <summary>As a fraction of the font size.</summary>
    internal float Advance(char character)
    {
        if (m_Advances.TryGetValue(character, out float advance))
            return advance;
        var owner = Owner(character) ?? this;
        owner.Face.Size = kMeasuringSize;
        return m_Advances[character] = IsInvisible(character) ? 0
            : owner.Face.MeasureText([char.IsSurrogate(character) ? '\uFFFD' : character]) / kMeasuringSize;
    }

    /// <summary>A white glyph, swollen by an outline if asked, and its box in pixels from the pen on the baseline.</summary>
    internal Raster Rasterise(char character, int pixelSize, float outline, out Rect box)
    {
        if (Owner(character) is { } owner && owner != this)
            return owner.Rasterise(character, pixelSize, outline, out box);
        var ink = Ink(character);
        float margin = outline + 1;
        box = Rect.FromMinMax(
            new(MathF.Floor(ink.X * pixelSize - margin), MathF.Floor(ink.Y * pixelSize - margin)),
            new(MathF.Ceiling(ink.XMax * pixelSize + margin), MathF.Ceiling(ink.YMax * pixelSize + margin)));
        var key = (this, character, pixelSize, (int)(outline * 4));
        return RasterCache.TryGet(key, out var raster) ? raster : Paint(key, character, pixelSize, outline, box);
    }

    /// <summary>Whether the character leaves a mark, such as a vowel sign that takes no room of its own.</summary>
    internal bool HasInk(char character) => !IsInvisible(character) && (Owner(character) ?? this).Ink(character).Width > 0;

    private Rect Ink(char character)
    {
        if (!m_Boxes.TryGetValue(character, out var ink))
            m_Boxes[character] = ink = MeasureInk(character);
        return ink;
    }

    // Control characters and the zero-width space take no room and leave no mark.
    private static bool IsInvisible(char character) => char.IsControl(character) || character == '\u200B';

    /// <summary>The first of this typeface and its fallbacks that has a glyph for the character, or none.</summary>
    private Font? Owner(char character) =>
        m_Owners.TryGetValue(character, out var owner) ? owner : m_Owners[character] = FindOwner(character);

    private Font? FindOwner(char character)
    {
        // A lone half of a surrogate pair is drawn as the replacement character.
        char looked = char.IsSurrogate(character) ? '\uFFFD' : character;
        return Face.ContainsGlyph(looked) ? this : Array.Find(Fallbacks, font => font.Face.ContainsGlyph(looked));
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

    private SKTypeface Load() => SKTypeface.FromFile(Path.Combine(Application.AssetsFolder, "fonts", fileName + FileType()))
        ?? throw new FileNotFoundException($"There is no font called {fileName}.");

    // Most typefaces come as TrueType; some only with PostScript outlines.
    private string FileType() => File.Exists(Path.Combine(Application.AssetsFolder, "fonts", fileName + ".ttf")) ? ".ttf" : ".otf";
}
