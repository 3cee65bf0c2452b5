/*
 * Defines colour filters purely as constants: each class hands its base constructor three rows,
 * for red, green and blue output, whose first three numbers weigh the input channels and whose
 * fourth is added. The base keeps them as one matrix and handles enabling and lookup.
 */
using System.Numerics;

namespace Backlot.Engine;

// The full-screen filters that a camera can carry, in the order a developer steps through them.

public sealed class Greyscale() : ScreenFilter(s_Luma, s_Luma, s_Luma);

public sealed class Sepia() : ScreenFilter(new(0.393f, 0.769f, 0.189f, 0), new(0.349f, 0.686f, 0.168f, 0), new(0.272f, 0.534f, 0.131f, 0));

public sealed class Invert() : ScreenFilter(new(-1, 0, 0, 1), new(0, -1, 0, 1), new(0, 0, -1, 1));

public sealed class Noir() : ScreenFilter(Contrasted, Contrasted, Contrasted)
{
    /// <summary>
    /// Mid-grey 0.5 stays at 0.5, while black falls to -0.25 and white rises to 1.25.
    /// </summary>
    private static Vector4 Contrasted => s_Luma * 1.5f + new Vector4(0, 0, 0, -0.25f);
}

public sealed class Warm() : ScreenFilter(new(1.1f, 0, 0, 0.03f), new(0, 1, 0, 0.01f), new(0, 0, 0.85f, 0));

public sealed class Cool() : ScreenFilter(new(0.85f, 0, 0, 0), new(0, 1, 0, 0.01f), new(0, 0, 1.12f, 0.03f));

public sealed class Faded() : ScreenFilter(Washed(0), Washed(1), Washed(2))
{
    private static Vector4 Washed(int channel)
    {
        var (red, green, blue) = Saturated(0.6f);
        // The weights from Saturated sum to 1, so white comes out at 0.75 + 0.15 = 0.9 and black
        // at 0.15.
        return (channel switch { 0 => red, 1 => green, _ => blue }) * 0.75f + new Vector4(0, 0, 0, 0.15f);
    }
}

public sealed class Night() : ScreenFilter(s_Luma * 0.2f, s_Luma * 0.35f, s_Luma * 0.6f + new Vector4(0, 0, 0, 0.05f));

public sealed class Vivid() : ScreenFilter(Saturated(1.6f).Red, Saturated(1.6f).Green, Saturated(1.6f).Blue);

public sealed class Dusk() : ScreenFilter(new(1, 0, 0, 0.08f), new(0, 0.85f, 0, 0), new(0, 0, 0.9f, 0.05f));
