namespace Backlot.Game;

/// <summary>Announces the day's free shoot-out.</summary>
public sealed class DailyShootout : UISingletonScreen<DailyShootout>, IMessage
{
    /// <summary>Name of the popup's panel.</summary>
    public const string kPanel = Panels.kDailyShootoutPopup;

    /// <summary>The last free shoot-out as it stood when the popup last showed: a kick due since then is announced already.</summary>
    private long? m_AnnouncedAfter;

    protected override string m_ScreenName => kPanel;

    /// <summary>Whether the due kick has had its popup, which the player put off: it is announced once.</summary>
    public bool HasAnnouncedDueKick =>
        m_AnnouncedAfter == DailyShootoutTimer.GetLastShootoutTicks() && DailyShootoutTimer.GetRemainingShootoutTicks() <= 0;

    public static void CreateMessage() => MessageManager.Instance.CreateMessage("DailyShootout");

    public bool ReadyToDisplayMessage() =>
        (GameController.Instance.tutorialComplete || GameStats.Get(GameStats.eGameStat.TotalRunsCompleted) > 0)
        && TopScreen is MainMenuScreen
        && DailyShootoutTimer.GetRemainingShootoutTicks() <= 0;

    public override void ShowMenu()
    {
        m_AnnouncedAfter = DailyShootoutTimer.GetLastShootoutTicks();
        base.ShowMenu();
    }

    public void MessageSetup(MessageManager.MessageData? message) { }

    public void OnMessageManagerWillShow() { }

    public void OnTestMessage(ref object? payload) => payload = null;

    /// <summary>
    /// Puts the kick off, which stays due. Over the kick screen the day's kick is already counted, so there a plain close
    /// would lose it: back takes it.
    /// </summary>
    public override void BackButton()
    {
        if (DailyShootoutPurchase.Instance.IsScreenActive)
            OnAcceptClicked();
        else
            base.BackButton();
    }

    public void OnAcceptClicked()
    {
        DailyShootoutTimer.Restart();
        HideMenu();
        if (DailyShootoutPurchase.Instance.IsScreenActive)
            DailyShootoutPurchase.Instance.HideMenu();
        else
            PenaltyShootoutPage.Instance.ShowMenu();
    }
}
