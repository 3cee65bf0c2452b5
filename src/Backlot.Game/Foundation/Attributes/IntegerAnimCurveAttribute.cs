namespace Backlot.Game;

/// <summary>Says in what colour and over what ranges an integer curve is drawn.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class IntegerAnimCurveAttribute(float r, float g, float b, float timeMin, float timeMax, float valueMin, float valueMax)
    : Attribute
{
    public IntegerAnimCurveAttribute(float r, float g, float b) : this(r, g, b, 0, 0, 0, 0) { }

    public IntegerAnimCurveAttribute(float timeMin, float timeMax, float valueMin, float valueMax)
        : this(0, 1, 0, timeMin, timeMax, valueMin, valueMax) { }

    public Colour curveColor { get; } = new(r, g, b, 1);

    public Rect ranges { get; } = new(timeMin, valueMin, timeMax - timeMin, valueMax - valueMin);
}

/// <summary>Marks an integer curve whose times and values are fixed-point numbers.</summary>
public sealed class FxMathAnimCurveAttribute : IntegerAnimCurveAttribute
{
    public FxMathAnimCurveAttribute(float r, float g, float b) : base(r, g, b) { }

    public FxMathAnimCurveAttribute(float timeMin, float timeMax, float valueMin, float valueMax)
        : base(timeMin, timeMax, valueMin, valueMax) { }

    public FxMathAnimCurveAttribute(float r, float g, float b, float timeMin, float timeMax, float valueMin, float valueMax)
        : base(r, g, b, timeMin, timeMax, valueMin, valueMax) { }
}
