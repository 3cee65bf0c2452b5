namespace Backlot.Game;

/// <summary>A page or popup, bound by name to one panel. It covers the current screen until it is hidden.</summary>
public abstract class UIScreenBase : Behaviour
{
    private static readonly List<UIScreenBase> s_Stack = [];

    /// <summary>A popup leaves the screen below it visible, and does not show it anew when it closes.</summary>
    public bool m_Popup;

    /// <summary>Where the front-end camera moves when the screen shows.</summary>
    public Transform? m_CameraPosition;

    private static UIScreenBase? m_ScreenCurrent;

    private bool m_ScreenActive;
    private UI? m_UiInstance;

    /// <summary>The current screen, which is not itself on the stack.</summary>
    public static UIScreenBase? TopScreen => m_ScreenCurrent;

    public virtual bool IsScreenActive => m_ScreenActive;
    public string ScreenName => m_ScreenName;
    public UI UiInstance => m_UiInstance ??= UI.Instance;

    /// <summary>The object name of the screen's panel.</summary>
    protected virtual string m_ScreenName => "";

    /// <summary>A tip over the game, or a popup over this screen, hides it from the player for now.</summary>
    public bool IsCovered =>
        DeviceServices.Adverts is { IsShowing: true } || (TopScreen is { m_Popup: true } && IsBeingCovered);

    // Not just anywhere in the stack: a screen that was opened twice could then never hand back.
    private bool IsBeingCovered => s_Stack is [.., var last] && last == this;

    public static void StackPush(UIScreenBase screen) => s_Stack.Add(screen);

    public static UIScreenBase? StackPop()
    {
        if (s_Stack is not [.., var top])
            return null;
        s_Stack.RemoveAt(s_Stack.Count - 1);
        return top;
    }

    public static void StackRemove(UIScreenBase screen) => s_Stack.Remove(screen);

    public static bool IsScreenInStack(UIScreenBase screen) => s_Stack.Contains(screen);

    /// <summary>Queues a page to show when those pushed after it have been hidden.</summary>
    public static void PushWithoutShowing(UIScreenBase screen) => StackPush(screen);

    public static void ShowTopStack() => StackPop()?.ShowMenu();

    public static void ClearStack(bool hideActive)
    {
        while (StackPop() is { } screen)
        {
            if (screen.m_ScreenActive)
                screen.HideMenu();
        }
        if (hideActive)
            TopScreen?.HideMenu();
    }

    public virtual void ShowMenu()
    {
        m_ScreenActive = true;
        SetBackButton(BackButton);
        DisplayPanel(m_ScreenName, true);
        if (TopScreen != this && TopScreen is { } covered)
        {
            StackPush(covered);
            if (!m_Popup)
                covered.HideMenu();
        }
        m_ScreenCurrent = this;
        this.InvokeFrameTB(nameof(ShowMenu_InvokeNextFrame), 1);
    }

    /// <summary>Set-up that needs the panel to be on screen, run one frame after it shows.</summary>
    public virtual void ShowMenu_InvokeNextFrame()
    {
    }

    public virtual void HideMenu()
    {
        this.CancelInvokeTB(nameof(ShowMenu_InvokeNextFrame));
        m_ScreenActive = false;
        DisplayPanel(m_ScreenName, false);
        if (TopScreen != this)
            StackRemove(this);
        else if (!IsBeingCovered)
            ReturnToScreenBelow();
    }

    public virtual void BackButton() => HideMenu();

    public virtual void SetBackButton(Action callback)
    {
    }

    public Panel? DisplayPanel(string name, bool show) => UiInstance.DisplayPanel(name, show);

    public Panel? GetPanel(string name) => UiInstance.GetPanel(name);

    public virtual Sprite? GetSprite(string name) => UiInstance.GetSprite(name);

    public virtual TextureWidget? GetTexture(string name) => UiInstance.GetTexture(name);

    public virtual Label? GetLabel(string name) => UiInstance.GetLabel(name);

    public virtual Button? GetButton(string name) => UiInstance.GetButton(name);

    protected override void OnDeactivated() => m_ScreenActive = false;

    private void ReturnToScreenBelow()
    {
        m_ScreenCurrent = StackPop();
        if (TopScreen is not { } below)
            return;
        // What a popup covered may have closed beneath it and left a hidden page in its place.
        if (!m_Popup || !below.m_ScreenActive)
            below.ShowMenu();
        SetBackButton(below.BackButton);
    }
}
