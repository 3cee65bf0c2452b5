namespace Backlot.Engine;

/// <summary>Shows a texture of its own, at the cost of a draw call.</summary>
public sealed class TextureWidget : Widget
{
    /// <summary>The picture shown; null shows nothing.</summary>
    public Texture? Texture;

    /// <summary>Part of the texture that is shown, in 0..1 of its width and height; a negative size flips it.</summary>
    public Rect UvRect = new(0, 0, 1, 1);

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect;

    /// <summary>Shows only the ellipse that fits the rectangle, as a round frame wants.</summary>
    public bool Round;

    private protected override int ContentSize(Axis axis) => (axis == Axis.X ? Texture?.Width : Texture?.Height) ?? 0;

    internal override void Draw(Painter painter)
    {
        if (Texture is null)
            return;
        var rect = LocalRect;
        if (KeepsAspect)
        {
            var size = new Vector2(Texture.Width * Math.Abs(UvRect.Width), Texture.Height * Math.Abs(UvRect.Height));
            var half = size * (Math.Min(rect.Width / size.X, rect.Height / size.Y) / 2);
            rect = Rect.FromMinMax(rect.Centre - half, rect.Centre + half);
        }
        if (Round)
            painter.Disc(Texture, rect, UvRect);
        else
            painter.Quad(Texture, rect, UvRect);
    }
}
