namespace Backlot.Server;

/// <summary>One knock-out of eight in its lobby: who entered, the brackets so far, and who has been told of the latest.</summary>
internal sealed partial class Tournament(string id, MatchmakingConfig config, DateTimeOffset opened)
{
    public const int kEntrants = 8;
    public const int kFinal = 2;
    public const string kBotPrefix = "BOT_";

    /// <summary>How long after a match's time the other player may still say how it went.</summary>
    private static readonly TimeSpan kSilence = TimeSpan.FromSeconds(30);

    /// <summary>
    /// How much longer than that a match waits for a person who has not had his say but is still in the lobby. His match
    /// clock keeps his game's pace, which falls behind the server's when his frames are slow, so he may well still be
    /// playing; one whose game is gone leaves the lobby within a few missed pings.
    /// </summary>
    private static readonly TimeSpan kPatienceWithThoseStillThere = TimeSpan.FromMinutes(5);

    /// <summary>Also the name of the lobby's channel, and the start of the names of its match channels.</summary>
    public string Id => id;

    public string Category => config.Category ?? "";

    public DateTimeOffset Opened => opened;

    public TimeSpan MatchLength => TimeSpan.FromSeconds(config.GetExtra("MatchDuration", 60));

    /// <summary>The people who entered, in the order they came.</summary>
    public List<string> People { get; } = [];

    /// <summary>None until the lobby has filled.</summary>
    public TournamentData? Data { get; private set; }

    public DateTimeOffset BracketStarted { get; private set; }

    /// <summary>The winners who have asked for the next bracket, and when the first of them did.</summary>
    public HashSet<string> AskedForNext { get; } = [];

    public DateTimeOffset? FirstAsked { get; set; }

    /// <summary>Those who were sent the latest state.</summary>
    public HashSet<string> Told { get; } = [];

