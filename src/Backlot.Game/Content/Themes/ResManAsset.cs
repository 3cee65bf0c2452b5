namespace Backlot.Game;

/// <summary>
/// Marks a field that holds a themed path, and says which paths suit it. An empty filter lets everything through.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ResManAsset(
    string? prefix = null, string? suffix = null, string? contains = null,
    string[]? includeThemes = null, string[]? excludeThemes = null) : Attribute
{
    public string? prefix { get; } = prefix;
    public string? suffix { get; } = suffix;
    public string? contains { get; } = contains;
    public string[] includeThemes { get; } = includeThemes ?? [];
    public string[] excludeThemes { get; } = excludeThemes ?? [];

    /// <summary>Whether a path passes the text filters; the theme lists say where it is looked for, not what it may be.</summary>
    public bool Accepts(string path) =>
        (string.IsNullOrEmpty(prefix) || path.StartsWith(prefix, StringComparison.Ordinal))
        && (string.IsNullOrEmpty(suffix) || path.EndsWith(suffix, StringComparison.Ordinal))
        && (string.IsNullOrEmpty(contains) || path.Contains(contains, StringComparison.Ordinal));

    public override string ToString() =>
        $"{{prefix: {prefix} suffix: {suffix} contains: {contains} includeThemes: {string.Join(", ", includeThemes)}"
        + $" excludeThemes: {string.Join(", ", excludeThemes)}}}";
}

/// <summary>Marks a field that holds a theme's name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ResManThemePopup : Attribute;
