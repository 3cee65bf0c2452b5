namespace Backlot.Engine;

/// <summary>A tweener between two values of a property.</summary>
public abstract class ValueTween<T> : Tweener where T : struct
{
    /// <summary>Value at the start of the tween.</summary>
    public T From;

    /// <summary>Value at the end of the tween.</summary>
    public T To;

    public abstract T Value { get; set; }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor) => Value = Blend(factor);

    protected abstract T Blend(float factor);
}
