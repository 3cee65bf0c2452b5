/*
 * Paints a kit's shirt and the mask for the flag on it, both in the 768 by 256 pixels of the torso
 * tile. Shirt works from the bottom up: plain colour, pattern on each half, hem, number on the
 * back, and last the badge on the chest. Mask marks s_Chest and s_Neck, and Shirt puts the badge
 * at s_Chest too, so a flag shown there covers it.
 */
using SkiaSharp;

namespace Backlot.Authoring;

/// <summary>Paints a shirt unrolled: its back on the left half of the tile, its front on the right.</summary>
internal static class ShirtPaint
{
    /// <summary>
    /// The middles of the two halves, each 384 wide.
    /// </summary>
    private const float kBack = 192, kFront = 576;

    // The flag's two places, which the shirt shader also knows.
    private static readonly SKRect s_Chest = SKRect.Create(kFront - 63, 86, 126, 84), s_Neck =
        SKRect.Create(kBack - 30, 34, 60, 40);

    public static void Shirt(SKCanvas canvas, TeamKit kit, string number)
    {
        canvas.Clear(Brush.Of(kit.Shirt));
        foreach (float middle in (float[])[kBack, kFront])
            canvas.From(middle, 0, () => Pattern(canvas, kit));
        canvas.Line("M0 250H768", kit.Accent, 20);
        canvas.From(kBack, 156, () => Number(canvas, kit, number));

        // The club's badge, until a flag covers it.
        Panel(canvas, SKRect.Inflate(s_Chest, 6, 6), Palette.White);
        // Drawn over a white panel 6 pixels larger on each side, which leaves a white rim.
        Panel(canvas, s_Chest, Palette.Navy);
        canvas.From(s_Chest.MidX, s_Chest.MidY + 2, () => canvas.Fill(Outlines.Star(33, 5, 0.48f), Palette.Gold, 2));
    }

    /// <summary>Red lets the flag show on the front, green on the back.</summary>
    public static void Mask(SKCanvas canvas)
    {
        // Black leaves both channels at zero, so no flag shows outside the panels.
        canvas.Clear(SKColors.Black);
        Panel(canvas, s_Chest, Colour.Red);
        Panel(canvas, s_Neck, Colour.Green);
    }

    private static void Panel(SKCanvas canvas, SKRect area, Colour colour)
    {
        using var paint = new SKPaint { Color = Brush.Of(colour), IsAntialias = true };
        canvas.DrawRoundRect(area, area.Height / 8, area.Height / 8, paint);
    }

    private static void Number(SKCanvas canvas, TeamKit kit, string number)
    {
        // Narrows the digits to 0.82 of their width. The list is kept because it is painted twice.
        var strokes = BlockLetters.Strokes(number, 116)
            .Select(stroke => stroke.Select(point => point with { X = point.X * 0.82f })).ToList();
        // The borders of all strokes go down before any fill; otherwise one stroke's border would
        // cut into its neighbour. They are navy round a number with much green in it, and white
        // round others.
        strokes.ForEach(stroke => canvas.Fill(stroke, kit.Number.G > 0.5f ? Palette.Navy : Palette.White, 8));
        strokes.ForEach(stroke => canvas.Fill(stroke, kit.Number, 1));
    }

    /// <summary>One side of the shirt, 384 wide round x = 0.</summary>
    private static void Pattern(SKCanvas canvas, TeamKit kit)
    {
        // Stripes run from -216 to 216, so the clip halves the outer ones, and the halves meet
        // those of the other side at the seam.
        canvas.Clip("M-192 0H192V256H-192Z");
        // Four flames of 96 make up the width of 384, each ending at the height where it began.
        // Stars has no case of its own and gets the side bands, with its stars added below.
        canvas.Fill(kit.Pattern switch
        {
            KitPattern.Hoops => "M-192 56h384v36h-384Z M-192 128h384v36h-384Z M-192 200h384v36h-384Z",
            KitPattern.Stripes => string.Concat(Enumerable.Range(-2, 5).Select(stripe => FormattableString.Invariant($"M{stripe * 96 - 24} 0h48v256h-48Z"))),
            KitPattern.Sash => "M-150 0h84L150 256h-84Z",
            KitPattern.Halves => "M0 0H192V256H0Z",
            KitPattern.Chevron => "M-192 40L0 180L192 40V92L0 232L-192 92Z",
            KitPattern.Flames => "M-192 256V190"
                + string.Concat(Enumerable.Repeat("q34 -20 26 -84q34 40 28 84q22 -8 22 -44q20 20 20 44", 4)) + "V256Z",
            _ => "M-192 0h30v256h-30Z M162 0h30v256h-30Z",
        }, kit.Accent);
        // Two columns of three: whole-number division puts the pairs at y = 84, 142 and 200.
        for (int star = 0; kit.Pattern == KitPattern.Stars && star < 6; star++)
            canvas.From(star % 2 == 0 ? -112 : 112, 84 + star / 2 * 58, () =>
                canvas.Fill(Outlines.Star(21, 5, 0.48f), kit.Accent));
    }
}
