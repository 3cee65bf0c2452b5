namespace Backlot.Game;

/// <summary>A column of equal segments, lit from the bottom.</summary>
public sealed class VariableSegmentedProgress : Behaviour
{
    /// <summary>An object with a sprite, cloned for each segment.</summary>
    public required SceneObject m_SegmentTemplate;

    /// <summary>The parent of the segments.</summary>
    public required Transform m_SegmentGroup;

    /// <summary>Gap between neighbouring segments, in widget units.</summary>
    public int m_SegmentPadding;

    /// <summary>Colour of a lit segment.</summary>
    public Colour m_SegmentColorOn = Colour.White;

    /// <summary>Colour of an unlit segment.</summary>
    public Colour m_SegmentColorOff = Colour.Black;

    /// <summary>Tallest that a segment may be, in widget units.</summary>
    public float m_SegmentMaxHeight = 1000;

    /// <summary>The widget whose height the segments fill.</summary>
    public required Widget m_Widget;

    private int m_Value;
    private int m_SegmentCount;

    public int Value
    {
        get => m_Value;
        set => Change(ref m_Value, Math.Clamp(value, 0, m_SegmentCount));
    }

    public int SegmentCount
    {
        get => m_SegmentCount;
        set => Change(ref m_SegmentCount, Math.Max(value, 1));
    }

    /// <summary>Where the first hidden segment is; zero when all are showing.</summary>
    public Vector3 GetNextSegmentWorldLocation() =>
        m_SegmentGroup.Children.FirstOrDefault(segment => !segment.Object.ActiveInHierarchy)?.Position ?? Vector3.Zero;

    public void RefreshDisplay()
    {
        if (m_SegmentGroup.ChildCount != m_SegmentCount)
            Rebuild();
        for (int i = 0; i < m_SegmentCount; i++)
            m_SegmentGroup.Find($"Segment_{i}")?.Get<Sprite>()?.Colour = i < m_Value ? m_SegmentColorOn : m_SegmentColorOff;
    }

    private void Change(ref int stored, int value)
    {
        if (stored == value)
            return;
        stored = value;
        RefreshDisplay();
    }

    private void Rebuild()
    {
        int children = m_SegmentGroup.ChildCount;
        Log.Info($"Segment count does not match current state Count({m_SegmentCount}) Children({children}) Updating..");
        Generic.DestroyChildren(m_SegmentGroup);
        m_SegmentTemplate.SetActive(true);
        for (int i = 0; i < m_SegmentCount; i++)
        {
            int step = m_Widget.Height / m_SegmentCount;
            var segment = m_SegmentTemplate.Clone();
            segment.Name = $"Segment_{i}";
            Generic.ObjectAttach(segment.Transform, m_SegmentGroup);
            segment.Transform.LocalPosition = new Vector3(0, step * (i + 0.5f) - m_Widget.Height * 0.5f, 0);
            segment.Require<Sprite>().Height = Maths.FloorToInt(Math.Min(m_SegmentMaxHeight, step - m_SegmentPadding * 0.5f));
        }
        m_SegmentTemplate.SetActive(false);
    }
}
