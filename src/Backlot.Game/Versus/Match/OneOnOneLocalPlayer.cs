namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The player on this device.</summary>
public sealed class OneOnOneLocalPlayer : OneOnOnePlayerBase
{
    public void SetScore(int score) { }
}
