namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>One side of a match.</summary>
public abstract class OneOnOnePlayerBase
{
    public enum PlayerState
    {
        Unknown,
        Running,
        Completed,
        Abandoned,
    }

    public PlayerState State { get; private set; }

    public int Score { get; protected set; }

    public PlayerData PlayerData { get; } = new();

    public void SetState(PlayerState state) => State = state;
}
