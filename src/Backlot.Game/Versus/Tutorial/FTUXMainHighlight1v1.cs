namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>Closes the main menu's highlight of the versus button and opens the versus screen.</summary>
public sealed class FTUXMainHighlight1v1 : Behaviour
{
    public void HideMenu() { }
}
