namespace Backlot.Engine;

[Flags]
public enum Flip { None = 0, Horizontal = 1, Vertical = 2, Both = 3 }

/// <summary>Shows a picture of an atlas: sliced if the picture declares borders, otherwise fitted without distortion.</summary>
public sealed class Sprite : Widget
{
    /// <summary>The atlas in which the picture is looked up.</summary>
    public SpriteAtlas Atlas = SpriteAtlas.Default;

    /// <summary>Name of the picture in the atlas; an unknown name shows nothing.</summary>
    public string SpriteName = "";

    /// <summary>Mirrors the picture horizontally, vertically or both.</summary>
    public Flip Flip;

    /// <summary>Stretches an unsliced picture over the whole rectangle.</summary>
    public bool Stretches;

    /// <summary>The share of its width that an unsliced picture may give up, keeping its proportions, in a row too full.</summary>
    public float Shrinks;

    /// <summary>Makes the borders and corners of a sliced picture larger or smaller.</summary>
    public float BorderScale = 1;

    /// <summary>The edge from which the picture is filled as its fill amount grows from 0 to 1.</summary>
    public FillDirection FillDirection;

    /// <summary>The share that is drawn, from 0 to 1. A sliced picture keeps its rounded ends; any other is cut.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    private (SpriteAtlas Atlas, string Name) m_Found;

    /// <summary>None while the name is empty or unknown.</summary>
    public SpritePicture? Picture
    {
        get
        {
            if (m_Found != (Atlas, SpriteName))
                (m_Found, field) = ((Atlas, SpriteName), Atlas.Find(SpriteName ?? ""));
            return field;
        }
    }

    private protected override int ContentSize(Axis axis)
    {
        if (Picture is not { } picture)
            return 0;
        var size = picture.Size - new Vector2(picture.Bleed.Total(Axis.X), picture.Bleed.Total(Axis.Y));
        // With one side given, the other keeps the picture's proportions.
        var (own, other, given) = axis == Axis.X ? (size.X, size.Y, FixedSize(Axis.Y)) : (size.Y, size.X, FixedSize(Axis.X));
        return (int)MathF.Round(given > 0 && picture.Slice == default && !Stretches ? own * given / other : own);
    }

    private protected override int ContentSlack => Picture is { Slice: var slice } && slice == default && !Stretches
        ? (int)(ContentSize(Axis.X) * Maths.Clamp01(Shrinks))
        : 0;

    internal override void Draw(Painter painter)
    {
        if (Picture is not { } picture || FillAmount <= 0)
            return;
        if (picture.Slice == default)
            DrawWhole(painter, picture);
        else
            DrawSliced(painter, picture);
    }

    private void DrawWhole(Painter painter, SpritePicture picture)
    {
        var (rect, bleed) = (LocalRect, picture.Bleed);
        var body = picture.Size - new Vector2(bleed.Total(Axis.X), bleed.Total(Axis.Y));
        var scale = new Vector2(rect.Width / body.X, rect.Height / body.Y);
        if (!Stretches)
            scale = Vector2.One * Math.Min(scale.X, scale.Y);
        var corner = rect.Centre - Vector2.Scale(body / 2 + new Vector2(bleed.Left, bleed.Bottom), scale);
        var raster =
            picture.Rasterise((Stretches ? Math.Min(Math.Max(scale.X, scale.Y), 2) : scale.X) * WidgetRoot.PixelsPerUnit);
        var whole = Rect.FromMinMax(corner, corner + Vector2.Scale(picture.Size, scale));
        painter.Quad(raster.Page, Filled(whole), Filled(Flipped(raster.Uv)));
    }

    private void DrawSliced(Painter painter, SpritePicture picture)
    {
        var (rect, slice, bleed) = (Filled(LocalRect), Flipped(picture.Slice), Flipped(picture.Bleed));
        // Both borders shrink alike where they don't fit, so that round corners stay round.
        float scale = Math.Min(BorderScale, Math.Min(Room(rect.Width, Axis.X), Room(rect.Height, Axis.Y)));
        var raster = picture.Rasterise(scale * WidgetRoot.PixelsPerUnit);
        var uv = Flipped(raster.Uv);
        var texel = new Vector2(uv.Width / picture.Size.X, uv.Height / picture.Size.Y);

        var (left, bottom) = (rect.X - bleed.Left * scale, rect.Y - bleed.Bottom * scale);
        var (right, top) = (rect.XMax + bleed.Right * scale, rect.YMax + bleed.Top * scale);
        ReadOnlySpan<float> xs = [left, left + slice.Left * scale, right - slice.Right * scale, right];
        ReadOnlySpan<float> ys = [bottom, bottom + slice.Bottom * scale, top - slice.Top * scale, top];
        ReadOnlySpan<float> us = [uv.X, uv.X + slice.Left * texel.X, uv.XMax - slice.Right * texel.X, uv.XMax];
        ReadOnlySpan<float> vs = [uv.Y, uv.Y + slice.Bottom * texel.Y, uv.YMax - slice.Top * texel.Y, uv.YMax];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                painter.Quad(raster.Page,
                    Rect.FromMinMax(new(xs[x], ys[y]), new(xs[x + 1], ys[y + 1])),
                    Rect.FromMinMax(new(us[x], vs[y]), new(us[x + 1], vs[y + 1])));
            }
        }

        float Room(float size, Axis axis) => size / Math.Max(slice.Total(axis) - bleed.Total(axis), 1);
    }

    private Rect Filled(Rect rect) => FillDirection switch
    {
        FillDirection.LeftToRight => rect with { Width = rect.Width * FillAmount },
        FillDirection.RightToLeft => rect with { X = rect.XMax - rect.Width * FillAmount, Width = rect.Width * FillAmount },
        FillDirection.BottomToTop => rect with { Height = rect.Height * FillAmount },
        _ => rect with { Y = rect.YMax - rect.Height * FillAmount, Height = rect.Height * FillAmount },
    };

    private Rect Flipped(Rect uv)
    {
        if ((Flip & Flip.Horizontal) != 0)
            uv = uv with { X = uv.XMax, Width = -uv.Width };
        return (Flip & Flip.Vertical) != 0 ? uv with { Y = uv.YMax, Height = -uv.Height } : uv;
    }

    private Insets Flipped(Insets edges)
    {
        if ((Flip & Flip.Horizontal) != 0)
            edges = edges with { Left = edges.Right, Right = edges.Left };
        return (Flip & Flip.Vertical) != 0 ? edges with { Top = edges.Bottom, Bottom = edges.Top } : edges;
    }
}
