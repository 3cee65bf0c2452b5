namespace Backlot.Game;

/// <summary>The pause screen of an ordinary run, with today's word.</summary>
public sealed class PauseScreenDefault : PauseScreenBase
{
    /// <summary>The first word of all has no deadline.</summary>
    private const string kTimelessWord = "TUMO";

    /// <summary>Shows the time left for today's word.</summary>
    public Label? m_DailyTimer;

    /// <summary>Shows today's word; null for none.</summary>
    public DailyWordDisplay? m_DailyWord;

    /// <summary>Shown when there is a word today, and when there is none.</summary>
    public required SceneObject m_DailyAvailable, m_DailyUnavailable;

    protected override string m_ScreenName => Panels.kPauseDefaultInternal;

    public override void ShowMenu_InvokeNextFrame()
    {
        var letters = LetterPickupManager.Instance;
        var word = letters.CurrentWord;
        m_DailyAvailable.SetActive(!string.IsNullOrEmpty(word));
        m_DailyUnavailable.SetActive(string.IsNullOrEmpty(word));
        if (string.IsNullOrEmpty(word))
            return;

        m_DailyWord ??= GetInChildren<DailyWordDisplay>(includeInactive: true);
        m_DailyWord?.SetWord(word, letters.Progress, false, 0, null);
        m_DailyTimer?.Object.SetActive(!word.Equals(kTimelessWord, StringComparison.OrdinalIgnoreCase));
    }

    public void PauseMenuRestartCallback() => Message.Instance.DisplayYesNoMessage(
        Texts.Get(LocalisationEnum.Restart), Texts.Get(LocalisationEnum.RestartMessage), UiInstance.RestartGame, null);

    public void PauseMenuExitCallback() => Message.Instance.DisplayYesNoMessage(
        Texts.Get(LocalisationEnum.Quit), Texts.Get(LocalisationEnum.QuitMessage), UiInstance.PauseMenuExitYesCallback,
        StayInRun);

    protected override void Tick()
    {
        if (!IsScreenActive || m_DailyTimer is null)
            return;
        var letters = LetterPickupManager.Instance;
        m_DailyTimer.Text =
            letters.GetTimeSeconds() != 0 ? letters.GetDailyChallengeTimeRemaining() : Texts.Get(LocalisationEnum.Finished);
    }

    private void StayInRun()
    {
        ToastManager.Instance.ClearAllToasts();
        GameController.Instance.BackButtonFN = BackButton;
    }
}
