using SkiaSharp;

namespace Backlot.Authoring;

/// <summary>A flag, painted back to front on a cloth of 60 by 40 whose origin is the top left. Colours are 0xRRGGBB.</summary>
internal sealed class Flag(string key)
{
    private const int kWidth = 60, kHeight = 40, kPixelsPerUnit = 3;

    private readonly List<Action<SKCanvas>> m_Strokes = [];

    public string Key => key;

    /// <summary>Equal bands from top to bottom. Repeat a colour for a wider band.</summary>
    public Flag Bands(params uint[] colours) => Each(colours, at => new SKRect(0, at * kHeight, kWidth, kHeight));

    /// <summary>Equal bars from left to right.</summary>
    public Flag Bars(params uint[] colours) => Each(colours, at => new SKRect(at * kWidth, 0, kWidth, kHeight));

    /// <summary>So many bands of two colours in turn.</summary>
    public Flag Striped(int count, uint first, uint second) =>
        Bands([.. Enumerable.Range(0, count).Select(index => index % 2 == 0 ? first : second)]);

    public Flag Box(uint colour, float x, float y, float width, float height) =>
        Paint(colour, (canvas, paint) => canvas.DrawRect(x, y, width, height, paint));

    /// <summary>Reaches all four edges.</summary>
    public Flag Cross(uint colour, float thickness, float x = 30) =>
        Box(colour, x - thickness / 2, 0, thickness, kHeight).Box(colour, 0, (kHeight - thickness) / 2, kWidth, thickness);

    public Flag Saltire(uint colour, float thickness) => Line(colour, thickness, "M-3-2L63 42M-3 42L63-2");

    public Flag Disc(uint colour, float radius, float x = 30, float y = 20) =>
        Paint(colour, (canvas, paint) => canvas.DrawCircle(x, y, radius, paint));

    /// <summary>A moon that opens to the right.</summary>
    public Flag Crescent(uint colour, float radius, float x, float y = 20) => Paint(colour, (canvas, paint) =>
    {
        using var bite = SKPath.ParseSvgPathData(Circle(x + radius * 0.3f, y, radius * 0.82f));
        canvas.ClipPath(bite, SKClipOperation.Difference, antialias: true);
        canvas.DrawCircle(x, y, radius, paint);
    });

    /// <param name="waist">How far out the notches between the points lie, as a share of the radius.</param>
    public Flag Star(uint colour, float radius, float x = 30, float y = 20, int points = 5, float waist = 0.39f)
    {
        var corners = Enumerable.Range(0, points * 2).Select(index =>
        {
            var (sin, cos) = MathF.SinCos(index * MathF.PI / points);
            float reach = index % 2 == 0 ? radius : radius * waist;
            return FormattableString.Invariant($"{x + sin * reach:F2} {y - cos * reach:F2}");
        });
        return Shape(colour, $"M{string.Join('L', corners)}Z");
    }

    public Flag Stars(uint colour, float radius, params IEnumerable<(float X, float Y)> places) =>
        places.Aggregate(this, (flag, place) => flag.Star(colour, radius, place.X, place.Y));

    public Flag Sun(uint colour, float radius, float x = 30, float y = 20) => Star(colour, radius, x, y, points: 14, waist: 0.6f);

    /// <summary>Fills an SVG path.</summary>
    public Flag Shape(uint colour, string outline) => Line(colour, 0, outline);

    /// <summary>Strokes an SVG path.</summary>
    public Flag Line(uint colour, float thickness, string course) => Paint(colour, (canvas, paint) =>
    {
        using var path = SKPath.ParseSvgPathData(course);
        (paint.IsStroke, paint.StrokeWidth) = (thickness > 0, thickness);
        canvas.DrawPath(path, paint);
    });

    /// <summary>Another flag in the top left quarter.</summary>
    public Flag Canton(Flag other) => Paint(0, (canvas, _) =>
    {
        canvas.Scale(0.5f);
        other.Draw(canvas);
    });

    public Texture ToTexture() => Texture.Draw(key, kWidth * kPixelsPerUnit, kHeight * kPixelsPerUnit, canvas =>
    {
        canvas.Scale(kPixelsPerUnit);
        Draw(canvas);
    });

    private static string Circle(float x, float y, float r) =>
        FormattableString.Invariant($"M{x - r} {y}a{r} {r} 0 0 0 {2 * r} 0a{r} {r} 0 0 0 {-2 * r} 0Z");

    // Each runs on to the far edge, under the next, so that no seam shows between them.
    private Flag Each(uint[] colours, Func<float, SKRect> from)
    {
        foreach (var (index, colour) in colours.Index())
            Paint(colour, (canvas, paint) => canvas.DrawRect(from((float)index / colours.Length), paint));
        return this;
    }

    private Flag Paint(uint colour, Action<SKCanvas, SKPaint> stroke)
    {
        m_Strokes.Add(canvas =>
        {
            using var paint = new SKPaint { Color = 0xFF000000 | colour, IsAntialias = true };
            using var restore = new SKAutoCanvasRestore(canvas);
            stroke(canvas, paint);
        });
        return this;
    }

    internal void Draw(SKCanvas canvas)
    {
        canvas.ClipRect(new SKRect(0, 0, kWidth, kHeight));
        m_Strokes.ForEach(stroke => stroke(canvas));
    }
}
