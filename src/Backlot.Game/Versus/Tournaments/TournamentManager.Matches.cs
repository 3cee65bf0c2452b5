/*
 * Handles the local player's match in the current round, from set-up to reported result.
 * StartNextMatch finds the match in the bracket and builds a one-on-one against a bot or a person;
 * both ways end by making it the active match and calling the completion. SendScoreResult writes
 * the winner and scores into the bracket entry and sends them through SendScore, which retries on
 * errors. After an accepted win ExtendBrackets adds a provisional next round. ActiveTournament and
 * its CurrentBracket decide, through CurrentMatches, which round all this refers to.
 */
namespace Backlot.Game;

// Each round's match: setting up the local one, reporting its result, and reading the brackets.
public sealed partial class TournamentManager
{
    /// <summary>Sends of one result before giving up: the first and three more.</summary>
    private const int kScoreRetries = 3;

    /// <summary>
    /// Failed sends of the current result. It returns to 0 when a match is set up and whenever a
    /// report ends, so the next report has its full number of tries.
    /// </summary>
    private int m_ScoreAttempts;

    /// <summary>Sets up the local match of the current round.</summary>
    public void StartNextMatch(Action<bool> onComplete)
    {
        m_ScoreAttempts = 0;
        // GetCurrentMatch gives null when the local player is in no match of this round, so an
        // eliminated player gets false here.
        if (GetCurrentMatch() is not { } match || ActiveConfig is not { } config || Me is not { } me)
        {
            onComplete(false);
            return;
        }

        Log.Info($"[Tournament] Setting up the match of bracket {ActiveTournament?.CurrentBracket}"
            + (IsBotMatch(match) ? " against a bot." : " against a person."));
        if (IsBotMatch(match))
        {
            OneOnOneData.CreateForTournament(config, null, created =>
            {
                if (created is null)
                {
                    onComplete(false);
                    return;
                }

                AttachMe(created, me);
                // The bot plays under the name the bracket shows for it.
                string? bot = match.UserA == MyId ? match.UserB : match.UserA;
                // If the bot is not among the entrants, or its name there is empty, the created
                // opponent keeps the name it has.
                if (created.mOpponent is { } opponent && GetPlayer(bot)?.PlayerData.Name is { Length: > 0 } name)
                    opponent.PlayerData.Name = name;
                created.ConnectPlayerMessages();
                MatchManager.Instance.SetTournamentActiveOneVsOne(created);
                onComplete(true);
            });
            return;
        }

        // No matchmaking call is made for a match between people: the bracket already names both,
        // so a response of the same shape is filled in here, with the channel name as its document
        // id and an empty map for each user.
        var reply = new MatchmakingResponse
        {
            Created = 0,
            Expires = 0,
            MatchDataDocumentID = GetCurrentMatchLobyID(),
            PrimaryUserId = match.PrimaryUser,
            Data = new JsonMap { [match.UserA ?? ""] = new JsonMap(), [match.UserB ?? ""] = new JsonMap() },
        };
        OneOnOneData.CreateForTournament(config, new MatchData(reply), created =>
        {
            if (created is null)
            {
                onComplete(false);
                return;
            }

            AttachMe(created, me);
            created.mPlayer?.Score = 0;
            string? other = match.UserA == MyId ? match.UserB : match.UserA;
            // An opponent missing from the entrants gets blank PlayerData, so the match can still
            // be set up.
            created.mOpponent = new OneOnOneRemotePlayer { PlayerData = GetPlayer(other)?.PlayerData ?? new PlayerData() };
            created.ConnectPlayerMessages();
            // Has to come before the completion: the overview screen's countdown reads
            // ActiveOneOnOne as soon as it starts, to mark the match as confirmed.
            MatchManager.Instance.SetTournamentActiveOneVsOne(created);
            onComplete(true);
        });
    }

    /// <summary>
    /// The completion gets true only once the backend has accepted the report. It gets false
    /// without a tournament, match or backend, when the match was already decided, and when the
    /// retries have run out.
    /// </summary>
    public void SendScoreResult(bool localPlayerWon, Action<bool>? onComplete = null)
    {
        if (ActiveTournament is not { } tournament || GetCurrentMatch() is not { } match || Backend is not { } backend)
        {
            onComplete?.Invoke(false);
            return;
        }

        string? other = match.UserA == MyId ? match.UserB : match.UserA;
        // Kept in the bracket entry as well as in the report, because CalculateNextBracket builds
        // the next round from Winner.
        match.Winner = localPlayerWon ? MyId : other;
        // The one-on-one counts mine and theirs, the bracket A and B. With 7 mine, 3 theirs and
        // the local player as UserB, ScoreA becomes 3 and ScoreB 7. A missing match or player
        // counts as 0.
        var active = MatchManager.Instance.ActiveOneOnOne;
        (int mine, int theirs) = (active?.mPlayer?.Score ?? 0, active?.mOpponent?.Score ?? 0);
        (match.ScoreA, match.ScoreB) = match.UserA == MyId ? (mine, theirs) : (theirs, mine);
        var report = new RegisterMatchScore
        {
            TournamentId = tournament.TournamentId,
            Bracket = tournament.CurrentBracket,
            Winner = match.Winner,
            UserA = match.UserA,
            UserB = match.UserB,
            ScoreA = match.ScoreA,
            ScoreB = match.ScoreB,
        };
        SendScore(backend, report, tournament, localPlayerWon, onComplete);
    }

    /// <summary>The local user's match in the current round.</summary>
    public MatchDef? GetCurrentMatch() => CurrentMatches()?.FirstOrDefault(NamesMe);

