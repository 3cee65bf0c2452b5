namespace Backlot.Game;

/// <summary>A set of tabs, of which one is current and highlighted.</summary>
public sealed class TabbedButtonController : Behaviour
{
    /// <summary>One tab.</summary>
    public sealed class TabbedButton
    {
        /// <summary>Name of the tab, by which the current one is chosen.</summary>
        public required string m_Key;

        /// <summary>The tab's button.</summary>
        public required Button m_Button;

        /// <summary>Shown while the tab is current.</summary>
        public required SceneObject m_Highlight;

        /// <summary>Shown while the tab is locked.</summary>
        public SceneObject? m_Lock;
    }

    /// <summary>The tabs, in order.</summary>
    public required TabbedButton[] m_Buttons;

    private TabbedButton? m_Current;
    private Action<string?>? m_SwitchStringListeners;

    /// <summary>The listener hears the key of each tab that a click switches to.</summary>
    public void AddStringListener(Action<string?> listener) => m_SwitchStringListeners += listener;

    /// <summary>Switches without telling the listeners.</summary>
    public void SetSelectedTab(string key) => Highlight(tab => tab.m_Key == key);

    public void SetLocked(string key, bool locked)
    {
        foreach (var tab in m_Buttons.Where(tab => tab.m_Key == key))
        {
            tab.m_Lock?.SetActive(locked);
            tab.m_Button.Enabled = !locked;
            tab.m_Button.Get<HitArea>()?.Enabled = !locked;
        }
    }

    public void ToggleButton(Button? button)
    {
        if (m_Current is not null && m_Current.m_Button == button)
            return;
        m_Current = null;
        Highlight(tab => tab.m_Button == button);
        m_SwitchStringListeners?.Invoke(m_Current?.m_Key);
    }

    protected override void OnCreate()
    {
        foreach (var tab in m_Buttons)
            tab.m_Button.Clicked.Add(OnButtonClicked);
    }

    protected override void OnDeactivated() => m_Current = null;

    private void OnButtonClicked() => ToggleButton(Button.Current);

    private void Highlight(Predicate<TabbedButton> isChosen)
    {
        foreach (var tab in m_Buttons)
        {
            tab.m_Highlight.SetActive(isChosen(tab));
            if (isChosen(tab))
                m_Current = tab;
        }
    }
}
