namespace Backlot.Game;

/// <summary>Switches the back key off while it is active.</summary>
public sealed class PurchaseTutorialBackBlocker : Behaviour
{
    protected override void OnActivated() => GameController.InstanceOrNull?.BackButtonEnabled = false;

    protected override void OnDeactivated() => GameController.InstanceOrNull?.BackButtonEnabled = true;
}
