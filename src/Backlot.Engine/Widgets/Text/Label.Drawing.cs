/*
 * Draws a label's fitted text as textured quads, one for each glyph that leaves ink. Draw takes
 * the cached fit and runs up to three passes over the same shaped text, back to front: shadow,
 * outline, then letters. Each pass places its lines, walks their steps and hands the glyphs to
 * DrawGlyph, which fetches a cached raster and picks its colour. The colour stack is static, so
 * labels must be drawn one at a time.
 */
namespace Backlot.Engine;

public sealed partial class Label
{
    private const float kCapHeight = 0.714f;

    /// <summary>
    /// Colours of the tags now open, innermost on top; empty means the painter's tint.
    /// </summary>
    private static readonly Stack<Colour> s_Colours = [];

    internal override void Draw(Painter painter)
    {
        if (m_Length == 0)
            return;
        var fit = Fitted;
        UseSettings(fit.FontSize);
        // Quarter pixels are as fine as the eye tells, and keep the number of cached outlines small.
        float effect = Math.Max(MathF.Round(EffectSize * fit.FontSize * painter.PixelsPerUnit * 4) / 4, 1);
        // With both effects on, the shadow is swollen by the outline too, so it matches the
        // outlined letters.
        float outline = (Effect & LabelEffect.Outline) != 0 ? effect : 0;
        if ((Effect & LabelEffect.Shadow) != 0)
            DrawPass(painter, fit, new Pass(IsEffect: true, outline, Drop: MathF.Round(effect)));
        if (outline > 0)
            DrawPass(painter, fit, new Pass(IsEffect: true, outline, Drop: 0));
        DrawPass(painter, fit, default);
    }

    private void DrawPass(Painter painter, Fit fit, Pass pass)
    {
        var shaped = Printed(fit);
        var (rect, pivot, lineHeight) = (LocalRect, Pivot.Offset(), fit.FontSize * kLineHeight);
        // A box of fixed height places the block by its pivot; otherwise the lines are centred.
        float top = rect.YMax - (rect.Height - fit.Lines * lineHeight) * (FixedSize(Axis.Y) > 0 ? 1 - pivot.Y : 0.5f);
        // Centres the capitals in the line: at size 28 the line is 35 high and the baseline lies
        // about 27.5 below its top.
        float baseline = top - (lineHeight + kCapHeight * fit.FontSize) / 2;
        // Each pass replays the tags from the start; within a pass, an open colour carries over to
        // the next line.
        s_Colours.Clear();
        foreach (var line in shaped.Lines)
        {
            // Negative where the line is wider than the box.
            float spare = rect.Width - line.Width(fit.FontSize, Spacing);
            float left = rect.X + ((Alignment ?? ColumnAlign) is { } align ? WidgetLayout.Lead(align, spare) : spare * pivot.X);
            DrawLine(painter, shaped.Steps[line.Start..line.End], new Vector2(left, baseline), fit.FontSize, pass);
            baseline -= lineHeight;
        }
    }

    private void DrawLine(Painter painter, ReadOnlySpan<ShapedText.Step> steps, Vector2 pen, int size, Pass pass)
    {
        int characters = 0;
        foreach (var step in steps)
        {
            if (step.IsTag)
            {
                if (step.Colour is { } colour)
                    s_Colours.Push(colour);
                else
                    s_Colours.TryPop(out _);
                continue;
            }
            // Marks above and below a letter take no room of their own, but are drawn where the shaper puts them.
            if (step.Face!.HasInk(step.Glyph))
                DrawGlyph(painter, step.Face, step.Glyph, pen + new Vector2(step.Left(size, Spacing, characters), step.Y * size), size, pass);
            characters += step.Characters;
        }
    }

    private void DrawGlyph(Painter painter, Font face, ushort glyph, Vector2 pen, int size, Pass pass)
    {
        float scale = painter.PixelsPerUnit;
        var raster = face.Rasterise(glyph, Math.Max((int)MathF.Round(size * scale), 1), pass.Outline, out var box);
        var pixel = pen * scale;
        // Only the baseline goes to a whole pixel: that keeps the text crisp, while snapping sideways would space it unevenly.
        if (painter.PixelOrigin is { } origin)
            pixel.Y = MathF.Round(origin.Y + pixel.Y) - origin.Y;
        // Y points up, so this lowers the shadow; the drop is whole pixels, which keeps a snapped
        // baseline snapped.
        pixel.Y -= pass.Drop;
        var rect = Rect.FromMinMax((pixel + box.Min) / scale, (pixel + box.Max) / scale);

        var colour = s_Colours.TryPeek(out var marked) ? marked : painter.Tint;
        // Effects ignore a tag's hue but take its alpha, so they fade with the letters.
        if (pass.IsEffect)
            colour = EffectColour.WithAlpha(EffectColour.A * colour.A);
        if (pass.IsEffect || !UseGradient)
            painter.Quad(raster.Page, rect, raster.Uv, colour, colour);
        else
            painter.Quad(raster.Page, rect, raster.Uv, colour * GradientAt(box.Y), colour * GradientAt(box.YMax));

        // Runs from 0 at the baseline to 1 at the capitals' top, in pixels like the box.
        Colour GradientAt(float height) => Colour.Lerp(GradientBottom, GradientTop, height / (size * scale * kCapHeight));
    }

    private readonly record struct Pass(bool IsEffect, float Outline, float Drop);
}
