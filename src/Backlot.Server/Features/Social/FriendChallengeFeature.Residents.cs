namespace Backlot.Server;

// The challenges that resident friends propose and answer by themselves, all decided by the clock.
internal sealed partial class FriendChallengeFeature
{
    private static readonly TimeSpan kProposalSlot = TimeSpan.FromHours(8);

    /// <summary>One friend for each slot of hours, at a moment of the slot that the slot itself decides.</summary>
    private void ProposeFromFriends(string identity, IReadOnlyList<Resident> friends)
    {
        long slotLength = (long)kProposalSlot.TotalMilliseconds;
        long current = Now / slotLength;
        var leagues = documents.Reply<MatchmakingConfigResponse>("PreCached_MatchmakingConfig").Configs ?? [];
        if (friends.Count == 0 || leagues.Length == 0)
            return;

        // A friend's challenge of a slot that is no longer proposed, once the player has played it or it has expired, is
        // seen by both: the friend sees no challenges.
        database.Execute($"""
            DELETE FROM challenges WHERE challengee = {identity} AND slot < {current - 1}
                AND (state NOT IN ('Waiting', 'Attempted') OR proposed < {Now - (ExpiryHours + 1) * 3_600_000L})
            """);

        // The previous slot too, so that a new player finds a challenge at once.
        for (long slot = current - 1; slot <= current; slot++)
        {
            var random = new Random(StableHash($"{identity}/{slot}"));
            var friend = friends[random.Next(friends.Count)];
            long proposed = slot * slotLength + (long)(random.NextDouble() * slotLength);
            if (proposed > Now)
                continue;

            // The friend plays the first league most often.
            var league = leagues[random.Next(3) == 0 ? random.Next(leagues.Length) : 0];
            int goals = 3 + random.Next(10);
            string metadata = WispNetPayloadSerialiserBridge.Serialise(Recording(league, goals, random));
            database.Execute($"""
                INSERT OR IGNORE INTO challenges (challenger, challengee, type, metadata, state, score, challengee_score,
                    proposed, attempted, rejected, acknowledged, slot)
                VALUES ({friend.Identity}, {identity}, {league.Category}, {metadata}, 'Waiting', {goals}, 0, {proposed},
                    0, 0, 0, {slot})
                """);
        }
    }

    /// <summary>A resident plays the player's challenge some minutes after it came, unless it expired first.</summary>
    private void AnswerForFriends(string identity)
    {
        var waiting = Select($"challenger = {identity} AND state = 'Waiting' AND challengee LIKE 'resident-%'");
        foreach (var challenge in waiting)
        {
            var random = new Random(StableHash($"answer/{challenge.ChallengeId}"));
            long answered = challenge.ProposedTimestamp + (3 + random.Next(25)) * 60_000L;
            if (answered > Now || HasExpired(challenge.ProposedTimestamp))
                continue;
            if (random.Next(8) == 0)
            {
                database.Execute(
                    $"UPDATE challenges SET state = 'Rejected', rejected = {answered} WHERE id = {challenge.ChallengeId}");
                continue;
            }

            Settle(challenge.ChallengeId, challenge.Score, Math.Max(0, challenge.Score + random.Next(-3, 4)), answered);
        }
    }

    private static BotReplay Recording(MatchmakingConfig league, int goals, Random random)
    {
        float duration = league.GetExtra("MatchDuration", 60f);
        float[] times = [.. Enumerable.Range(0, goals).Select(goal => (goal + 0.2f + 0.6f * random.NextSingle()) * duration / goals)];
        return new BotReplay
        {
            Config = league.Category,
            Seed = random.Next(league.GetExtra("SeedMin", 1), league.GetExtra("SeedMax", 21) + 1),
            Timestamps = times,
            MetaData = new JsonMap
            {
                ["ENTRY_COST"] = (long)league.GetExtra("Cost", 0),
                ["PRIZE"] = (long)league.GetExtra("Reward", 0),
            },
        };
    }

    // String.GetHashCode changes from one start to the next.
    private static int StableHash(string text) => text.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));
}
