namespace Backlot.Playtest;

/// <summary>What a new player sees first, and the small popups that can be opened from anywhere.</summary>
internal sealed class FirstStartTour : Tour
{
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
            popup.ShowMenu();
            popup.m_BodyText.Text = Texts.Get(LocalisationEnum.TeamJoin_ScoreContribMessage, "Backlot Rovers");
        });
        UI.Instance.DisplayWaitPanelWithCancelButton(true);
        Look("Wait");
    }
}
