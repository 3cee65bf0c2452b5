/*
 * Tells expected error lines from ones worth reporting by testing a line's text against fixed
 * fragments and one whole-line pattern.
 */
using System.Text.RegularExpressions;

namespace Backlot.Playtest;

/// <summary>The lines that the game logs as errors in ordinary play, by design. Nothing else belongs here.</summary>
public static partial class RoutineLines
{
    /// <summary>
    /// Matched by ordinal comparison anywhere in the text, so case, spacing and spellings such as
    /// "invlaid" count; a shorter mark excuses more lines.
    /// </summary>
    private static readonly string[] s_Marks =
    [
        "Dailyword: Day:",
        "Could not get required client version",
        "The game is offline.",
        "CACHED STORE DATA",
        "Outfit has invlaid powerup",
        "Error when requesting latest online store version",
        "requires FLURRY_ENABLED",
        "UPDATE lb",
        "SHOWMENU : ",
        "store front has items:",
        "not loading due to weird assetbundles",
        "log to leaderboard succeeded",
        "User suspended the app, forcing a forfeit",
    ];

    /// <summary>
    /// An exception is never routine, even when its text holds a mark.
    /// </summary>
    public static bool Include(LogLine line) =>
        line.Level != LogLevel.Exception
        && (Array.Exists(s_Marks, mark => line.Text.Contains(mark, StringComparison.Ordinal))
        || StoreRevisions().IsMatch(line.Text));

    /// <summary>
    /// Anchored at both ends: "12&gt;-1" matches, "rev 12&gt;-1" doesn't.
    /// </summary>
    [GeneratedRegex(@"^\d+>-?\d+$")]
    private static partial Regex StoreRevisions();
}
