/*
 * Opens the page whose object name matches the wheel item in the centre. Showing the menu waits a
 * frame, then hooks up the wheel and centres it on the wanted page. Centring picks the next page
 * and closes the open one; the end of the movement opens the pick. Page and item names must
 * therefore match exactly.
 */
namespace Backlot.Game;

/// <summary>A screen of several window pages, chosen by turning a wheel whose items carry the pages' names.</summary>
public abstract class MultiChildMenu<T> : UISingletonScreen<T> where T : MultiChildMenu<T>
{
    /// <summary>The wheel whose items name the pages.</summary>
    public required SceneObject m_SelectionWheel;

    /// <summary>The pages, in the order of the wheel's items.</summary>
    public required TBWindow[] m_ChildScreens;

    private TBGridWrap? m_WheelGrid;
    private TBWindow? m_NextScreen;
    private TBWindow? m_ActiveScreen;
    private string m_NextFocus = "";

    public TBWindow? GetChildPage(string name) => Array.Find(m_ChildScreens, page => page.Object.Name == name);

    public void ShowMenuWithTarget(string pageName)
    {
        // Set before showing, because the wheel reads it a frame later; left empty, it becomes the
        // first page.
        m_NextFocus = pageName;
        ShowMenu();
    }

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        if (m_NextFocus == "")
            m_NextFocus = m_ChildScreens[0].Object.Name;
        m_WheelGrid ??= m_SelectionWheel.GetInChildren<TBGridWrap>();
        if (m_WheelGrid == null)
            return;
        m_WheelGrid.CenterOnChildCallback(_FinishedMovingCallback, _CenterOnChildCallback);
        m_WheelGrid.DragCallback(_OnDragStart, _OnDragFinish);
        foreach (var item in m_WheelGrid.Transform.Children.Where(item => GetChildPage(item.Object.Name) == null))
            Log.Error($"Unable to find child window matching the menu item name '{item.Object.Name}'");
        m_WheelGrid.CenterOnChild(m_NextFocus);
    }

    /// <summary>
    /// Clears the target too, so a menu hidden by a full screen over it comes back on its first
    /// page, not the one last open.
    /// </summary>
    public override void HideMenu()
    {
        base.HideMenu();
        foreach (var page in m_ChildScreens)
            page.Object.SetActive(false);
        (m_NextFocus, m_NextScreen, m_ActiveScreen) = ("", null, null);
    }

    protected virtual void _FinishedMovingCallback()
    {
        // Null means that the centred item has no page; an equal page is already open and is not
        // opened twice.
        if (m_NextScreen == null || m_NextScreen == m_ActiveScreen)
            return;
        m_ActiveScreen = m_NextScreen;
        m_ActiveScreen.Object.SetActive(true);
        m_ActiveScreen.OpenWindow();
    }

    protected virtual void _CenterOnChildCallback(SceneObject item)
    {
        m_NextScreen = GetChildPage(item.Name);
        if (m_NextScreen != m_ActiveScreen)
            _OnDragStart();
        if (m_NextScreen == null)
            Log.Error($"CRITICAL ERROR: Unable to find child page matching the menu item name '{item.Name}'");
    }

    protected virtual void _OnDragStart()
    {
        m_ActiveScreen?.CloseWindow(m_ActiveScreen.Object.Name);
        // Forgotten even if the wheel returns to the same page, so that coming to rest opens it
        // again.
        m_ActiveScreen = null;
    }

    // The next page opens only once the wheel has come to rest.
    private void _OnDragFinish() { }
}
