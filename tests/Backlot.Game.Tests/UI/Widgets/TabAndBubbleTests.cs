/*
 * Checks which clicks a row of tabs reports and where a bubble stands beside its target. The first
 * test collects reports through a string listener while tabs are locked, hidden or covered. The
 * second compares positions measured from the middle of the screen.
 */
using Backlot.Authoring;

namespace Backlot.Game.Tests;

public class TabAndBubbleTests
{
    [Fact]
    public void Tabs_report_only_a_switch_and_neither_a_locked_tab_nor_one_behind_a_popup_answers() => Stage.Run(stage =>
    {
        var tabs = Kit.Tabs(("a", "A"), ("b", "B"), ("c", "C"));
        var popup = Kit.Panel("Popup", Depths.Popup, Kit.Window("Stop")).Hidden();
        Scene.Add(Kit.Root(popup, Kit.Panel("Page", Depths.Page, tabs.Pinned(Pivot.Top))));
        List<string?> heard = [];
        tabs.AddStringListener(heard.Add);
        var (a, b, c) = (tabs.m_Buttons[0].m_Button, tabs.m_Buttons[1].m_Button, tabs.m_Buttons[2].m_Button);

        tabs.SetSelectedTab("a");
        tabs.SetLocked("c", true);
        stage.Frames().Click(a).Click(b).Click(b).Click(c);
        Assert.Equal([false, true, false], tabs.m_Buttons.Select(tab => tab.m_Highlight.ActiveSelf));
        tabs.Object.SetActive(false);
        tabs.Object.SetActive(true);
        stage.Click(b);
        popup.Object.SetActive(true);
        stage.Frames().Click(a);

        // Two of the six clicks are heard: the first b, and the b after the tabs were hidden and
        // shown, which counts as a switch again.
        Assert.Equal(["b", "b"], heard);
    });

    /// <summary>
    /// Half the target plus half the bubble gives 20 + 50 = 70 down or up and 40 + 100 = 140
    /// across. At 780 the screen's edge at 800 holds the centre to 700.
    /// </summary>
    [Theory]
    [InlineData(ScreenClampedPanel.ePivot.Top, 0, 0, -70)]
    [InlineData(ScreenClampedPanel.ePivot.Bot | ScreenClampedPanel.ePivot.Left, 0, 140, 70)]
    [InlineData(ScreenClampedPanel.ePivot.Top, 780, 700, -70)]
    public void A_bubble_stands_against_its_target_unless_the_screen_ends(ScreenClampedPanel.ePivot side, int targetX, int x,
        int y) =>
        Stage.Run(stage =>
        {
            Screen.Resize(1600, 800);
            var (target, bubble) = (Kit.Box().Sized(80, 40).Pinned().Shifted(targetX, 0), new ScreenClampedPanel());
            Scene.Add(Kit.Root(target, Kit.Box(bubble).Sized(200, 100)));

            bubble.SetData(target.Transform, side);
            stage.Frames(2);

            Assert.Equal(0, Vector3.Distance(new Vector3(x, y, 0), bubble.Transform.LocalPosition), 0.1f);
        });
}
