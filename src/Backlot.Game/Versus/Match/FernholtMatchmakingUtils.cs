namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>
/// This game's side of matchmaking: 1-v-1 leagues, opponents' profiles from the backend, the player's goal times recorded
/// as a replay for others to race, replay bots, and a forfeit when the match channel breaks.
/// </summary>
public sealed class FernholtMatchmakingUtils : MatchmakingUtils
{
    /// <summary>The replay's keys for the player's shin pads and trophies.</summary>
    public const string SHINPAD_KEY = "shinpads";
    public const string TROPHIES_KEY = "TROPHIES";

    /// <summary>Records the goal times of the running match.</summary>
    public BotReplayUtil? m_ReplayUtil;

    public OneVsOneConfig? CalculateOneVsOneBracket(int trophies) => null;

    /// <summary>The goals of the friend-challenge run just played, as a replay for the friend to race.</summary>
    public BotReplay? GetChallengeReplayData(bool clearRecorder) => null;

    /// <summary>Trophies that make a bot wearing that shin item look like a fair match.</summary>
    public int GetBotTrophies(string? shinItem) => 0;

    public int GetShinpadMinLevel(string? shinItem) => 0;
}
