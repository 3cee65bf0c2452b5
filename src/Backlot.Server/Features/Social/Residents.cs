namespace Backlot.Server;

/// <summary>One of the players who live on this backend, so that boards, teams and friend lists are never empty.</summary>
internal sealed record Resident(
    string Identity,
    string SocialId,
    string Name,
    int BestScore,
    int BestDistance,
    int BestCoins,
    int Goals,
    int Trophies,
    int OneVsOneWins);

/// <summary>The same residents on every machine and every start: they come from a fixed seed.</summary>
internal static class Residents
{
    private const int kSeed = 1_907;
    private const int kFriendsEach = 8;

    private static readonly string[] s_FirstNames =
    [
        "Ada", "Bruno", "Chidi", "Dara", "Elif", "Femi", "Gio", "Hana", "Ivo", "Jules", "Kofi", "Lena", "Mateo", "Nia",
        "Oskar", "Paz", "Quinn", "Rui", "Sena", "Tomas", "Uma", "Vik", "Wren", "Xavi", "Yara", "Zeno",
    ];

    private static readonly string[] s_Nicknames =
    [
        "Volley", "Nutmeg", "Header", "Stepover", "Rabona", "Chip", "Curler", "Panenka", "Backheel", "Scissors",
        "Toepoke", "Bicycle", "Keeper", "Sweeper", "Winger", "Striker",
    ];

    public static IReadOnlyList<Resident> All { get; } = Create(60);

    public static Resident? WithIdentity(string identity) => All.FirstOrDefault(resident => resident.Identity == identity);

    public static Resident? WithSocialId(string socialId) => All.FirstOrDefault(resident => resident.SocialId == socialId);

    /// <summary>The same few residents for a social id each time it is asked, never the resident himself.</summary>
    public static IReadOnlyList<Resident> FriendsOf(string socialId)
    {
        var random = new Random(kSeed ^ StableHash(socialId));
        return [.. All.Where(resident => resident.SocialId != socialId).OrderBy(_ => random.Next()).Take(kFriendsEach)];
    }

    private static Resident[] Create(int count)
    {
        var random = new Random(kSeed);
        return
        [
            .. Enumerable.Range(0, count).Select(index =>
            {
                int distance = 400 + (int)(9_000 * Math.Pow(random.NextDouble(), 2));
                int goals = distance / 120 + random.Next(0, 12);
                return new Resident(
                    Identity: $"resident-{index:D2}",
                    SocialId: $"{10_000_000 + index * 7_919}",
                    Name: $"{s_FirstNames[index % s_FirstNames.Length]} {s_Nicknames[random.Next(s_Nicknames.Length)]}",
                    BestScore: distance * 11 + goals * 250,
                    BestDistance: distance,
                    BestCoins: distance / 4 + random.Next(0, 150),
                    Goals: goals * (8 + random.Next(0, 40)),
                    Trophies: random.Next(0, 400),
                    OneVsOneWins: random.Next(0, 60));
            }),
        ];
    }

    // String.GetHashCode changes from one start to the next.
    public static int StableHash(string text) => text.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));
}
