namespace Backlot.Game;

/// <summary>
/// An ordered list of themes; where two hold the same path, the later one wins. Contexts are equal by their text.
/// </summary>
public sealed class Context : Asset, IEquatable<Context>
{
    public Context(params string[] themes)
    {
        themeOrder = themes;
        toString = string.Join(", ", themes);
    }

    /// <summary>Earliest first.</summary>
    public IReadOnlyList<string> themeOrder { get; }

    public string toString
    {
        get;
        init
        {
            field = value;
            CreateHashes();
        }
    }

    public int toStringHash { get; private set; }

    public int count => themeOrder.Count;

    public string this[int index] => themeOrder[index];

    public static bool IsNullOrEmpty([NotNullWhen(false)] Context? context) => context is not { count: > 0 };

    public void CreateHashes() => toStringHash = toString.GetHashCode();

    public bool Equals(Context? other) => toString == other?.toString;

    public override bool Equals(object? other) => Equals(other as Context);

    public override int GetHashCode() => toStringHash;

    public override string ToString() => toString;
}
