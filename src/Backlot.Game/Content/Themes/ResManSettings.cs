namespace Backlot.Game;

/// <summary>The names of the themes that code refers to.</summary>
public class ResManSettings
{
    public const string kTrackResourcesRoot = "Assets/Game/Track/Resources";
    public const string kCoreTheme = "Core";
    public const string kBossTheme = "Boss";
    public const string kBlockworldTheme = "Blockworld";

    public virtual string GetResourcesRoot() => kTrackResourcesRoot;
}
