namespace Backlot.Game;

/// <summary>A bot that scores at the times of another player's recorded run.</summary>
public class OneOnOneReplayBot : OneOnOnePlayerBase
{
    /// <summary>The recorded run that the bot follows; null for none.</summary>
    public BotReplay? m_Replay;

    /// <summary>The next goal of the replay.</summary>
    public int m_Index;

    public OneOnOneReplayBot(BotReplay? replay = null)
    {
        PlayerData.SetTallowIdentifier("ReplayBot");
        PlayerData.Name = GenerateBotName();
        PlayerData.IsBot = true;
        CurrentlyConnected = true;
        if (replay is not null)
            SetReplayData(replay, false);
    }

    /// <summary>Unless bypassed, goals recorded before the match began are skipped.</summary>
    public void SetReplayData(BotReplay? replay, bool bypassTimeCheck)
    {
        m_Replay = replay;
        m_Index = 0;
        if (replay?.MetaData?.Text(FernholtMatchmakingUtils.CHARACTER_KEY) is { Length: > 0 } character)
            PlayerData.Character = character;
        if (bypassTimeCheck || replay?.Timestamps is not { } times)
            return;
        while (m_Index < times.Length && times[m_Index] < 0)
            m_Index++;
    }

    /// <summary>At most one goal a frame, so goals that fall due together come on successive frames.</summary>
    public override void Tick()
    {
        var (duration, remaining) = MatchClock();
        float elapsed = duration - remaining;
        if (m_Replay?.Timestamps is { Length: > 0 } times && m_Index < times.Length && times[m_Index] <= elapsed)
        {
            m_Index++;
            Score = m_Index;
            OnScoreChanged?.Invoke(Score);
        }

        if (State != PlayerState.Completed && remaining <= 0)
            SetState(PlayerState.Completed);
    }

    /// <summary>The match's length and the seconds left on its clock.</summary>
    internal Func<(int Duration, float Remaining)> MatchClock { get; set; } = static () =>
        (MatchManager.Instance.ActiveOneOnOne?.MatchDuration ?? 0, MatchManager.Instance.TimeRemaining);

    public override void OpponentStateChanged(PlayerState state) => SetState(state);
}