    /// <summary>
    /// Gives -1 when there is no current round or the local player is not in it.
    /// </summary>
    public int GetCurrentMatchIndex() => CurrentMatches() is { } matches ? Array.FindIndex(matches, NamesMe) : -1;

    /// <summary>The name of the local match's channel.</summary>
    public string? GetCurrentMatchLobyID()
    {
        if (ActiveTournament is not { } tournament)
            return null;

        int index = CurrentMatches() is { } matches ? Array.FindLastIndex(matches, NamesMe) : -1;
        if (index < 0)
        {
            Log.Error("[Tournament] Unable to locate current match index for user.");
            return null;
        }

        // Built from the match's place in the round, not the player's, so both entrants reach the
        // same name. In lobby "abc", the first semi-final gives "abc_1_0".
        return $"{ActiveLobby?.Info.ChannelIdentifier}_{tournament.CurrentBracket}_{index}";
    }

    public TournamentPlayer? GetPlayer(string? userId) =>
        m_Players?.FirstOrDefault(player => player.PlayerData.TallowIdentifier == userId);

    public BracketDef? CalculateNextBracket()
    {
        // After the final there is no next round, so the result is null there and without a
        // tournament.
        if (ActiveTournament is not { CurrentBracket: <= SEMI_BRACKET_INDEX } tournament)
            return null;

        var current = CurrentMatches() ?? [];
        // Neighbouring matches feed one match of the next round. Four quarter-finals give two
        // semi-finals: the winners of 0 and 1 meet in match 0, those of 2 and 3 in match 1. A
        // match not yet decided leaves its side null.
        var next = new MatchDef[current.Length / 2];
        for (int k = 0; k < next.Length; k++)
            next[k] = new MatchDef { UserA = current[2 * k].Winner, UserB = current[2 * k + 1].Winner };
        return new BracketDef { Matches = next };
    }

    private void SendScore(AuthenticatedWispNetter backend, RegisterMatchScore report, TournamentData tournament, bool won,
        Action<bool>? onComplete)
    {
        backend.Send(report, request =>
        {
            // Must stay ahead of the general error branch, which would send the report again.
            if (request.wispnetError is MatchAlreadyDecided decided)
            {
                // The match was settled without this report, which no retry would change: it is over for the player.
                Log.Info("[Tournament] The match was decided before its result was reported: " + LogText.Quote(decided.message));
                m_ScoreAttempts = 0;
                onComplete?.Invoke(false);
                return;
            }

            if (request.wispnetError is { } error)
            {
                Log.Error("Failed to register score for tournament: " + error.message);
                // Failures one to three raise the count to 1, 2 and 3 and send again; the fourth
                // makes it 4 and gives up.
                if (++m_ScoreAttempts <= kScoreRetries)
                {
                    // Each try is a new request object with the same values, and the completion is
                    // passed along, so it runs once, at the end of the chain.
                    SendScore(backend, new RegisterMatchScore
                    {
                        TournamentId = report.TournamentId,
                        Bracket = report.Bracket,
                        Winner = report.Winner,
                        UserA = report.UserA,
                        UserB = report.UserB,
                        ScoreA = report.ScoreA,
                        ScoreB = report.ScoreB,
                    }, tournament, won, onComplete);
                    return;
                }

                m_ScoreAttempts = 0;
                onComplete?.Invoke(false);
                return;
            }

            // Done before the completion, which therefore already finds the extended brackets.
            if (won)
                ExtendBrackets(tournament);
            m_ScoreAttempts = 0;
            onComplete?.Invoke(true);
        });
    }

    /// <summary>The next round as this client can tell it, for the results view; the real one follows from the backend.</summary>
    private void ExtendBrackets(TournamentData tournament)
    {
        var old = tournament.Brackets ?? [];
        // Keeps the rounds up to the current one and puts the next right after them. With one
        // bracket in round 0, kept is 1 and the new array has two places, the second for the
        // semi-finals.
        int kept = Math.Min(old.Length, tournament.CurrentBracket + 1);
        var brackets = new BracketDef[old.Length + 1];
        Array.Copy(old, brackets, kept);
        brackets[kept] = CalculateNextBracket()!;
        tournament.Brackets = brackets;
    }

    private void AttachMe(OneOnOneData match, TournamentPlayer me)
    {
        var manager = MatchManager.Instance;
        // Creates the manager's player from the tournament entrant; MePlayer is read after it for
        // that reason.
        manager.CreateOneOnOneMeFromTournamentMe(me);
        match.mPlayer = manager.MePlayer;
    }

    /// <summary>
    /// Null stands for no tournament, no brackets, an index outside them or an empty entry; callers
    /// treat these alike as having no matches.
    /// </summary>
    private MatchDef[]? CurrentMatches() =>
        ActiveTournament is { Brackets: { } brackets, CurrentBracket: var current } && current >= 0 && current < brackets.Length
            ? brackets[current]?.Matches
            : null;

    /// <summary>Whether the local player is one of the match's two entrants.</summary>
    public static bool NamesMe(MatchDef match) => match.UserA == MyId || match.UserB == MyId;

    /// <summary>
    /// One bot on either side is enough. The prefix may stand anywhere in the id, and a missing id
    /// does not count as a bot.
    /// </summary>
    private static bool IsBotMatch(MatchDef match) =>
        (match.UserA ?? "").Contains(TournamentPlayer.BOT_PREFIX, StringComparison.Ordinal)
        || (match.UserB ?? "").Contains(TournamentPlayer.BOT_PREFIX, StringComparison.Ordinal);
}
