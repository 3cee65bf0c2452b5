namespace Backlot.Engine;

/// <summary>A tweener of a local transform, free to overshoot its ends.</summary>
public abstract class TransformTween : ValueTween<Vector3>
{
    protected override Vector3 Blend(float factor) => From * (1 - factor) + To * factor;
}

/// <summary>Moves the object within its parent.</summary>
public sealed class PositionTween : TransformTween
{
    public override Vector3 Value { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }
}

/// <summary>Between Euler angles in degrees, so it can turn a full circle or more.</summary>
public sealed class RotationTween : TransformTween
{
    public override Vector3 Value { get => Transform.LocalEulerAngles; set => Transform.LocalEulerAngles = value; }
}

/// <summary>Grows or shrinks the object.</summary>
public sealed class ScaleTween : TransformTween
{
    public ScaleTween() => From = To = Vector3.One;

    public override Vector3 Value { get => Transform.LocalScale; set => Transform.LocalScale = value; }
}
