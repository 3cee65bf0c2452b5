namespace Backlot.Game;

/// <summary>The names of the themes that code refers to.</summary>
public class ResManSettings
{
    /// <summary>Folder under which the track's resources lie.</summary>
    public const string kTrackResourcesRoot = "Assets/Game/Track/Resources";

    /// <summary>The theme that every other falls back to.</summary>
    public const string kCoreTheme = "Core";

    /// <summary>The theme of the boss's stretch of track.</summary>
    public const string kBossTheme = "Boss";

    /// <summary>The theme of the block-built world.</summary>
    public const string kBlockworldTheme = "Blockworld";

    public virtual string GetResourcesRoot() => kTrackResourcesRoot;
}
