using SkiaSharp;

namespace Backlot.Engine;

/// <summary>A typeface from assets/fonts. It measures without painting, so text is laid out the same with no window.</summary>
public sealed class Font(string fileName) : Asset
{
    private const float kMeasuringSize = 256;

    private readonly Dictionary<char, float> m_Advances = [];
    private readonly Dictionary<ushort, Rect> m_Boxes = [];
    private readonly Dictionary<char, Font?> m_Owners = [];
    private HarfBuzzSharp.Font? m_Shaper;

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
            ShapedText.Forget(this);
        }
    } = [];

    /// <summary>Leans the glyphs to the right by this much of their height, for an upright typeface beside italic ones.</summary>
    public float Slant { get; init; }

    internal Font Resolved => Replacement is null || Replacement == this ? this : Replacement.Resolved;

    private SKFont Face => field ??= new SKFont(Load()) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None, SkewX = -Slant };

    /// <summary>The size of the em in the units of the font's tables, which the shaper's positions are given in.</summary>
    internal int UnitsPerEm
    {
        get
        {
            _ = Shaper;
            return field;
        }
        private set;
    }

    private HarfBuzzSharp.Font Shaper
    {
        get
        {
            if (m_Shaper is null)
            {
                using var blob = HarfBuzzSharp.Blob.FromFile(FilePath());
                var face = new HarfBuzzSharp.Face(blob, 0);
                m_Shaper = new HarfBuzzSharp.Font(face);
                UnitsPerEm = face.UnitsPerEm;
                m_Shaper.SetScale(UnitsPerEm, UnitsPerEm);
            }
            return m_Shaper;
        }
    }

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

    /// <summary>The character's glyph drawn alone, by the face of this one's that has it.</summary>
    internal Raster Rasterise(char character, int pixelSize, float outline, out Rect box)
    {
        var owner = OwnerOrSelf(character);
        return owner.Rasterise(owner.Face.GetGlyph(char.IsSurrogate(character) ? '\uFFFD' : character), pixelSize, outline, out box);
    }

    /// <summary>A white glyph of this face, swollen by an outline if asked, and its box in pixels from its origin on the baseline.</summary>
    internal Raster Rasterise(ushort glyph, int pixelSize, float outline, out Rect box)
    {
        var ink = Ink(glyph);
        float margin = outline + 1;
        box = Rect.FromMinMax(
            new(MathF.Floor(ink.X * pixelSize - margin), MathF.Floor(ink.Y * pixelSize - margin)),
            new(MathF.Ceiling(ink.XMax * pixelSize + margin), MathF.Ceiling(ink.YMax * pixelSize + margin)));
        var key = (this, (int)glyph, pixelSize, (int)(outline * 4));
        return RasterCache.TryGet(key, out var raster) ? raster : Paint(key, glyph, pixelSize, outline, box);
    }

    /// <summary>The width in pixels of one line of the text at the size, shaped as a label lays it out.</summary>
    public float Width(string text, float size) => ShapedText.Of(text, this, markup: false).Measure(size, 0).Width;

    /// <summary>
    /// Paints one line of the text, shaped as a label lays it out, on a canvas of its own: for a window that is drawn
    /// without the widgets. The point is the start of its baseline, in pixels from the canvas's top left.
    /// </summary>
    public void Paint(SKCanvas canvas, string text, float size, Vector2 at, Colour colour)
    {
        using var paint = new SKPaint
        {
            Color = new SKColor(Colour.ToByte(colour.R), Colour.ToByte(colour.G), Colour.ToByte(colour.B), Colour.ToByte(colour.A)),
            IsAntialias = true,
        };
        foreach (var step in ShapedText.Of(text, this, markup: false).Steps)
        {
            if (step.Face is not { } face)
                continue;
            using var path = face.Outline(step.Glyph, size);
            path.Offset(at.X + step.X * size, at.Y - step.Y * size);
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>Whether the glyph of this face leaves a mark, as a space does not.</summary>
    internal bool HasInk(ushort glyph) => Ink(glyph).Width > 0;

    /// <summary>The box of the glyph's ink from its origin on the baseline, y up, as a fraction of the font size.</summary>
    internal Rect Ink(ushort glyph)
    {
        if (!m_Boxes.TryGetValue(glyph, out var ink))
            m_Boxes[glyph] = ink = MeasureInk(glyph);
        return ink;
    }

    /// <summary>Lays out a run of characters that this face draws, by its own tables.</summary>
    internal void Shape(HarfBuzzSharp.Buffer buffer) => Shaper.Shape(buffer);

    /// <summary>The face among this one and its fallbacks that draws the character; this one where none does.</summary>
    internal Font OwnerOrSelf(char character) => Owner(character) ?? this;

    internal bool HasGlyph(char character) => Face.ContainsGlyph(char.IsSurrogate(character) ? '\uFFFD' : character);

    /// <summary>Control characters and the zero-width space take no room and leave no mark.</summary>
    internal static bool IsInvisible(char character) => char.IsControl(character) || character == '\u200B';

    /// <summary>The first of this typeface and its fallbacks that has a glyph for the character, or none.</summary>
    private Font? Owner(char character) =>
        m_Owners.TryGetValue(character, out var owner) ? owner : m_Owners[character] = FindOwner(character);

    private Font? FindOwner(char character)
    {
        // A lone half of a surrogate pair is drawn as the replacement character.
        char looked = char.IsSurrogate(character) ? '\uFFFD' : character;
        return Face.ContainsGlyph(looked) ? this : Array.Find(Fallbacks, font => font.Face.ContainsGlyph(looked));
    }

    private Raster Paint((object, int, int, int) key, ushort glyph, int pixelSize, float outline, Rect box) =>
        RasterCache.Add(key, (int)box.Width, (int)box.Height, canvas =>
        {
            using var path = Outline(glyph, pixelSize);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.Translate(-box.X, box.YMax);
            canvas.DrawPath(path, paint);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, outline * 2);
            if (outline > 0)
                canvas.DrawPath(path, paint);
        });

    private Rect MeasureInk(ushort glyph)
    {
        using var path = Outline(glyph, kMeasuringSize);
        var ink = path.TightBounds;
        return Rect.FromMinMax(new Vector2(ink.Left, -ink.Bottom) / kMeasuringSize,
            new Vector2(ink.Right, -ink.Top) / kMeasuringSize);
    }

    private SKPath Outline(ushort glyph, float size)
    {
        Face.Size = size;
        return Face.GetGlyphPath(glyph) ?? new SKPath();
    }

    private SKTypeface Load() => SKTypeface.FromFile(FilePath()) ?? throw new FileNotFoundException($"There is no font called {fileName}.");

    private string FilePath() => Path.Combine(Application.AssetsFolder, "fonts", fileName + FileType());

    // Most typefaces come as TrueType; some only with PostScript outlines.
    private string FileType() => File.Exists(Path.Combine(Application.AssetsFolder, "fonts", fileName + ".ttf")) ? ".ttf" : ".otf";
}
