namespace Backlot.Game;

/// <summary>Labels an element for whoever authors the tutorials.</summary>
public sealed class PurchaseTutorialIdentifier : Behaviour
{
    public string IdentifierName = "";
}
