namespace Backlot.Game;

/// <summary>Keeps spare copies of one model as its own hidden children, and makes more when they run out.</summary>
public sealed class Pool : Behaviour
{
    /// <summary>The model that is copied; null makes no copies.</summary>
    public SceneObject? m_Model;

    /// <summary>How many copies to make in advance.</summary>
    public int m_PoolCount;

    public Transform? Get(Transform? parent)
    {
        var taken = Transform.ChildCount > 0 ? Transform.GetChild(0) : m_Model?.Clone().Transform;
        taken?.SetParent(parent);
        return taken;
    }

    public Transform? Take(Transform? parent, Vector3 localPosition, Quaternion localRotation, Vector3 localScale)
    {
        if (Get(parent) is not { } taken)
            return null;
        (taken.LocalPosition, taken.LocalRotation, taken.LocalScale) = (localPosition, localRotation, localScale);
        return taken;
    }

    public void Return(Transform? taken)
    {
        if (taken.Exists())
            taken.SetParent(Transform);
    }

    public void Return(SceneObject? taken) => Return(taken?.Transform);

    protected override void OnCreate()
    {
        for (int i = 0; m_Model is not null && i < m_PoolCount; i++)
            m_Model.Clone(Transform);
        Object.SetActive(false);
    }
}
