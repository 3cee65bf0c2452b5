namespace Backlot.Server;

/// <summary>
/// Knock-out tournaments of eight. A lobby waits a few seconds for more people, then bots take the empty places. The
/// server alone publishes each state into the lobby's channel: the quarter-finals at the start, and each later bracket
/// once the last one is decided and its winners have asked for it.
/// </summary>
internal sealed class TournamentFeature(
    Database database, ShippedDocuments documents, ChannelServer channels, TimeProvider clock, Action<string> log,
    Action<string> trace)
    : IFeature, IDisposable
{
    // Well inside the clients' wait for a first state: the first league's "PrimaryTimeout" and two seconds.
    private static readonly TimeSpan kFillWait = TimeSpan.FromSeconds(5);

    // A winner who is slow to ask still gets the next bracket with the others; one who never asks holds nobody up long.
    private static readonly TimeSpan kStragglerPatience = TimeSpan.FromSeconds(5);

    // Beyond the match clock: the kick-off countdown, the result page's waits and the report's retries.
    private static readonly TimeSpan kReportGrace = TimeSpan.FromSeconds(90);

    private static readonly TimeSpan kTick = TimeSpan.FromMilliseconds(500);
    private const int kMaxGoals = 10_000;

    private TournamentStore m_Tournaments = null!;
    private ITimer? m_Ticks;

    public void AddHandlers(Router router)
    {
        m_Tournaments = new TournamentStore(database, clock, ConfigOf);
        router.On<TournamentConfigsRequest>((_, _) => Configs(), Router.Access.Reads);
        router.On<TournamentAccessRequest>((caller, request) => m_Tournaments.Within(() => Enter(caller, request)));
        router.On<RegisterMatchScore>((caller, request) => m_Tournaments.Within(() => Register(caller, request)));
        router.OnVoid<TournamentStartDataRequest>((caller, request) => m_Tournaments.Within(() => AskForNext(caller, request)));
        channels.Guard((channel, identity) => m_Tournaments.Within(() => MayEnter(channel, identity)));
        channels.Lobbies(channel => m_Tournaments.Within(() => m_Tournaments.Find(channel) is not null));

        // Lobbies fill and late matches are settled with nobody asking, so the clock is watched too: each node watches
        // the tournaments whose lobbies it holds, and tells the entrants there.
        m_Ticks = clock.CreateTimer(_ => Tick(router), null, kTick, kTick);
    }

    public void Dispose() => m_Ticks?.Dispose();

    private TournamentConfigsResponse Configs() =>
        WispNetClientTools.Read<TournamentConfigsResponse>(documents.ServerDocument("Tournaments"))
        ?? throw new RefusedException("The tournaments are damaged.");

    private TournamentAccessResponse Enter(Caller caller, TournamentAccessRequest request)
    {
        caller.MustBe(request.UserId);
        var config = Array.Find(Configs().Configs ?? [], config => config.Category == request.TournamentConfig)
            ?? throw new RefusedException("No such tournament.");

        // Entering again leaves any lobby that is still filling, so that nobody is seated twice, and the tournament he
        // was still playing: one person keeps at most one going.
        foreach (var filling in Filling().Where(filling => filling.People.Remove(caller.Identity) && filling.People.Count == 0))
            m_Tournaments.Remove(filling.Id);
        if (m_Tournaments.LastEnteredBy(caller.Identity) is { Data: not null, IsOver: false } playing)
        {
            playing.Withdraw(caller.Identity);
            Note(playing, "a player left for another tournament");
        }

        var lobby = Filling().FirstOrDefault(lobby => lobby.Category == config.Category && lobby.People.Count < Tournament.kEntrants)
            ?? new Tournament(Guid.NewGuid().ToString("N"), config, clock.GetUtcNow());
        lobby.People.Add(caller.Identity);
        m_Tournaments.Keep(lobby);
        m_Tournaments.Entered(caller.Identity, lobby.Id);
        Note(lobby, $"the lobby holds {lobby.People.Count} of {Tournament.kEntrants}");
        return new TournamentAccessResponse { LobbyIdentifier = lobby.Id };
    }

    private WispNetResponse Register(Caller caller, RegisterMatchScore request)
    {
        // One that is no longer kept ended long ago, and so did its matches.
        if (m_Tournaments.Find(request.TournamentId ?? "") is null)
            return new MatchAlreadyDecided { message = "The tournament is over." };
        var tournament = Started(request.TournamentId);
        int current = tournament.Data!.CurrentBracket;
        if (request.Bracket < 0 || request.Bracket > current)
            throw new RefusedException("That bracket is not being played.");

        // A bracket gone by was decided whole, and answers a late report as a decided match.
        var matches = request.Bracket == current
            ? tournament.CurrentMatches
            : tournament.Data.Brackets![request.Bracket].Matches ?? [];
        var match = matches.FirstOrDefault(match => match.UserA == request.UserA && match.UserB == request.UserB)
            ?? throw new RefusedException("No such match.");
        if (caller.Identity != match.UserA && caller.Identity != match.UserB)
            throw new RefusedException("Only a player of the match may report it.");
        if (request.Winner != match.UserA && request.Winner != match.UserB)
            throw new RefusedException("The winner is not a player of the match.");
        // Only his own goals are taken from a player, and no more than a run can score in the match's time.
        int own = caller.Identity == match.UserA ? request.ScoreA : request.ScoreB;
        if (request.ScoreA is < 0 or > kMaxGoals || request.ScoreB is < 0 or > kMaxGoals
            || own > GoalPace.MostBy(tournament.MatchLength.TotalSeconds))
            throw new RefusedException("The score is out of range.");

        // What stood before this report stays as it was.
        tournament.DecideClaimed(clock.GetUtcNow(), InLobby(tournament));
        if (!string.IsNullOrEmpty(match.Winner))
        {
            // A report sent again after its reply was lost, or one that comes after the match was settled without it.
            return match.Winner == request.Winner
                ? new VoidResponse()
                : new MatchAlreadyDecided { message = "The match's result is already in." };
        }

        // Between two people, the more goals by each one's own word win once both have spoken, or the claim stands once
        // the match has had its time and the other says nothing. Against a bot the player's word counts at once.
        var claim = new Tournament.Claim(request.Winner!, request.ScoreA, request.ScoreB);
        if (!tournament.Claims.TryGetValue(match, out var claims))
            tournament.Claims[match] = claims = [];
        claims[caller.Identity] = claim;
        Note(tournament, $"match {Array.IndexOf(tournament.Current.Matches!, match)} claimed by a player for "
            + (claim.Winner == caller.Identity ? "himself" : "the other"));
        Advance(tournament);
        return new VoidResponse();
    }

    private void AskForNext(Caller caller, TournamentStartDataRequest request)
    {
        var tournament = Started(request.TournamentId);
        if (!tournament.People.Contains(caller.Identity))
            throw new RefusedException("Not an entrant of this tournament.");

        tournament.DecideClaimed(clock.GetUtcNow(), InLobby(tournament));
        int current = tournament.Data!.CurrentBracket;
        if (request.ExpectedBracket <= current)
        {
            // The state went by before the client was listening: it gets it again.
            tournament.Told.Remove(caller.Identity);
        }
        else if (request.ExpectedBracket == current + 1 && current < Tournament.kFinal)
        {
            if (!tournament.CurrentMatches.Any(match => match.Winner == caller.Identity) && !tournament.HasClaimed(caller.Identity))
                throw new RefusedException("Only a winner goes on to the next bracket.");
            tournament.AskedForNext.Add(caller.Identity);
            tournament.FirstAsked ??= clock.GetUtcNow();
            Note(tournament, $"a winner asks for bracket {request.ExpectedBracket}");
        }
        else
        {
            throw new RefusedException("No such bracket.");
        }

        Advance(tournament);
    }

    private Tournament Started(string? tournamentId) =>
        m_Tournaments.Find(tournamentId ?? "") is { Data: not null } tournament
            ? tournament
            : throw new RefusedException("No such tournament.");

    private IEnumerable<Tournament> Filling() => m_Tournaments.Filling();

    private MatchmakingConfig ConfigOf(string category) =>
        Array.Find(Configs().Configs ?? [], config => config.Category == category) ?? new MatchmakingConfig { Category = category };

    /// <summary>A lobby is open to its entrants, and each of its matches to the match's two players alone.</summary>
    private bool? MayEnter(string channel, string identity)
    {
        // A lobby's match channels are its name, the bracket and the match's place in it, joined by underscores.
        string[] parts = channel.Split('_');
        if (m_Tournaments.Find(parts[0]) is not { } tournament)
            return null;
        if (parts.Length == 1)
            return tournament.People.Contains(identity);
        return parts.Length == 3 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int bracket)
            && int.TryParse(parts[2], CultureInfo.InvariantCulture, out int index)
            && tournament.Data?.Brackets?.ElementAtOrDefault(bracket)?.Matches?.ElementAtOrDefault(index) is { } match
            && (match.UserA == identity || match.UserB == identity);
    }

    private void Tick(Router router)
    {
        try
        {
            router.OneAtATime(() => database.InOneTransaction(() => m_Tournaments.Within(AdvanceAll)));
        }
        catch (Exception exception) when (exception is System.Data.Common.DbException or ObjectDisposedException)
        {
            // The database is away, full or closing: the next tick tries again.
            if (!database.ReportedStorageFault(exception, log))
                log($"[Server] Tournaments failed with {exception.GetType().Name}");
        }
    }

    private int AdvanceAll()
    {
        try
        {
            foreach (var tournament in m_Tournaments.All().Where(tournament => channels.Holds(tournament.Id)))
                Advance(tournament);
        }
        catch (Exception exception) when (!database.IsContention(exception))
        {
            // A deadlock with another node goes up to the writer, which tries again.
            if (!database.ReportedStorageFault(exception, log))
                log($"[Server] Tournaments failed with {exception.GetType().Name}\n{exception.StackTrace}");
        }

        return 0;
    }

    private void Advance(Tournament tournament)
    {
        var now = clock.GetUtcNow();
        if (tournament.Data is null)
        {
            if (now < tournament.Opened + kFillWait)
                return;
            tournament.Start(Random.Shared, BotNames(), now);
            m_Tournaments.Keep(tournament);
            int bots = Tournament.kEntrants - tournament.People.Count;
            Note(tournament, $"the lobby filled: {tournament.People.Count} people, {bots} bots in the empty places");
        }

        var present = InLobby(tournament);
        tournament.DecideClaimed(now, present);
        if (tournament.Data!.CurrentBracket < Tournament.kFinal)
        {
            var due = tournament.BracketStarted + tournament.MatchLength + kReportGrace;
            if (now >= due)
            {
                int open = tournament.CurrentMatches.Count(match => string.IsNullOrEmpty(match.Winner));
                tournament.DecideOverdue(due, now, present);
                if (tournament.CurrentMatches.Count(match => string.IsNullOrEmpty(match.Winner)) < open)
                    Note(tournament, "the bracket's time ran out: open matches went to the bots or their primary players");
            }
            if (IsTimeForNext(tournament, now))
            {
                tournament.StartNextBracket(Random.Shared, now);
                m_Tournaments.Keep(tournament);
                Note(tournament, "the bracket starts");
            }
        }

        // Only those still playing are told, so nobody who lost hears of a bracket in the middle of his result.
        var inPlay = tournament.PeopleInPlay.ToHashSet();
        foreach (string member in channels.Members(tournament.Id).Where(inPlay.Contains).Where(tournament.Told.Add))
        {
            channels.Publish(tournament.Id, member, tournament.Data);
            Note(tournament, "the bracket was sent to a player in the lobby");
        }
    }

    /// <summary>
    /// Who is in a tournament's lobby. Only the node that holds the lobby sees that; on any other, everyone counts as
    /// there, so that a late match is settled by the lobby's node, which watches it anyway.
    /// </summary>
    private Func<string, bool> InLobby(Tournament tournament)
    {
        if (!channels.Holds(tournament.Id))
            return _ => true;
        var members = new Lazy<HashSet<string>>(() => [.. channels.Members(tournament.Id)]);
        return identity => members.Value.Contains(identity);
    }

    /// <summary>A step for the trace, which names no player.</summary>
    private void Note(Tournament tournament, string what) =>
        trace($"[Tournaments] {tournament.Id[..Math.Min(8, tournament.Id.Length)]} "
            + $"bracket {tournament.Data?.CurrentBracket ?? -1}: {what}");

    private static bool IsTimeForNext(Tournament tournament, DateTimeOffset now) =>
        tournament.Current.IsBracketComplete && tournament.FirstAsked is { } first
        && (now >= first + kStragglerPatience
            || tournament.CurrentMatches.Select(match => match.Winner).Where(winner => !Tournament.IsBot(winner))
                .All(winner => tournament.AskedForNext.Contains(winner ?? "")));

    private IEnumerable<string> BotNames() =>
        Residents.All.Select(resident => resident.Name).Distinct().OrderBy(_ => Random.Shared.Next());
}
