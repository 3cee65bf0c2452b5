/*
 * Turns a matchmaking reply into one player's view, splitting the reply's data by user id into
 * that player's own and the opponents'. The constructor does the work; afterwards only
 * MatchCategory is meant to be set, while HasExpired is evaluated against the corrected clock on
 * each read.
 */
namespace Backlot.Game;

/// <summary>A match as one of its players sees it.</summary>
public sealed class MatchData
{
    public MatchData(MatchmakingResponse reply, string? userId = null)
    {
        userId ??= AnonymousIdentifierManager.AnonymousIdentifier;
        DocumentID = reply.MatchDataDocumentID ?? "";
        (CreatedTimestamp, ExpiresTimestamp) = (reply.Created, reply.Expires);
        (Created, Expires) = (WispNetTime.ConvertToDateTime(reply.Created), WispNetTime.ConvertToDateTime(reply.Expires));
        IsPrimaryPlayer = reply.PrimaryUserId == userId;
        UserData = reply.Data?.Map(userId);
        // An opponent whose data is not a map is kept with null, so OpponentCount still includes
        // them.
        foreach (var (opponent, data) in (reply.Data ?? []).Where(entry => entry.Key != userId))
            OpponentData[opponent] = data as JsonMap;
    }

    /// <summary>Left for the caller to fill in.</summary>
    public string? MatchCategory { get; set; }

    /// <summary>Also the name of the match's realtime channel.</summary>
    public string DocumentID { get; }

    public bool IsPrimaryPlayer { get; }

    public JsonMap? UserData { get; }

    public OrderedDictionary<string, JsonMap?> OpponentData { get; } = [];

    public DateTime Created { get; }

    public DateTime Expires { get; }

    public long CreatedTimestamp { get; }

    public long ExpiresTimestamp { get; }

    /// <summary>
    /// The moment of expiry itself already counts as expired.
    /// </summary>
    public bool HasExpired => Expires <= WispNetTime.UtcNow;

    public int OpponentCount => OpponentData.Count;

    /// <summary>
    /// Null when the index is out of range. The same index gives the matching entry in
    /// GetOpponentData.
    /// </summary>
    public string? GetOpponentId(int index) => OpponentData.Keys.ElementAtOrDefault(index);

    public JsonMap? GetOpponentData(int index) => OpponentData.Values.ElementAtOrDefault(index);

    public JsonMap? GetOpponentData(string userId) => OpponentData.GetValueOrDefault(userId);
}
