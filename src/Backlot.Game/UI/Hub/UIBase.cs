namespace Backlot.Game;

/// <summary>The registry of the panels under the hub's parent, which are shown and hidden by name.</summary>
public abstract class UIBase<T> : SingletonBehaviour<T> where T : UIBase<T>
{
    /// <summary>The tag of a nested panel that the registry leaves alone.</summary>
    public const string kIgnorePanelTag = "IgnorePanel";

    /// <summary>The atlases searched for a sprite name, in order.</summary>
    public SpriteAtlas[] m_AtlasList = [];

    private readonly OrderedDictionary<string, Panel> m_PanelList = [];
    private readonly List<string> m_ActivePanelList = [];
    private Dictionary<string, Sprite> m_SpriteList = [];
    private Dictionary<string, TextureWidget> m_TextureList = [];
    private Dictionary<string, Label> m_LabelList = [];
    private Dictionary<string, Button> m_ButtonList = [];

    /// <summary>Told of a panel that has been shown or hidden.</summary>
    public delegate void PanelChanged(Panel panel);

    public event PanelChanged? OnPanelEnabled;
    public event PanelChanged? OnPanelDisabled;

    /// <summary>The object that holds the hub and every screen.</summary>
    public SceneObject Root => Transform.Parent?.Object ?? Object;

    public virtual Panel? GetPanel(string name) => m_PanelList.GetValueOrDefault(name);

    public virtual Sprite? GetSprite(string name) => m_SpriteList.GetValueOrDefault(name);

    public virtual TextureWidget? GetTexture(string name) => m_TextureList.GetValueOrDefault(name);

    public virtual Label? GetLabel(string name) => m_LabelList.GetValueOrDefault(name);

    public virtual Button? GetButton(string name) => m_ButtonList.GetValueOrDefault(name);

    public Panel[] GetAllPanels() => [.. m_PanelList.Values];

    public List<string> GetActivePanels() => m_ActivePanelList;

    public bool IsPanelActive(string name) => m_ActivePanelList.Contains(name);

    /// <summary>Shows or hides a panel. An unknown name changes nothing.</summary>
    public virtual Panel? DisplayPanel(string name, bool show)
    {
        if (GetPanel(name) is not { } panel)
            return null;
        SkyMite.Log($"[UI]DisplayPanel {name} = {show}");
        panel.Object.SetActive(show);
        if (!show && OnPanelDisabled != null)
        {
            OnPanelDisabled(panel);
            m_ActivePanelList.Remove(name);
        }
        else if (show && OnPanelEnabled != null && !IsPanelActive(name))
        {
            OnPanelEnabled(panel);
            m_ActivePanelList.Add(name);
        }
        return panel;
    }

    public void DisableAllPanels()
    {
        while (m_ActivePanelList is [var name, ..])
        {
            DisplayPanel(name, false);
            // Hiding shortens the list only while somebody listens.
            m_ActivePanelList.Remove(name);
        }
    }

    /// <summary>The last registered panel on screen, overlays and window frames aside.</summary>
    public Panel? GetTopPanel() => m_PanelList.LastOrDefault(entry =>
        entry.Value.Object.ActiveInHierarchy
        && entry.Key is not (Panels.kFade or Panels.kToastMessage or Panels.kTapInstruction)
        && !entry.Key.StartsWith(Panels.kWindowFrame, StringComparison.Ordinal)).Value;

    public SpriteAtlas? FindSpriteAtlas(string spriteName) => Array.Find(m_AtlasList, atlas => atlas.Contains(spriteName));

    /// <summary>Shows a sprite from whichever atlas holds it, and returns whether the widget changed atlas.</summary>
    public bool SetSprite(Sprite? sprite, string? spriteName)
    {
        if (sprite == null || spriteName == null)
            return false;
        if (sprite.Atlas.Contains(spriteName))
        {
            sprite.SpriteName = spriteName;
            return false;
        }
        if (FindSpriteAtlas(spriteName) is not { } atlas)
            return false;
        sprite.Atlas = atlas;
        sprite.SpriteName = spriteName;
        return true;
    }

    public void DestroyWidgetItem(Transform item) => DestroyWidgetItem(item.Object);

    public void DestroyWidgetItem(SceneObject item)
    {
        item.SetActive(false);
        item.Transform.SetParent(null);
        item.Destroy();
    }

    /// <summary>Switches off the panel round the tweener, button or trigger whose event is being handled.</summary>
    public void DisablePanelCallback()
    {
        foreach (var source in (ReadOnlySpan<Component?>)[Tweener.Current, Button.Current, EventTrigger.Current])
            source?.Object.GetInParents<Panel>()?.Object.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var panel in Root.GetAllInChildren<Panel>(includeInactive: true))
            Register(panel);
        m_SpriteList = CollectManaged<Sprite>();
        m_TextureList = CollectManaged<TextureWidget>();
        m_LabelList = CollectManaged<Label>();
        m_ButtonList = CollectManaged<Button>();
    }

    private void Register(Panel panel)
    {
        var name = panel.Object.Name;
        if (panel.Object.Tag == kIgnorePanelTag)
            return;
        if (m_PanelList.TryAdd(name, panel))
            panel.Object.SetActive(false);
        else if (m_PanelList[name].Object != panel.Object)
            Log.Error($"Duplicate panel:{name}\nOriginal - {PathOf(m_PanelList[name])}\nDuplicate - {PathOf(panel)}");
    }

    private Dictionary<string, TWidget> CollectManaged<TWidget>() where TWidget : Component
    {
        Dictionary<string, TWidget> widgets = [];
        foreach (var widget in Root.GetAllInChildren<TWidget>(includeInactive: true))
        {
            var name = widget.Object.Name;
            if (name.StartsWith("Managed", StringComparison.Ordinal) && !widgets.TryAdd(name, widget)
                && widgets[name].Object != widget.Object)
                Log.Error($"({typeof(TWidget).Name})Duplicate Name = {PathOf(widget)}\nOriginal = {PathOf(widgets[name])}");
        }
        return widgets;
    }

    private static string PathOf(Component component) => Generic.SceneObjectPath(component.Object);
}
