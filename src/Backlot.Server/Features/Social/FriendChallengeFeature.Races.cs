namespace Backlot.Server;

// The friends' race counts: pokes, and the runs that each friend has played since the player last collected them.
internal sealed partial class FriendChallengeFeature
{
    private void Poke(Caller caller, PokeFriend request)
    {
        string friend = FriendIdentity(caller, request.Identifier);
        database.Execute($"""
            INSERT INTO friend_races VALUES ({caller.Identity}, {friend}, NULL, {Now})
            ON CONFLICT (identity, friend) DO UPDATE SET poked = excluded.poked
            """);
    }

    /// <summary>
    /// The runs each friend has played this week since the player last collected them. A resident plays at a pace of
    /// their own, one run every so many minutes of the clock.
    /// </summary>
    private GetFriendRaceCountsResponse RaceCounts(Caller caller, GetFriendRaceCounts _)
    {
        long weekStart = new TeamEventCalendar(documents, clock).Start.ToUnixTimeMilliseconds();
        var collected = database.Rows($"SELECT friend, collected FROM friend_races WHERE identity = {caller.Identity}")
            .Where(row => row[1] is not null)
            .ToDictionary(row => (string)row[0]!, row => Number(row[1]));
        // Without a social sign-in there are no friends to count.
        var friends = network.SocialIdOf(caller.Identity) is { Length: > 0 } socialId ? Residents.FriendsOf(socialId) : [];
        return new()
        {
            FriendCounters =
            [
                .. friends.Select(friend => new FriendRunCounter
                {
                    User = Describe(friend),
                    Count = RunsBetween(friend, Math.Max(weekStart, collected.GetValueOrDefault(friend.Identity)), Now),
                }),
            ],
        };
    }

    private static int RunsBetween(Resident friend, long from, long to)
    {
        long pace = (15 + friend.BestCoins % 46) * 60_000L;
        return (int)Math.Max(0, to / pace - from / pace);
    }

    /// <summary>Marks when the player last collected a friend's runs; the runs to collect are counted from then on.</summary>
    private void CollectRaces(Caller caller, CollectFriendRaceCount request)
    {
        // All or nothing: a refused collection leaves every count as it was.
        string[] friends = [.. (request.Identifiers ?? []).Select(identifier => FriendIdentity(caller, identifier))];
        foreach (string friend in friends)
        {
            database.Execute($"""
                INSERT INTO friend_races VALUES ({caller.Identity}, {friend}, {Now}, NULL)
                ON CONFLICT (identity, friend) DO UPDATE SET collected = excluded.collected
                """);
        }
    }

    private string FriendIdentity(Caller caller, string? identifier) =>
        FriendsOf(caller).FirstOrDefault(resident => resident.Identity == identifier)?.Identity
        ?? throw new RefusedException("That player is not a friend.");

    private static BasicSocialUserInformation Describe(Resident resident) => new()
    {
        Identifier = resident.Identity,
        DisplayName = resident.Name,
        NetworkUserId = resident.SocialId,
        Network = "Facebook",
    };
}
