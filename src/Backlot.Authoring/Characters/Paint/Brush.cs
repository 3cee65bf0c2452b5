using SkiaSharp;

namespace Backlot.Authoring;

/// <summary>Short ways to paint on a canvas. Paths are written as in SVG.</summary>
internal static class Brush
{
    public static SKColor Of(Colour colour) =>
        new(Colour.ToByte(colour.R), Colour.ToByte(colour.G), Colour.ToByte(colour.B), Colour.ToByte(colour.A));

    public static void Fill(this SKCanvas canvas, string path, Colour colour) => canvas.Line(path, colour, 0);

    /// <summary>With no width, it fills the path.</summary>
    public static void Line(this SKCanvas canvas, string path, Colour colour, float width)
    {
        using var shape = SKPath.ParseSvgPathData(path);
        using var paint = Paint(colour, width);
        canvas.DrawPath(shape, paint);
    }

    /// <summary>Fills an outline, swollen by a margin.</summary>
    public static void Fill(this SKCanvas canvas, IEnumerable<Vector2> outline, Colour colour, float margin = 0)
    {
        string path =
            $"M{string.Join('L', outline.Select(point => FormattableString.Invariant($"{point.X:0.##} {-point.Y:0.##}")))}Z";
        canvas.Fill(path, colour);
        canvas.Line(path, colour, 2 * margin + 0.5f);
    }

    public static void Oval(this SKCanvas canvas, float x, float y, float halfWidth, float halfHeight, Colour colour, float blur =
        0)
    {
        using var paint = Paint(colour, 0);
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        paint.MaskFilter = softness;
        canvas.DrawOval(x, y, halfWidth, halfHeight, paint);
    }

    /// <summary>Keeps further painting inside a path.</summary>
    public static void Clip(this SKCanvas canvas, string path)
    {
        using var shape = SKPath.ParseSvgPathData(path);
        canvas.ClipPath(shape, antialias: true);
    }

    /// <summary>Paints with the origin moved, and with x reversed for a facing of -1.</summary>
    public static void From(this SKCanvas canvas, float x, float y, Action paint, float facing = 1)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.Scale(facing, 1);
        paint();
    }

    private static SKPaint Paint(Colour colour, float width) => new()
    {
        Color = Of(colour),
        IsAntialias = true,
        IsStroke = width > 0,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