    /// <summary>What each player of an undecided match of this bracket said of it.</summary>
    public Dictionary<MatchDef, Dictionary<string, Claim>> Claims { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>A player's word on his match.</summary>
    public sealed record Claim(string Winner, int ScoreA, int ScoreB);

    public BracketDef Current => Data?.Brackets?[Data.CurrentBracket] ?? throw new InvalidOperationException("Not started.");

    public IEnumerable<MatchDef> CurrentMatches => Current.Matches ?? [];

    /// <summary>The people still playing: those named in the bracket being played, or everyone before the start.</summary>
    public IEnumerable<string> PeopleInPlay =>
        Data is null ? People : CurrentMatches.SelectMany(match => new[] { match.UserA, match.UserB }).OfType<string>()
            .Where(entrant => !IsBot(entrant));

    public static bool IsBot(string? entrant) => entrant?.StartsWith(kBotPrefix, StringComparison.Ordinal) == true;

    /// <summary>Seats the people among bots at random and starts the quarter-finals.</summary>
    public void Start(Random random, IEnumerable<string> botNames, DateTimeOffset now)
    {
        var entrants = People.Concat(botNames.Take(kEntrants - People.Count).Select(name => kBotPrefix + name)).ToArray();
        random.Shuffle(entrants);
        Data = new TournamentData { TournamentId = Id, Players = entrants, Brackets = [], CurrentBracket = -1 };
        Begin(Pairs(entrants), random, now);
    }

    /// <summary>The winners of the bracket just decided meet in pairs, in match order.</summary>
    public void StartNextBracket(Random random, DateTimeOffset now) =>
        Begin(Pairs([.. CurrentMatches.Select(match => match.Winner ?? "")]), random, now);

    /// <summary>
    /// Decides the matches whose word is in: a win over a bot, one between two people who have both spoken, or one that only
    /// one person claimed while the other stayed silent until a while after the match's time. Of two people each is taken
    /// at his word on his own goals alone, so neither decides the match by what he says the other scored.
    /// </summary>
    /// <param name="present">Whether a person is still in the lobby.</param>
    public void DecideClaimed(DateTimeOffset now, Func<string, bool> present)
    {
        foreach (var match in CurrentMatches.Where(match => string.IsNullOrEmpty(match.Winner)))
        {
            if (!Claims.TryGetValue(match, out var claims))
                continue;
            // A bot never speaks, and a win over one takes nothing from another person, so it counts at once.
            if (IsBot(match.UserA) || IsBot(match.UserB))
            {
                if (claims.Values.Distinct().ToList() is [var word])
                    Decide(match, word.Winner, word.ScoreA, word.ScoreB);
            }
            else if (claims.TryGetValue(match.UserA ?? "", out var a) && claims.TryGetValue(match.UserB ?? "", out var b))
            {
                // Level on goals, they must agree; otherwise the match runs out its time.
                string? winner = a.ScoreA > b.ScoreB ? match.UserA : b.ScoreB > a.ScoreA ? match.UserB
                    : a.Winner == b.Winner ? a.Winner : null;
                if (winner is not null)
                    Decide(match, winner, a.ScoreA, b.ScoreB);
            }
            else if (claims.Values.ToList() is [var word] && now >= BracketStarted + MatchLength + kSilence
                && !WaitsFor(match, claims, BracketStarted + MatchLength + kSilence, now, present))
            {
                Decide(match, word.Winner, word.ScoreA, word.ScoreB);
            }
        }
    }

    /// <summary>
    /// A person who entered another tournament leaves this one: a match of his still open goes to the other side, and so
    /// does any later one.
    /// </summary>
    public void Withdraw(string identity)
    {
        Withdrawn.Add(identity);
        ForfeitWithdrawn();
    }

    /// <summary>Those who left for another tournament.</summary>
    public HashSet<string> Withdrawn { get; } = [];

    /// <summary>Over once no person can play in it any more: the final is decided, or every person lost or left.</summary>
    public bool IsOver =>
        Data is not null
        && !CurrentMatches.Any(match => new[] { match.UserA, match.UserB }.Any(person =>
            person is not null && !IsBot(person) && !Withdrawn.Contains(person)
            && (string.IsNullOrEmpty(match.Winner) || (match.Winner == person && Data.CurrentBracket < kFinal))));

    private void ForfeitWithdrawn()
    {
        foreach (var match in CurrentMatches.Where(match => string.IsNullOrEmpty(match.Winner)))
        {
            if (Withdrawn.Contains(match.UserA ?? ""))
                Decide(match, match.UserB, 0, 0);
            else if (Withdrawn.Contains(match.UserB ?? ""))
                Decide(match, match.UserA, 0, 0);
        }
    }

    /// <summary>Whether a player has claimed his match and nobody has said otherwise.</summary>
    public bool HasClaimed(string identity) =>
        CurrentMatches.Any(match => string.IsNullOrEmpty(match.Winner) && Claims.TryGetValue(match, out var claims)
            && claims.Values.All(claim => claim.Winner == identity) && claims.ContainsKey(identity));

    /// <summary>A match that nobody reported by its time goes to the bot, or else to its primary player; so does one whose
    /// players disagree.</summary>
    /// <param name="present">Whether a person is still in the lobby.</param>
    public void DecideOverdue(DateTimeOffset due, DateTimeOffset now, Func<string, bool> present)
    {
        foreach (var match in CurrentMatches.Where(match => string.IsNullOrEmpty(match.Winner)))
        {
            if (!WaitsFor(match, Claims.GetValueOrDefault(match) ?? [], due, now, present))
                Decide(match, IsBot(match.UserA) ? match.UserA : IsBot(match.UserB) ? match.UserB : match.PrimaryUser, 0, 0);
        }
    }

    // Whether a person of the match who has not spoken is still in the lobby, and the match waits a while past its time.
    private static bool WaitsFor(
        MatchDef match, Dictionary<string, Claim> claims, DateTimeOffset due, DateTimeOffset now, Func<string, bool> present) =>
        now < due + kPatienceWithThoseStillThere
        && new[] { match.UserA, match.UserB }.Any(person =>
            person is not null && !IsBot(person) && !claims.ContainsKey(person) && present(person));

    public static void Decide(MatchDef match, string? winner, int scoreA, int scoreB) =>
        (match.Winner, match.ScoreA, match.ScoreB) = (winner, scoreA, scoreB);

    private void Begin(IEnumerable<MatchDef> matches, Random random, DateTimeOffset now)
    {
        var data = Data!;
        data.Brackets = [.. data.Brackets ?? [], new BracketDef { Matches = [.. matches] }];
        data.CurrentBracket++;
        foreach (var match in CurrentMatches.Where(match => IsBot(match.UserA) && IsBot(match.UserB)))
            PlayBots(match, random);
        ForfeitWithdrawn();
        BracketStarted = now;
        Claims.Clear();
        AskedForNext.Clear();
        FirstAsked = null;
        Told.Clear();
    }

    private static IEnumerable<MatchDef> Pairs(string[] entrants) =>
        entrants.Chunk(2).Select(pair => new MatchDef
        {
            UserA = pair[0],
            UserB = pair[1],
            Winner = "",
            // A person sets the pace of a match against a bot; of two people the first.
            PrimaryUser = IsBot(pair[0]) && !IsBot(pair[1]) ? pair[1] : pair[0],
        });

    // Nobody waits for a match between bots, so it is over as soon as it is drawn.
    private static void PlayBots(MatchDef match, Random random)
    {
        int winning = random.Next(2, 9);
        int losing = random.Next(0, winning);
        bool aWins = random.Next(2) == 0;
        Decide(match, aWins ? match.UserA : match.UserB, aWins ? winning : losing, aWins ? losing : winning);
    }
}
