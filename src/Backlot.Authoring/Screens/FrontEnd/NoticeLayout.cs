/*
 * Builds four notices, each by making its component first, so that the buttons can be given its
 * methods, and then laying out the window round it. Three are screens of their own, while Privacy
 * returns a panel for a caller to place in its own screen beside the element it guards.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The small notices: rating, update, disclaimer and privacy.</summary>
internal static class NoticeLayout
{
    public static SceneObject RateMe()
    {
        var popup = new RateMeScreen();
        // The query is lazy and makes new icons whenever it is read, so spread it once. The values
        // passed run 0.2, 0.28, 0.36, 0.44 and 0.52.
        var stars = Enumerable.Range(0, 5).Select(index => Icon(Icons.Star, 72).PoppingIn(0.2f + index * 0.08f));
        // The go key is tied to Later, so pressing it neither rates nor refuses.
        return AnnouncementLayout.BesideHero(popup, LocalisationEnum.RateMe_Title,
            Row([.. stars]).Spaced(6),
            Paragraph(LocalisationEnum.RateMe_Question, 30, maxWidth: 480).Evenly(),
            PrimaryButton(LocalisationEnum.RateMe_Yes, popup.RateYesCallback).Stretched(),
            Row(
                DangerButton(LocalisationEnum.RateMe_No, popup.RateNoCallback).Growing(),
                SecondaryButton(LocalisationEnum.RateMe_Later, popup.RateLaterCallback).OnKeys(Keys.Go).Growing()).Stretched());
    }

    public static SceneObject UpdateAvailable()
    {
        // The labels start empty and are both kept in the popup and placed in the window, so text
        // set through these fields shows there.
        var popup = new UpdateAvailablePopup
        {
            m_Popup = true,
            title = Headline("", 46),
            content1 = Paragraph("", 32),
            content2 = Note("", 26),
            content3 = Note("", 26),
            content4 = Heading("", 32).Tinted(Ink.Gold).AtMost(640),
        };
        return Screen(popup, Window(popup.title, popup.HideMenu,
            Picture("Logo").High(150),
            Column(popup.content1, popup.content2, popup.content3).Spaced(6),
            popup.content4,
            PrimaryButton(LocalisationEnum.Update_Button, popup.OnUpdateClicked)));
    }

    public static SceneObject Disclaimer()
    {
        var popup = new DisclaimerPopup { m_Popup = true };
        return Screen(popup, Window(LocalisationEnum.Disclaimer_Title, popup.HideMenu,
            Row(Icon(Icons.Coin, 88), Icon(Icons.Gem, 88)),
            Paragraph(LocalisationEnum.Disclaimer_Text, 30).Evenly(),
            PrimaryButton(LocalisationEnum.Ok, popup.HideMenu).OnKeys(Keys.Go)));
    }

    /// <summary>Hides what it guards until it is accepted. It links to no policy, since there is none to open.</summary>
    public static Panel Privacy(SceneElement guarded)
    {
        // The hiding happens here, as the notice is built, and the notice keeps the same object.
        // This method does not place the guarded element, so the caller must add it to a screen
        // itself.
        var notice = new PrivacyMessage { enableOnContinue = guarded.Hidden().Object };
        return Panel("Privacy", Depths.Popup, notice, Window(LocalisationEnum.Privacy_Title,
            Picture("Logo").High(170),
            Paragraph(LocalisationEnum.Privacy_Text, 28).Evenly(),
            PrimaryButton(LocalisationEnum.Continue, notice.ContinueClick).OnKeys(Keys.Go)
                .With(KeyTag(LocalisationEnum.KeySpace))))
            .AlwaysShown();
    }
}
