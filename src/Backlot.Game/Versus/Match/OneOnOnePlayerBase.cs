namespace Backlot.Game;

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

    /// <summary>The bots' dice; the bounds of every real-valued draw count as inclusive.</summary>
    protected static float Draw(float min, float max) => Rng.Range(min, max);

    /// <summary>The per-frame step, while the match clock runs.</summary>
    public virtual void Tick() { }

    public virtual void OpponentScoreChanged(int score) { }

    public virtual void OpponentStateChanged(PlayerState state) { }

    public virtual void SetState(PlayerState state)
    {
        State = state;
        OnStateChanged?.Invoke(state);
    }

    /// <summary>"Player_" and six characters made from a fresh GUID.</summary>
    public string GenerateBotName() => BotName(Guid.NewGuid());

    internal static string BotName(Guid guid)
    {
        string text = guid.ToString();
        int sum = 0;
        for (int i = 0; i < text.Length; i++)
            sum = unchecked(sum + (i <= text.Length >> 1 ? text[i] : 1 << (text[i] % 32)));
        string digits = sum.ToString(CultureInfo.InvariantCulture);
        return "Player_" + (digits.Length > 6 ? digits[..6] : digits.PadLeft(6, '0'));
    }
}
