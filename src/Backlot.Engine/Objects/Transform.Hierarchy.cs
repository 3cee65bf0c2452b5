namespace Backlot.Engine;

public sealed partial class Transform
{
    // Most transforms are leaves, which share one empty list that nothing adds to.
    private static readonly List<Transform> s_NoChildren = [];

    private Transform? m_Parent;
    private List<Transform>? m_Children;

    /// <summary>Setting it keeps the world pose.</summary>
    public Transform? Parent
    {
        get => m_Parent;
        set => SetParent(value);
    }

    public Transform Root => m_Parent?.Root ?? this;

    /// <summary>Walking this allocates; per-frame code uses <see cref="ChildCount"/> and <see cref="GetChild"/>.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    public int ChildCount => ChildList.Count;

    public int SiblingIndex
    {
        get => m_Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (m_Parent?.m_Children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Scene.HierarchyVersion++;
        }
    }

    internal List<Transform> ChildList => m_Children ?? s_NoChildren;

    public Transform GetChild(int index) => ChildList[index];

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (m_Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>The descendant at a path such as "a/b", active or not. The empty path is this transform.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in ChildList)
        {
            if (name.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>
    /// Becomes the parent's last child, and live or dormant as the parent is. With none, a live object stays live.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == m_Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{Object.Path} can't be put below itself.");

        bool becomesSceneRoot = parent is null && Object.IsLive;
        if (keepWorldPose)
            RelinkInPlace(parent);
        else
            Relink(parent);
        Scene.SetRoot(Object, becomesSceneRoot);
        Lifecycle.Refresh(Object);
    }

    internal void Relink(Transform? parent)
    {
        m_Parent?.m_Children?.Remove(this);
        m_Parent = parent;
        if (parent is not null)
            (parent.m_Children ??= []).Add(this);
        Invalidate();
        if (Object.ActiveInHierarchy)
            Scene.HierarchyVersion++;
    }

    /// <summary>Makes room for as many children as a copy will have, and no more.</summary>
    internal void ExpectChildren(int count)
    {
        if (count > 0)
            m_Children ??= new List<Transform>(count);
    }

    private void RelinkInPlace(Transform? parent)
    {
        var (position, rotation, scale) = (Fresh().m_Position, Rotation, WorldScale);
        bool scaleIsUnaffected = (m_Parent?.IsUnscaled() ?? true) && (parent?.IsUnscaled() ?? true);
        Relink(parent);
        Rotation = rotation;
        if (!scaleIsUnaffected)
        {
            LocalScale = Vector3.One;
            LocalScale = Unscale(scale, WorldScale);
            Rotation = rotation;
        }

        MoveTo(position);
    }

    private bool IsUnscaled() => m_LocalScale.Equals(Vector3.One) && (m_Parent?.IsUnscaled() ?? true);
}
