namespace Backlot.Engine;

/// <summary>Springs the scroll view above it until one of this object's children is in the middle.</summary>
public sealed class Centring : Behaviour
{
    /// <summary>How fast the view springs to the chosen child, as a rate a second.</summary>
    public float SpringStrength = 8;

    /// <summary>A drag of more widget units than this turns to the next child, however near the current one still is.</summary>
    public float NextPageThreshold;

    /// <summary>Hears which child is being centred: on a later frame, never inside the call that chose it.</summary>
    [NotCloned] public Action<SceneObject>? Centred;

    /// <summary>Fires when the spring comes to rest.</summary>
    public EventList Finished = new();

    private bool m_ReportPending;

    public SceneObject? CentredObject { get; private set; }

    private ScrollView? View => GetInParents<ScrollView>(true);

    public void CenterOn(Transform child)
    {
        m_ReportPending = true;
        SpringTo(child);
    }

    /// <summary>Centres the child that is nearest, or will be when the view has coasted to a stop.</summary>
    public void Recenter()
    {
        if (View is { } view && Nearest(view) is { } nearest)
            SpringTo(nearest);
    }

    internal void OnDragFinished(ScrollView view)
    {
        if (Nearest(view) is not { } nearest)
            return;
        var dragged = Pointer.TotalDelta / WidgetRoot.PixelsPerUnit;
        float onwards = view.canMoveHorizontally ? -dragged.X : dragged.Y;
        int next = nearest.SiblingIndex + Math.Sign(onwards);
        bool turnsPage = NextPageThreshold > 0 && Math.Abs(onwards) > NextPageThreshold && nearest.Object == CentredObject;
        SpringTo(turnsPage && next >= 0 && next < Transform.ChildCount ? Transform.GetChild(next) : nearest);
    }

    internal void OnSpringStep(bool arrived)
    {
        if (m_ReportPending && CentredObject.Exists())
        {
            m_ReportPending = false;
            Centred?.Invoke(CentredObject);
        }
        if (arrived)
            Finished.Invoke();
    }

    protected override void OnActivated()
    {
        if (View is not { } view)
            return;
        view.centerOnChild = this;
        // Switched back on halfway to a chosen child, it must not settle for whichever is passing.
        if (!CentredObject.Exists() || view.Get<PanelSpring>() is not { Enabled: true } spring || spring.Driver != this)
            Recenter();
    }

    private Transform? Nearest(ScrollView view)
    {
        Transform? nearest = null;
        float least = float.MaxValue;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.Object.ActiveSelf && OffsetFromMiddle(view, child).LengthSquared is var distance && distance < least)
                (nearest, least) = (child, distance);
        }
        return nearest;
    }

    private void SpringTo(Transform child)
    {
        if (View is not { } view)
            return;
        m_ReportPending |= child.Object != CentredObject;
        CentredObject = child.Object;
        PanelSpring.Begin(view.Object, view.Transform.LocalPosition - OffsetFromMiddle(view, child), SpringStrength)
            .Driver = this;
    }

    private static Vector3 OffsetFromMiddle(ScrollView view, Transform child)
    {
        var (place, middle) = (WidgetSpace.Convert(Vector3.Zero, child, view.Transform), view.panel.Region.Centre);
        return new Vector3(view.canMoveHorizontally ? place.X - middle.X : 0, view.canMoveVertically ? place.Y - middle.Y : 0, 0);
    }
}
