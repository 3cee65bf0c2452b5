namespace Backlot.Game;

// Not built yet: notices.
/// <summary>Says that a newer version is out.</summary>
public sealed class UpdateAvailablePopup : UISingletonScreen<UpdateAvailablePopup>
{
    public void MessageSetup(MessageManager.MessageData? message) { }
}
