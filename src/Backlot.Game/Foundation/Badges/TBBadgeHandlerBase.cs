namespace Backlot.Game;

/// <summary>Shows a badge graphic on its element while the badge's count is not 0.</summary>
public class TBBadgeHandlerBase : Behaviour
{
    /// <summary>Name of the badge that this element shows.</summary>
    public string m_BadgeName = "";

    /// <summary>Name of the badge whose count includes this one's; empty for a root.</summary>
    public string m_ParentName = "";

    /// <summary>Badges without an element of their own that count towards this one.</summary>
    public string[] m_FosterChildren = [];

    /// <summary>Setting it makes this the element that shows the badge.</summary>
    [NotCloned]
    public string BadgeName
    {
        get => m_BadgeName;
        set
        {
            m_BadgeName = value;
            TBBadgeManager.Instance.UpdateChild(value, this);
            Refresh();
        }
    }

    public string ParentName => m_ParentName;

    /// <summary>There while the element is active.</summary>
    protected SceneObject? Graphic { get; private set; }

    public virtual void Register() => TBBadgeManager.Instance.RegisterFosterChildren(m_BadgeName, m_FosterChildren);

    public virtual void Refresh()
    {
        if (Graphic.Exists())
            UpdateCounterText(m_BadgeName == "" ? 0 : TBBadgeManager.Instance.GetBadgeCount(m_BadgeName));
    }

    protected virtual void UpdateCounterText(int count) => Graphic?.SetActive(count != 0);

    protected override void OnActivated()
    {
        if (!Graphic.Exists() && TBBadgeManager.Instance.BadgeGraphicTemplate is { } template)
        {
            Graphic = template.Clone(Transform);
            Generic.ObjectLocalReset(Graphic.Transform);
            Generic.ForceLayer(Graphic, Object.Layer);
        }

        Refresh();
    }

    protected override void OnDeactivated()
    {
        // Hidden too, in case the element comes back before the frame ends.
        Graphic?.SetActive(false);
        Graphic?.Destroy();
        Graphic = null;
    }
}
