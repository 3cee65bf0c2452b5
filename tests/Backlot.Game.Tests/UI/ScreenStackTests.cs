/*
 * Drives a stack of UI screens through opening, closing and queueing, then checks which one is on
 * top and which panels are active. A test builds probes, adds them to the scene through a bare
 * hub, and only then calls them. Panels switch at once, so most tests pass no frames; only the
 * first does, because set-up runs a frame late.
 */
namespace Backlot.Game.Tests;

public class ScreenStackTests
{
    [Fact]
    public void A_page_hides_what_it_covers_and_shows_it_anew_but_a_popup_leaves_it_alone() => Stage.Run(stage =>
    {
        var (home, popup, page) = (new Probe("Home"), new Probe("Popup") { m_Popup = true }, new Probe("Page"));
        Scene.Add(BareHub.With([home, popup, page]));

        home.ShowMenu();
        popup.ShowMenu();
        page.ShowMenu();
        stage.Frames(2);
        Assert.Equal((true, false, true), (home.Visible, popup.Visible, page.Visible));
        // The popup was covered before a frame passed, so its deferred set-up never ran; home
        // stayed active under it and ran its own once.
        Assert.Equal((1, 0), (home.SetUps, popup.SetUps));

        page.BackButton();
        stage.Frames(2);
        Assert.Equal((true, 1), (popup.Visible, popup.SetUps));
        popup.BackButton();
        stage.Frames(2);
        // Home was never hidden, so uncovering it brings no second set-up and its count stays at
        // 1.
        Assert.Equal((home, 1), (UIScreenBase.TopScreen, home.SetUps));
    });

    [Fact]
    public void A_page_opened_again_from_what_covers_it_still_leads_back() => Stage.Run(_ =>
    {
        var (page, other) = (new Probe("Page"), new Probe("Other"));
        Scene.Add(BareHub.With([page, other]));
        page.ShowMenu();
        other.ShowMenu();
        page.ShowMenu();

        // The stack must remember page, other, page: the first step back shows other, the second
        // the earlier page.
        page.BackButton();
        Assert.True(other.Visible);
        other.BackButton();
        Assert.True(page.Visible);
    });

    [Fact]
    public void A_popup_whose_page_closed_beneath_it_hands_back_to_the_hidden_screen_below() => Stage.Run(_ =>
    {
        var (home, page, popup) = (new Probe("Home"), new Probe("Page"), new Probe("Popup") { m_Popup = true });
        Scene.Add(BareHub.With([home, page, popup]));
        home.ShowMenu();
        page.ShowMenu();

        // A button and the back key in one frame: the popup opens over the page, and then the page closes.
        popup.ShowMenu();
        // Page is no longer on top when it closes, so popup's own close must find home, which page
        // had hidden.
        page.BackButton();
        popup.BackButton();
        Assert.Equal((home, true), (UIScreenBase.TopScreen, home.Visible));
    });

    [Fact]
    public void Queued_pages_show_last_pushed_first_and_a_hidden_one_drops_out() => Stage.Run(_ =>
    {
        Probe[] pages = [new("Score"), new("Skipped"), new("Word")];
        Scene.Add(BareHub.With(pages));
        Array.ForEach(pages, UIScreenBase.PushWithoutShowing);

        UIScreenBase.ShowTopStack();
        // Skipped waits between Word on top and Score below, so removing it leaves Word on top and
        // Score next.
        pages[1].HideMenu();
        Assert.Same(pages[2], UIScreenBase.TopScreen);
        pages[2].HideMenu();
        Assert.True(pages[0].Visible);

        UIScreenBase.ClearStack(true);
        Assert.Equal((null, false), (UIScreenBase.TopScreen, pages[0].Visible));
    });

    [Fact]
    public void Hiding_every_panel_ends_even_when_nobody_listens_for_it() => Stage.Run(_ =>
    {
        var page = new Probe("Page");
        Scene.Add(BareHub.With([page]));
        UI.Instance.OnPanelEnabled += _ => { };
        page.ShowMenu();

        UI.Instance.DisableAllPanels();

        Assert.Equal((false, 0), (page.Visible, UI.Instance.GetActivePanels().Count));
    });

    private sealed class Probe(string panel) : UIScreenBase
    {
        public int SetUps { get; private set; }
        /// <summary>
        /// False both when the panel is inactive and when none is found under the name.
        /// </summary>
        public bool Visible => GetPanel(panel) is { Object.ActiveSelf: true };

        protected override string m_ScreenName => panel;

        public override void ShowMenu_InvokeNextFrame() => SetUps++;
    }
}
