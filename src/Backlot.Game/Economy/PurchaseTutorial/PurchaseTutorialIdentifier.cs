namespace Backlot.Game;

/// <summary>Labels an element for whoever authors the tutorials.</summary>
public sealed class PurchaseTutorialIdentifier : Behaviour
{
    /// <summary>Name of the element as the tutorials' author knows it.</summary>
    public string IdentifierName = "";
}
