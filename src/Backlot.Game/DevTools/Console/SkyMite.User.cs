/*
 * Draws the registered buttons, switches and sliders, one kind per sub-tab. UserMenu serves the
 * console's own window and EditorUserMenu a caller's window; both hand the content to
 * UserMenuTabs. They share m_SubToolbarIndex, so a sub-tab picked in one shows in the other, but
 * each keeps its own scroll position.
 */
using System.Globalization;

namespace Backlot.Game;

// The user page: the buttons, switches and sliders that game code registered.
public sealed partial class SkyMite
{
    /// <summary>
    /// The order must match the case numbers in UserMenuTabs.
    /// </summary>
    private static readonly string[] m_UserToolbarLabels = ["Function", "Toggle", "Variable"];

    /// <summary>Draws the user page into the caller's own window. False without a console.</summary>
    public static bool EditorUserMenu(float lWidth)
    {
        if (Registered is not { } console)
            return false;
        console.m_SubToolbarIndex = DevGui.Toolbar(console.m_SubToolbarIndex, m_UserToolbarLabels, 32);
        DevGui.Space(2);
        console.m_EditorScrollPos = DevGui.BeginScrollView(console.m_EditorScrollPos);
        console.UserMenuTabs(lWidth);
        DevGui.EndScrollView();
        return true;
    }

    private void UserMenu(float width)
    {
        m_SubToolbarIndex = DevGui.Toolbar(m_SubToolbarIndex, m_UserToolbarLabels, 32);
        DevGui.Space(2);
        m_WindowRect = m_WindowRect with { Height = 332 };
        // The scroll view gets what the fixed height leaves below the toolbars, less a margin of
        // 8: if they end at 110, it is 214 tall.
        m_ScrollPos = DevGui.BeginScrollView(m_ScrollPos, 332 - DevGui.LastRect.YMax - 8);
        UserMenuTabs(width);
        DevGui.EndScrollView();
    }

    private void UserMenuTabs(float width)
    {
        switch (m_SubToolbarIndex)
        {
            case 0 when m_CustomFunctions.Count == 0:
                DevGui.Label("NO CUSTOM FUNCTIONS");
                break;
            case 0:
                // Loops over a copy, because a pressed button may run code that registers or
                // removes entries.
                foreach (var button in m_CustomFunctions.Values.ToArray())
                {
                    if (DevGui.Button(button.m_DisplayName, width, 32))
                        button.Press();
                }
                break;
            case 1 when m_CustomToggles.Count == 0:
                DevGui.Label("NO CUSTOM TOGGLES");
                break;
            case 1:
                foreach (var toggle in m_CustomToggles.Values.ToArray())
                {
                    // The control answers the state after this pass, so a difference from m_State
                    // means a click.
                    if (DevGui.Toggle(toggle.m_State, toggle.m_DisplayName, width, 32) != toggle.m_State)
                        toggle.Flip();
                }
                break;
            case 2 when m_CustomVariables.Count == 0:
                DevGui.Label("NO CUSTOM VARIABLES");
                break;
            case 2:
                foreach (var variable in m_CustomVariables.Values.ToArray())
                {
                    DevGui.BeginHorizontal();
                    DevGui.Label(variable.m_DisplayName, 150);
                    DevGui.Label(Shortest(variable.m_Value), 50);
                    DevGui.EndHorizontal();
                    DevGui.BeginHorizontal();
                    DevGui.Label(Shortest(variable.m_Min), 50);
                    // The two 50-wide labels and 10 of spacing come off the width: 340 leaves 230.
                    // Below 150 the slider stays 40 wide.
                    float value = DevGui.Slider(variable.m_Value, variable.m_Min, variable.m_Max, Math.Max(width - 110, 40));
                    DevGui.Label(Shortest(variable.m_Max), 50);
                    DevGui.EndHorizontal();
                    // Runs on every pass, also when the slider has not moved.
                    variable.MoveTo(value);
                    DevGui.Box("", null, 1);
                }
                break;
        }
    }
}
