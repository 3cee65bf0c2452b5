namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>One side of a match: the local player, a human opponent or a bot.</summary>
public abstract class OneOnOnePlayerBase
{
    public enum PlayerState
    {
        Unknown = 0,
        Running = 1,
        Completed = 2,
        Abandoned = 3,
    }

    public delegate void PlayerScoreChangeDelegate(int score);

    public delegate void PlayerStateChangeDelegate(PlayerState state);

    public PlayerData PlayerData { get; set; } = new();

    /// <summary>Raised by the operations that say so; the match assigns it rather than adds to it.</summary>
    public PlayerScoreChangeDelegate? OnScoreChanged;

    /// <summary>Raised on every state change.</summary>
    public PlayerStateChangeDelegate? OnStateChanged;

    /// <summary>Goals in this match.</summary>
    public int Score { get; set; }

    /// <summary>Present: bots at once, a human opponent while the channel reports it joined.</summary>
    public bool CurrentlyConnected { get; set; }

    public PlayerState State { get; set; }

    /// <summary>The per-frame step, while the match clock runs.</summary>
    public virtual void Tick() { }

    public virtual void OpponentScoreChanged(int score) { }

    public virtual void OpponentStateChanged(PlayerState state) { }

    public virtual void SetState(PlayerState state) => State = state;

    public string GenerateBotName() => "";
}
