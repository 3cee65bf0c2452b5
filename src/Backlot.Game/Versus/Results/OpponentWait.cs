namespace Backlot.Game;

/// <summary>
/// The result page's wait for the opponent to end his run. A bot or a replay always finishes, and the wait then lasts until
/// the match clock has run out; a person has the rest of the clock, the channel's heartbeat and two seconds more, and then
/// counts as disconnected.
/// </summary>
internal sealed class OpponentWait(OneOnOneData match, Func<bool> finished)
{
    /// <summary>Seconds a silent human opponent gets on top of the match clock and the channel's heartbeat.</summary>
    private const float kSilenceGrace = 2;

    /// <summary>The opponent fell silent and was marked disconnected; his score no longer moves.</summary>
    public bool FellSilent { get; private set; }

    public IEnumerator Run()
    {
        var opponent = match.mOpponent;
        float patience = MathF.Max(0, MatchManager.Instance.TimeRemaining)
            + (match.RealtimeChannel is { } channel ? channel.Info.Heartbeat + kSilenceGrace : 0);
        while (!finished())
        {
            patience -= Time.Delta;
            if (patience > 0 || opponent is not OneOnOneRemotePlayer)
            {
                yield return null;
                continue;
            }
            // A bot or a replay always finishes; only a person can fall silent.
            opponent.CurrentlyConnected = false;
            yield return null;
            yield return null;
            FellSilent = true;
            yield break;
        }
        if (opponent is not OneOnOneRemotePlayer)
        {
            while (MatchManager.Instance.TimeRemaining > 0)
                yield return Wait.Seconds(MatchManager.Instance.TimeRemaining);
        }
    }
}
