namespace Backlot.Game;

/// <summary>The game's holder of the static configuration.</summary>
public sealed class TBS2StaticConfig : WispNetStaticConfig<TBS2StaticConfig>;
