namespace Backlot.Server;

/// <summary>
/// Holds each player's goal count on a match channel to what a run can have scored since he first joined it, and never
/// lets it fall: a count beyond that, or below the last one passed on, is not relayed, since the other side would take it
/// as the match's score.
/// </summary>
internal sealed class ChannelScores(TimeProvider clock)
{
    /// <summary>The wire name of a match's goal count, which the game declares.</summary>
    public const string kScoreMessage = "OneOnOneData+SyncScoreMessage";

    private readonly Dictionary<(string Channel, string Identity), Sender> m_Senders = [];

    /// <summary>Whether a message may be relayed; any other kind than a goal count may. Called with the channels' lock held.</summary>
    public bool Allows(string channel, string identity, string text)
    {
        if (ScoreIn(text) is not { } score)
            return true;
        var sender = m_Senders.GetValueOrDefault((channel, identity));
        if (sender is null)
            return false;

        double seconds = (clock.GetUtcNow() - sender.FirstJoined).TotalSeconds;
        if (score < sender.Score || score > GoalPace.MostBy(seconds))
            return false;
        sender.Score = score;
        return true;
    }

    /// <summary>A player joins, or joins again: his match began no earlier than his first join.</summary>
    public void Joined(string channel, string identity)
    {
        if (!m_Senders.ContainsKey((channel, identity)))
            m_Senders[(channel, identity)] = new Sender(clock.GetUtcNow());
    }

    /// <summary>A channel that nobody is in any more is forgotten, its counts with it: answers each sender's last count.</summary>
    public List<ChannelResult> Closed(string channel)
    {
        var now = clock.GetUtcNow();
        List<ChannelResult> results = [];
        foreach (var key in m_Senders.Keys.Where(key => key.Channel == channel).ToList())
        {
            m_Senders.Remove(key, out var sender);
            results.Add(new(key.Identity, sender!.Score, now - sender.FirstJoined));
        }
        return results;
    }

    /// <summary>The count that a goal message carries; none for another kind. A count that is no whole number is -1.</summary>
    private static long? ScoreIn(string text)
    {
        if (Json.Parse(text, Limits.kMaxDepth) is not JsonMap { } container || container.Map("Message") is not { } message
            || message.Text("$classname") != kScoreMessage)
            return null;
        return message.Get("Score") is null ? 0 : message.Long("Score") ?? -1;
    }

    /// <summary>A player's last goal count on a channel that closed, and how long he had been on it.</summary>
    public sealed record ChannelResult(string Identity, long Score, TimeSpan Stayed);

    private sealed class Sender(DateTimeOffset firstJoined)
    {
        public DateTimeOffset FirstJoined => firstJoined;

        public long Score { get; set; }
    }
}
