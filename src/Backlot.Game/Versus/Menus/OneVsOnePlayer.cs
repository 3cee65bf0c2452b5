namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>One side of the versus panel: picture, name, level and live score.</summary>
public sealed class OneVsOnePlayer : Behaviour
{
    public enum PlayerType
    {
        User = 0,
        Opponent = 1,
    }

    public PlayerType mPlayerType;

    /// <summary>Shows the live score.</summary>
    public bool mUpdateScore = true;

    public void SetTint(Colour colour) { }

    public void ClearTint() { }
}
