namespace Backlot.Engine;

/// <summary>Positions its children when asked to, and once whenever it is shown or the window changes shape.</summary>
public abstract class Arranger : Behaviour
{
    /// <summary>The point of the whole arrangement that lies on this object.</summary>
    public Pivot Pivot = Pivot.TopLeft;

    /// <summary>Leaves inactive children out of the arrangement, so that the others close up.</summary>
    public bool hideInactive = true;

    /// <summary>Puts the children in the order of their names before arranging them.</summary>
    public bool SortByName;

    private readonly List<Transform> m_Children = [];
    private bool m_Pending;
    private float m_ArrangedAtAspect;

    public event Action? Repositioned;

    public void RepositionLater() => m_Pending = true;

    public void Reposition()
    {
        (m_Pending, m_ArrangedAtAspect) = (false, Screen.Aspect);
        m_Children.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (!hideInactive || Transform.GetChild(i).Object.ActiveSelf)
                Insert(Transform.GetChild(i));
        }
        Arrange(m_Children);
        GetInParents<ScrollView>(true)?.InvalidateBounds();
        Repositioned?.Invoke();
    }

    private protected abstract void Arrange(List<Transform> children);

    protected override void OnActivated() => RepositionLater();

    protected override void LateTick() => RepositionIfDue();

    internal void RepositionIfDue()
    {
        if (IsActiveAndEnabled && (m_Pending || m_ArrangedAtAspect != Screen.Aspect))
            Reposition();
    }

    // Inserting keeps children of one name in the order of the tree, which a list's own sort does not.
    private void Insert(Transform child)
    {
        int index = m_Children.Count;
        while (SortByName && index > 0 && string.CompareOrdinal(m_Children[index - 1].Name, child.Name) > 0)
            index--;
        m_Children.Insert(index, child);
    }
}
