/*
 * Paints the cheeks and the frames of the eyes and mouth in the pixel coordinates of their atlas
 * tiles, where y runs down. Cheeks and eyes go through BothSides, which draws one side's shapes
 * twice with x reversed for the left. The mouth is drawn once, round an origin of its own. Clips
 * set along the way last until the enclosing From restores the canvas, so they don't reach the
 * other eye.
 */
using SkiaSharp;

namespace Backlot.Authoring;

/// <summary>The eyes' frames. The game blinks with the first and rests on the second.</summary>
internal enum Eyes { Closed, Open, Happy, Keen, Dizzy, Up }

/// <summary>
/// The order counts here as in Eyes: ScaleFor sends a frame as its value plus one, over ten, so
/// Smile is 0.1 and Wobble 0.5. A member put in the middle would shift those after it.
/// </summary>
internal enum Mouth { Smile, Grin, Oh, Grit, Wobble }

/// <summary>Paints the face: its cheeks, and each frame of its eyes and mouth.</summary>
internal static class FacePaint
{
    private const string kEyeShape = "M-47 4C-47 -74 47 -74 47 4C47 70 -47 70 -47 4Z";

    private static readonly Colour s_Ink = Colour.Hex(0x2A1620), s_Throat = Colour.Hex(0x6B1F2E), s_Tongue = Colour.Hex(0xF4707A);

    /// <summary>The scale of the face bone that asks for these frames.</summary>
    public static Vector3 ScaleFor(Eyes eyes, Mouth mouth) => (1, ((int)mouth + 1) / 10f, ((int)eyes + 1) / 10f);

    public static void Cheeks(SKCanvas canvas, Look look)
    {
        Atlas.PaintPatch(canvas);
        // The cheeks lie at x = 106 and x = 406, clear of the white patch in the corner.
        BothSides(canvas, 256, 150, 342, _ =>
        {
            canvas.Oval(0, 0, 40, 26, Colour.Hex(0xFF5A5A, 0.36f), blur: 11);
            foreach (var (x, y) in look.Freckles ? [(-30, -4), (-8, 6), (10, -8)] : Array.Empty<(int, int)>())
                canvas.Oval(x, y, 4.5f, 4.5f, look.Skin.Darker(0.3f));
        });
    }

    public static void Paint(SKCanvas canvas, Eyes eyes, Look look, bool lashes) => BothSides(canvas, 180, 90, 124, side =>
    {
        // The first point is the end by the nose. Keen has it low, at -58 against -84, for a
        // frown; Dizzy has it high, for a worried look.
        string brow = eyes switch
        {
            Eyes.Keen => "M-40 -58Q0 -76 42 -84",
            Eyes.Dizzy => "M-34 -92Q6 -88 42 -66",
            Eyes.Happy or Eyes.Up => "M-32 -88Q4 -106 40 -84",
            _ => "M-32 -80Q4 -96 40 -76",
        };
        canvas.Line(brow, look.Hair.Darker(0.4f), lashes ? 11 : 17);
        // Closed, happy and dizzy eyes are a single stroke. Null means that there is an eyeball to
        // paint.
        string? line = eyes switch
        {
            Eyes.Closed => "M-42 10Q0 42 44 6",
            Eyes.Happy => "M-40 18Q0 -44 42 18",
            Eyes.Dizzy => "M0 2C10 -8 22 8 8 18C-14 30 -32 0 -14 -18C10 -40 46 -14 38 16C28 52 -30 54 -42 14",
            _ => null,
        };
        if (line is null)
            OpenEye(canvas, eyes, look, side, lashes);
        else
            canvas.Line(line, s_Ink, eyes == Eyes.Dizzy ? 9 : 13);
    });

    public static void Paint(SKCanvas canvas, Mouth mouth) => canvas.From(90, 40, () =>
    {
        // A wobbling mouth is an open line with no inside, so it leaves before the clip.
        if (mouth == Mouth.Wobble)
        {
            canvas.Line("M-46 16Q-30 -6 -15 12T15 12T46 8", s_Ink, 10);
            return;
        }

        string shape = mouth switch
        {
            Mouth.Smile => "M-54 -12Q0 4 56 -16Q44 38 0 38Q-40 38 -54 -12Z",
            Mouth.Grin => "M-66 -18Q0 -4 66 -18Q58 62 0 62Q-58 62 -66 -18Z",
            Mouth.Oh => "M-22 16C-22 -18 22 -18 22 16C22 52 -22 52 -22 16Z",
            _ => "M-52 -6Q0 2 54 -14Q56 26 0 28Q-50 28 -52 -6Z",
        };
        // Stroked before the inside is cleared, which covers the inner half of the line and leaves
        // about 5 pixels round the mouth.
        canvas.Line(shape, s_Ink, 10);
        canvas.Clip(shape);
        canvas.Clear(Brush.Of(mouth == Mouth.Grit ? Colour.White : s_Throat));
        if (mouth != Mouth.Grit)
            canvas.Oval(4, mouth == Mouth.Grin ? 58 : 42, 32, 22, s_Tongue);
        // The teeth come after the tongue so that they lie over it, and the clip trims both to the
        // lips.
        if (mouth != Mouth.Oh)
            canvas.Oval(0, -16, 66, 27, Colour.White);
    });

    private static void OpenEye(SKCanvas canvas, Eyes eyes, Look look, int side, bool lashes)
    {
        // Lashes reach x = 66, beyond the eye's edge at 47, so they have to be painted before the
        // clips.
        if (lashes)
            canvas.Line("M36 -30L60 -44M44 -14L66 -20", s_Ink, 9);
        // Cuts the eye off above a slanting lid. The last step strokes the same slope, so the two
        // must change together.
        if (eyes == Eyes.Keen)
            canvas.Clip("M-60 -22L60 -56V70H-60Z");
        // Set 5 higher than the eye that is then cleared to white, so the line shows thick along
        // the top and all but vanishes at the bottom.
        canvas.From(0, -5, () => canvas.Line(kEyeShape, s_Ink, 9));
        canvas.Clip(kEyeShape);
        canvas.Clear(SKColors.White);
        canvas.From(-7, eyes == Eyes.Up ? -16 : 5, () =>
        {
            canvas.Oval(0, 0, 34, 40, look.Eyes.Darker(0.35f));
            canvas.Oval(0, 8, 27, 28, look.Eyes.Lighter(0.1f));
            canvas.Oval(0, -1, 21, 26, s_Ink);

            // The light comes from one side, so the glints are not mirrored.
            canvas.Oval(-12 * side, -17, 12, 13, Colour.White);
            // On the left side x is -13, which the reversed canvas turns back into 13.
            canvas.Oval(13 * side, 16, 5.5f, 5.5f, Colour.White);
        });
        if (eyes == Eyes.Keen)
            canvas.Line("M-60 -22L60 -56", s_Ink, 16);
    }

    /// <summary>Paints a feature twice, with x running away from the nose.</summary>
    private static void BothSides(SKCanvas canvas, float middle, float apart, float y, Action<int> paint)
    {
        // The side serves as both position and facing: -1 moves to the left and reverses x there.
        foreach (int side in (int[])[-1, 1])
            canvas.From(middle + side * apart, y, () => paint(side), side);
    }
}
