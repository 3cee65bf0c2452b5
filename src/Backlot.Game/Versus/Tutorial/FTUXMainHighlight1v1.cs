namespace Backlot.Game;

/// <summary>Closes the main menu's highlight of the versus button and opens the versus screen.</summary>
public sealed class FTUXMainHighlight1v1 : Behaviour
{
    /// <summary>Name of the tutorial's highlight of the versus button.</summary>
    public const string kPanel = Panels.kHighlight1v1Inner;

    public void HideMenu()
    {
        UI.Instance.DisplayPanel(kPanel, false);
        OneVsOneMatchSelectionScreen.Instance.ShowMenu();
    }
}
