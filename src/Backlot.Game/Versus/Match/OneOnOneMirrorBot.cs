namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>A bot that follows the player's goals, never getting ahead.</summary>
public sealed class OneOnOneMirrorBot : OneOnOnePlayerBase;
