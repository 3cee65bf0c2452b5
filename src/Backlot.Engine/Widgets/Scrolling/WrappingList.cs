namespace Backlot.Engine;

/// <summary>Makes an endless wheel of its children: one that leaves the scroll view at one end returns at the other.</summary>
public class WrappingList : Behaviour
{
    /// <summary>The distance from one child to the next.</summary>
    public int ItemSize = 100;

    private Vector3 m_SeenPosition;
    private bool m_SeenDragging;

    /// <summary>The nearest one above.</summary>
    public ScrollView ScrollView => field ??= GetInParents<ScrollView>(true)
        ?? throw new InvalidOperationException($"The wrapping list {Name} is not under a scroll view.");

    protected bool IsHorizontal => ScrollView.movement == ScrollView.Movement.Horizontal;

    /// <summary>Moves every child to its place nearest the middle of the view.</summary>
    public virtual void WrapContent()
    {
        var middle = WidgetSpace.Convert(ScrollView.panel.Region, ScrollView.Transform, Transform).Centre;
        float span = ItemSize * Transform.ChildCount;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            float distance = IsHorizontal ? child.LocalPosition.X - middle.X : child.LocalPosition.Y - middle.Y;
            // The extra unit stops a child exactly opposite the middle from hopping to and fro.
            if (Math.Abs(distance) > span / 2 + 1)
                child.LocalPosition -= (IsHorizontal ? Vector3.Right : Vector3.Up) * (MathF.Round(distance / span) * span);
        }
    }

    /// <summary>Lines the children up in their order, rightwards or downwards, and wraps them.</summary>
    protected void LayOutChildren()
    {
        ScrollView.restrictWithinPanel = false;
        WidgetLayout.Refresh(Transform);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).LocalPosition = (IsHorizontal ? Vector3.Right : Vector3.Down) * (i * ItemSize);
        WrapContent();
    }

    protected override void OnStart() => LayOutChildren();

    protected override void LateTick()
    {
        // Letting go of a still list counts too, or nothing would ever settle it.
        if (ScrollView.Transform.LocalPosition == m_SeenPosition && ScrollView.isDragging == m_SeenDragging)
            return;
        (m_SeenPosition, m_SeenDragging) = (ScrollView.Transform.LocalPosition, ScrollView.isDragging);
        WrapContent();
    }
}
