namespace Backlot.Engine;

/// <summary>A bar that the pointer sets, when its object has a hit area.</summary>
public class Slider : ProgressBar, IPointerHandler
{
    public void OnPress(bool pressed)
    {
        if (pressed)
            FollowPointer();
    }

    public void OnDrag(Vector2 delta) => FollowPointer();

    private void FollowPointer()
    {
        if (Track is not { } track)
            return;
        var (start, end) = Travel(track);
        var point = Transform.InverseTransformPoint(Pointer.WorldPosition);
        if (start != end)
            Value = ((IsVertical ? point.Y : point.X) - start) / (end - start);
    }
}
