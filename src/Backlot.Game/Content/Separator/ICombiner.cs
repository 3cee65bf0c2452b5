namespace Backlot.Game;

/// <summary>Puts one kind of separated asset back into a template.</summary>
public interface ICombiner
{
    /// <summary>Attaches what it can; of several faults, the last is reported.</summary>
    void OnProjectTemplateLoaded(
        string resourcePath, object loaded, IReadOnlyDictionary<string, object?> assets, out string? error);

    protected static string NotLoaded(string assetPath, string resourcePath) =>
        $"Expected {assetPath} to be in loaded assets for template: {resourcePath}";
}
