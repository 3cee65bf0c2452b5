namespace Backlot.Game;

/// <summary>
/// What the two shaped lists share: bending, scaling and fading items by their place, and ticking as they move.
/// </summary>
internal sealed class ListShaper(ScrollView view)
{
    private const float kTicksPerWorldUnit = 10;

    private readonly Vector3[] m_Corners = new Vector3[4];
    private Vector3 m_LastPosition;
    private float m_Clicker;

    private bool IsHorizontal => view.movement == ScrollView.Movement.Horizontal;

    /// <summary>The curves run from 0 at the panel's left or bottom edge to 1 at its right or top edge.</summary>
    public void Shape(Transform list, int count, Curve scale, Curve alpha, Curve offset, float offsetScale)
    {
        view.panel.GetWorldCorners(m_Corners);
        float extent = Along(m_Corners[2] - m_Corners[0]);
        for (int i = 0; i < count && extent != 0; i++)
        {
            var item = list.GetChild(i);
            float t = Along(item.Position - m_Corners[0]) / extent, across = offsetScale * offset.Evaluate(t);
            item.LocalPosition = IsHorizontal ? item.LocalPosition with { Y = across } : item.LocalPosition with { X = across };
            item.LocalScale = Vector3.One * scale.Evaluate(t);
            item.Get<Widget>()?.Alpha = alpha.Evaluate(t);
        }
    }

    /// <summary>Counts travel from where the view is now.</summary>
    public void MarkPosition() => m_LastPosition = view.Transform.Position;

    /// <summary>Plays at most one tick for the travel since the last call, and answers that travel in ticks.</summary>
    public float TickForTravel(AudioPoolRandomClip? sound)
    {
        float travel = Math.Abs(Along(m_LastPosition - view.Transform.Position)) * kTicksPerWorldUnit;
        MarkPosition();
        m_Clicker += travel;
        if (m_Clicker > 1)
        {
            m_Clicker = m_Clicker > 2 ? 0 : m_Clicker - 1;
            sound?.PlayClip();
        }
        return travel;
    }

    private float Along(Vector3 vector) => IsHorizontal ? vector.X : vector.Y;
}
