/*
 * Launches the game and looks at the loading screen and the first menu as they come, then opens
 * the popups over that menu and ends with the wait panel up.
 */
namespace Backlot.Playtest;

/// <summary>What a new player sees first, and the small popups that can be opened from anywhere.</summary>
internal sealed class FirstStartTour : Tour
{
    private const string kTeam = "Backlot Rovers";

    protected override void Walk()
    {
        Game.Launch();
        Look<LoadingScreen>(settle: 0.05);
        Look<MainMenuScreen>("FirstTime", settle: 2);

        Transform middle = UI.Instance.Transform;
        Open<TutorialLockPopup>(bubble =>
            bubble.ShowMenu(TutorialController.eTutorialLock.ScreenStore, middle, ScreenClampedPanel.ePivot.Bot));
        Open<LanguagePopup>();
        Open<ScoreContribPopupController>(popup =>
        {
            // The text is set after ShowMenu, with the team's name given both inside the message
            // and in Names.
            popup.ShowMenu();
            (popup.m_BodyText.Text, popup.m_BodyText.Names) =
                (Texts.Get(LocalisationEnum.TeamJoin_ScoreContribMessage, kTeam), [kTeam]);
        });
        UI.Instance.DisplayWaitPanelWithCancelButton(true);
        Look("Wait");
    }
}
