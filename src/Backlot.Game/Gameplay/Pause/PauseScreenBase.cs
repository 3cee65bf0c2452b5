namespace Backlot.Game;

/// <summary>What both pause screens do: stop the run, resume it, and open the settings.</summary>
public abstract class PauseScreenBase : UIScreen
{
    /// <summary>On screen, or under another screen that it opened.</summary>
    public bool showing => IsScreenActive || IsScreenInStack(this);

    public override void ShowMenu()
    {
        base.ShowMenu();
        UiInstance.HideMiscPanels();
        GameController.Instance.BackButtonFN = BackButton;
        UiInstance.Pause();
    }

    /// <summary>Resumes the run, unless a box or the settings have opened on top.</summary>
    public override void BackButton()
    {
        if (TopScreen == this)
            PauseMenuBackCallback();
    }

    public void PauseMenuBackCallback()
    {
        GameController.Instance.BackButtonFN = null;
        HideMenu();
        UiInstance.Unpause(true);
    }

    public void PauseMenuSettingsCallback() => SettingsScreen.Instance.ShowMenu();
}
