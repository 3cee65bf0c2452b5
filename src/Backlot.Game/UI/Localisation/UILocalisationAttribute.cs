namespace Backlot.Game;

/// <summary>Marks a text field that holds a localisation key, so that tools can offer and check the keys.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UILocalisationAttribute(string startsWith = "") : Attribute
{
    public readonly string filterStartsWith = startsWith;
}
