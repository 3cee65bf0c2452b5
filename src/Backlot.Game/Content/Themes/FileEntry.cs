namespace Backlot.Game;

/// <summary>One file that a theme's index lists.</summary>
public sealed class FileEntry
{
    public FileEntry(string path, string theme)
    {
        int dot = path.LastIndexOf('.');
        resManPath = path;
        extension = dot > path.LastIndexOf('/') ? path[dot..] : "";
        resourcesPath = $"{theme}/{path[..^extension.Length]}";
    }

    public string resManPath { get; }

    /// <summary>With its dot; empty when there is none.</summary>
    public string extension { get; }

    /// <summary>The name that a resource adapter loads.</summary>
    public string resourcesPath { get; }
}
