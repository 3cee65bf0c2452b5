namespace Backlot.Game;

/// <summary>Marks a text field that holds a localisation key, so that tools can offer and check the keys.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UILocalisationAttribute(string startsWith = "") : Attribute
{
    /// <summary>Start of the keys that the tools offer for the field; empty offers all.</summary>
    public readonly string filterStartsWith = startsWith;
}
