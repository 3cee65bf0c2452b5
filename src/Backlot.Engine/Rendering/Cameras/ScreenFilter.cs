using System.Numerics;

namespace Backlot.Engine;

/// <summary>
/// On a camera's object: recolours its whole picture, each channel a weighted sum of red, green and blue plus an offset.
/// While several are enabled on one camera, the first enabled counts. A kind is found by its class name.
/// </summary>
public abstract class ScreenFilter : Behaviour
{
    private static readonly List<ScreenFilter> s_Enabled = [];

    /// <summary>The recolouring, for a shader that multiplies it by (r, g, b, 1).</summary>
    public Matrix Colours { get; }

    protected ScreenFilter(Vector4 red, Vector4 green, Vector4 blue) => Colours = new(new Matrix4x4(
        red.X, green.X, blue.X, 0,
        red.Y, green.Y, blue.Y, 0,
        red.Z, green.Z, blue.Z, 0,
        red.W, green.W, blue.W, 1));

    /// <summary>The filter that colours this camera's picture, if any.</summary>
    public static ScreenFilter? On(Camera camera)
    {
        foreach (var filter in s_Enabled)
        {
            if (filter.Object == camera.Object)
                return filter;
        }
        return null;
    }

    /// <summary>The kind of filter of that class name, or null.</summary>
    public static Type? Find(string name) =>
        typeof(ScreenFilter).Assembly.GetType($"{typeof(ScreenFilter).Namespace}.{name}") is { } type
            && type.IsSubclassOf(typeof(ScreenFilter)) && !type.IsAbstract ? type : null;

    protected override void OnActivated() => s_Enabled.Add(this);

    protected override void OnDeactivated() => s_Enabled.Remove(this);

    private protected static readonly Vector4 s_Luma = new(0.299f, 0.587f, 0.114f, 0);

    /// <summary>Each channel pulled away from grey by the factor (below 1 towards it).</summary>
    private protected static (Vector4 Red, Vector4 Green, Vector4 Blue) Saturated(float factor) =>
        (s_Luma * (1 - factor) + new Vector4(factor, 0, 0, 0), s_Luma * (1 - factor) + new Vector4(0, factor, 0, 0),
            s_Luma * (1 - factor) + new Vector4(0, 0, factor, 0));
}
