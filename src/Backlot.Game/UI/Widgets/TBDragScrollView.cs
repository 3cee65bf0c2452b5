namespace Backlot.Game;

/// <summary>Passes the pointer on to the nearest <see cref="TBScrollView"/> above, unless it is given one.</summary>
public sealed class TBDragScrollView : DragScrollView
{
    /// <summary>The older name of the view.</summary>
    public TBScrollView? draggablePanel;

    public override ScrollView? FindScrollView() => GetInParents<TBScrollView>(includeInactive: true);

    protected override void OnActivated()
    {
        if (scrollView is null)
            (scrollView, draggablePanel) = (draggablePanel, null);
    }
}
