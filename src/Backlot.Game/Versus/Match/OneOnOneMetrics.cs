/*
 * Reports a match to analytics as text parameters. Each of the three Log methods takes the match,
 * builds its dictionary from the scores, league and clock, and hands it to LogEvent, which names
 * the event and passes it to MetricsManager. A null match logs nothing, while a missing player is
 * reported as an error text. The end and forfeit events read the clock as they are logged, so they
 * must be sent while it still shows this match's time.
 */
namespace Backlot.Game;

/// <summary>The analytics events of a match: its start, the end of the local run and a forfeit.</summary>
public static class OneOnOneMetrics
{
    /// <summary>Start of the names of the match's analytics events.</summary>
    public const string METRIC_EVENT_KEY = "OneOnOne";

    private const string kNull = "error_null";

    /// <summary>
    /// The member's name, not its number, ends up in the event name, as in "OneOnOne_EndRun";
    /// renaming one renames its event.
    /// </summary>
    public enum eMetricEvent
    {
        StartRun = 0,
        EndRun = 1,
        Forfeit = 2,
    }

    /// <summary>Seconds left on the active match's clock.</summary>
    internal static Func<float> TimeRemaining { get; set; } = static () => MatchManager.Instance.TimeRemaining;

    public static void LogStartRun(OneOnOneData? match)
    {
        if (match is null)
            return;
        LogEvent(eMetricEvent.StartRun, new()
        {
            ["opponent_type"] = GetOpponentTypeString(match.mOpponent),
            ["seed"] = Number(match.MatchSeed),
            ["category"] = match.Config is { } config ? config.Category : kNull,
        });
    }

    /// <summary>
    /// Scores and winner are those of the moment: a mirror bot may still score after the local run
    /// has ended. "finished" tests the unrounded clock, so 0.3 seconds left gives "false" although
    /// the run time already equals the full duration.
    /// </summary>
    public static void LogEndRun(OneOnOneData? match)
    {
        if (match is null)
            return;
        int duration = match.Config.duration;
        LogEvent(eMetricEvent.EndRun, new()
        {
            ["match_time"] = Number(duration),
            ["run_time"] = GetRunTimeString(duration),
            ["finished"] = TimeRemaining() <= 0 ? "true" : "false",
            ["user_score"] = ScoreOf(match.mPlayer),
            ["opponent_score"] = ScoreOf(match.mOpponent),
            ["winner"] = GetWinnerString(match.mPlayer, match.mOpponent),
            ["max_revives"] = Number(match.Config.revives),
            ["used_revives"] = GetUsedRevivesString(match.Config.revives),
        });
    }

    public static void LogForfeit(OneOnOneData? match)
    {
        if (match is null)
            return;
        LogEvent(eMetricEvent.Forfeit, new()
        {
            ["remaining_time"] = GetTimeRemainingString(),
            ["user_score"] = ScoreOf(match.mPlayer),
            ["opponent_score"] = ScoreOf(match.mOpponent),
            ["winner"] = GetWinnerString(match.mPlayer, match.mOpponent),
        });
    }

    public static void LogEvent(eMetricEvent metric, Dictionary<string, string> parameters)
    {
        if (parameters.Count > 0)
            MetricsManager.LogEventWithParameters($"{METRIC_EVENT_KEY}_{metric}", parameters, false);
    }

    /// <summary>
    /// Types without an arm of their own go out under their class name: the coach gives
    /// "error_OneOnOneCoachBot".
    /// </summary>
    public static string GetOpponentTypeString(OneOnOnePlayerBase? opponent) => opponent switch
    {
        null => kNull,
        OneOnOneRemotePlayer => "remote_player",
        OneOnOneMirrorBot => "mirror_bot",
        OneOnOneReplayBot => "replay_bot",
        _ => "error_" + opponent.GetType().Name,
    };

    /// <summary>
    /// With a duration of 60 and 12.4 seconds left, 12 is subtracted and "48" returned; a clock
    /// above the duration gives "0".
    /// </summary>
    public static string GetRunTimeString(int duration) => Number(Math.Max(0, duration - Rounded(TimeRemaining())));

    public static string GetTimeRemainingString() => Number(Math.Max(0, Rounded(TimeRemaining())));

    /// <summary>
    /// Goals alone decide; state and connection play no part.
    /// </summary>
    public static string GetWinnerString(OneOnOnePlayerBase? user, OneOnOnePlayerBase? opponent) =>
        user is null || opponent is null ? kNull : user.Score.CompareTo(opponent.Score) switch
        {
            > 0 => "user",
            < 0 => "opponent",
            _ => "draw",
        };

    /// <summary>
    /// Counts from the manager's active match, not the one being logged: a maximum of 3 with 1 left
    /// gives "2".
    /// </summary>
    public static string GetUsedRevivesString(int maxRevives) =>
        MatchManager.InstanceOrNull?.ActiveOneOnOne is { } active ? Number(Math.Max(0, maxRevives - active.RevivesAvailable)) : kNull;

    private static string ScoreOf(OneOnOnePlayerBase? player) => player is null ? kNull : Number(player.Score);

    // Half a second up, then toward zero.
    private static int Rounded(float seconds) => (int)(seconds + 0.5f);

    /// <summary>
    /// Invariant, so the device's language can't change how a number is written.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
