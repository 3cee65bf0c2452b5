namespace Backlot.Authoring;

/// <summary>What a label says: a text id, a literal (for code to fill in), or a label that was made beforehand.</summary>
public readonly record struct Words(string Text, bool IsKey = false, Label? Label = null)
{
    /// <summary>A key of the language table that has no id.</summary>
    public static Words Key(string key) => new(key, IsKey: true);

    public static implicit operator Words(LocalisationEnum id) => Key(id.ToString());

    public static implicit operator Words(string literal) => new(literal);

    public static implicit operator Words(Label label) => new("", Label: label);
}
