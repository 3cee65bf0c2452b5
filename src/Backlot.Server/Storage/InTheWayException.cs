namespace Backlot.Server;

/// <summary>Something that the server can't move by itself stands where it keeps one of its files or its folder.</summary>
public sealed class InTheWayException(string path, string what)
    : IOException($"{what} stands where the server keeps {System.IO.Path.GetFileName(path)}: move {path} elsewhere.")
{
    /// <summary>What to move.</summary>
    public string Path { get; } = path;
}
