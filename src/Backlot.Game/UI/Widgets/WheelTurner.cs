namespace Backlot.Game;

/// <summary>Turns a wheel without a drag: by one item either way, or to the item that was clicked.</summary>
public sealed class WheelTurner : Behaviour
{
    /// <summary>The wheel above this object, when not set.</summary>
    public TBGridWrap? m_Wheel;

    private TBGridWrap? Wheel => m_Wheel ?? GetInParents<TBGridWrap>();

    public void Next() => Turn(1);

    public void Previous() => Turn(-1);

    /// <summary>For a turner on one of the wheel's items.</summary>
    public void TurnToThis() => Wheel?.CenterOnChild(Transform);

    private void Turn(int steps)
    {
        if (Wheel is not { Centring.CentredObject: var centred } wheel || !centred.Exists())
            return;
        int count = wheel.Transform.ChildCount;
        wheel.CenterOnChild(wheel.Transform.GetChild((centred.Transform.SiblingIndex + steps + count) % count));
    }
}
