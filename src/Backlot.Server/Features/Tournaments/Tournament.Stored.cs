/*
 * Turns a tournament into JSON text and back. Write flattens the state into a map, and Read builds
 * a new object from it, looking the configuration up again by category because only the category's
 * name is stored. Claims are keyed by match object, which text cannot hold, so each travels as its
 * match's place in the current bracket; Read must therefore restore Data before the claims.
 */
namespace Backlot.Server;

// A tournament as the database keeps it, so that any node may go on with it.
internal sealed partial class Tournament
{
    /// <summary>The whole state, as text.</summary>
    public string Write()
    {
        // CurrentMatches throws before the start, so a lobby still filling gets an empty list.
        var matches = Data is null ? [] : CurrentMatches.ToList();
        return Json.Write(new JsonMap
        {
            ["Id"] = Id,
            ["Category"] = Category,
            ["Opened"] = Opened.ToUnixTimeMilliseconds(),
            ["People"] = People.Cast<object?>().ToList(),
            ["Data"] = Data is null ? null : WispNetPayloadSerialiserBridge.Serialise(Data),
            ["BracketStarted"] = BracketStarted.ToUnixTimeMilliseconds(),
            ["AskedForNext"] = AskedForNext.Cast<object?>().ToList(),
            ["FirstAsked"] = FirstAsked?.ToUnixTimeMilliseconds(),
            ["Told"] = Told.Cast<object?>().ToList(),
            ["Withdrawn"] = Withdrawn.Cast<object?>().ToList(),
            ["Claims"] = Claims.SelectMany(entry => entry.Value.Select(claim => (object?)new JsonMap
            {
                // A claim on the bracket's third match is written as 2, and Read finds the match
                // again by that place.
                ["Match"] = (long)matches.IndexOf(entry.Key),
                ["By"] = claim.Key,
                ["Winner"] = claim.Value.Winner,
                ["ScoreA"] = (long)claim.Value.ScoreA,
                ["ScoreB"] = (long)claim.Value.ScoreB,
            })).ToList(),
        });
    }

    /// <summary>A tournament from its text, with the configuration of its kind; none if the text is damaged.</summary>
    public static Tournament? Read(string text, Func<string, MatchmakingConfig> configOf)
    {
        if (Json.ParseMap(text) is not { } map || map.Text("Id") is not { } id || map.Text("Category") is not { } category)
            return null;
        var tournament = new Tournament(id, configOf(category), Moment(map, "Opened") ?? default);
        tournament.People.AddRange(Texts(map, "People"));
        // Without Data the tournament reads back as a lobby still filling.
        if (map.Text("Data") is { } data)
            tournament.Data = WispNetPayloadSerialiserBridge.Deserialise(typeof(TournamentData), data) as TournamentData;
        tournament.BracketStarted = Moment(map, "BracketStarted") ?? default;
        tournament.AskedForNext.UnionWith(Texts(map, "AskedForNext"));
        tournament.FirstAsked = Moment(map, "FirstAsked");
        tournament.Told.UnionWith(Texts(map, "Told"));
        tournament.Withdrawn.UnionWith(Texts(map, "Withdrawn"));
        var matches = tournament.Data is null ? [] : tournament.CurrentMatches.ToList();
        foreach (var claim in (map.List("Claims") ?? []).OfType<JsonMap>())
        {
            // A missing place becomes -1, which like any place past the end finds no match, so
            // that claim alone is dropped.
            if (matches.ElementAtOrDefault((int)(claim.Long("Match") ?? -1)) is not { } match || claim.Text("By") is not { } by)
                continue;
            // Claims of both players on one match must meet in one dictionary, since DecideClaimed
            // compares them there.
            if (!tournament.Claims.TryGetValue(match, out var claims))
                tournament.Claims[match] = claims = [];
            claims[by] = new Claim(claim.Text("Winner") ?? "", (int)(claim.Long("ScoreA") ?? 0), (int)(claim.Long("ScoreB") ?? 0));
        }
        return tournament;
    }

    /// <summary>
    /// Null keeps "nobody has asked yet" apart from a real time for FirstAsked; the other moments
    /// fall back to the year 1.
    /// </summary>
    private static DateTimeOffset? Moment(JsonMap map, string key) =>
        map.Long(key) is { } milliseconds ? DateTimeOffset.FromUnixTimeMilliseconds(milliseconds) : null;

    private static IEnumerable<string> Texts(JsonMap map, string key) => (map.List(key) ?? []).OfType<string>();
}
