namespace Backlot.Game;

/// <summary>A file of a separated bundle, by its path within the bundle's folder and without its extension.</summary>
public sealed class ResourceFile(string path, ResourceFile.eFlags flags = 0)
{
    /// <summary>Path of the file within the bundle's folder, without its extension.</summary>
    public readonly string m_ResourcePath = path;

    /// <summary>What kind of file it is, and what has been done with it.</summary>
    public eFlags m_Flags = flags;

    /// <summary>What kind of file it is.</summary>
    [Flags]
    public enum eFlags { IsSceneObject = 1, SeparatorExcluded = 2 }

    public bool HasFlags(eFlags any) => (m_Flags & any) != 0;

    public void SetFlags(eFlags bits) => m_Flags |= bits;

    public void ClearFlags(eFlags bits) => m_Flags &= ~bits;
}
