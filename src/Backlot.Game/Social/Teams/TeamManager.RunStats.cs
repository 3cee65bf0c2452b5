/*
 * Merges a run's stats with those left in the player's settings, clears the settings and sends the
 * totals in one request. If there is no network or the request fails, KeepUnsent writes the totals
 * back for the next call. Earned XP takes the same path through OnXPEarned.
 */
namespace Backlot.Game;

// Uploading the run's stats, and keeping those that could not be sent for the next upload.
public sealed partial class TeamManager
{
    private const string kUnsyncRunKey = "UnsyncRun";
    private const string kUnsyncGoalKey = "UnsyncGoal";
    private const string kUnsyncTrophyKey = "UnsyncTrophy";
    private const string kShinsCategory = "Shins";

    /// <summary>Uploads a run's stats with whatever earlier uploads could not send; without network they wait in the store.</summary>
    public void SendPlayerRunData(int distance, int goals, int trophies, int oneVsOneWins, Action? completion)
    {
        var user = User.InstanceOrNull;
        // Distance is a best value, so the larger wins, while goals and trophies add up: 800, 20
        // and 3 in the store with a run of 500, 10 and 2 give 800, 30 and 5.
        int run = Math.Max(user?.SettingOr(kUnsyncRunKey, 0) ?? 0, distance);
        int allGoals = (user?.SettingOr(kUnsyncGoalKey, 0) ?? 0) + goals;
        int allTrophies = (user?.SettingOr(kUnsyncTrophyKey, 0) ?? 0) + trophies;
        // The locals now hold these amounts; left in the store, they would be added again by an
        // upload that starts before this one is answered.
        foreach (string key in (ReadOnlySpan<string>)[kUnsyncRunKey, kUnsyncGoalKey, kUnsyncTrophyKey])
            user?.DeleteKey(key);
        // Stays null without a user, a character manager or a stored choice for the current
        // character.
        string? shinpads = user is not null && CharacterManager.InstanceOrNull is { } characters
            && user.GetSetting(CharacterManager.OutfitKey(characters.CharacterName, kShinsCategory), out string pads)
                ? pads
                : null;

        if (LeaderboardEventManager.InstanceOrNull is { } boards)
        {
            foreach (var board in (ReadOnlySpan<LeaderboardEventManager.BOARD_TYPE>)
                [
                    LeaderboardEventManager.BOARD_TYPE.PLAYERS_LOCAL, LeaderboardEventManager.BOARD_TYPE.PLAYERS_GLOBAL,
                    LeaderboardEventManager.BOARD_TYPE.FRIENDS, LeaderboardEventManager.BOARD_TYPE.ONE_V_ONE_LOCAL,
                    LeaderboardEventManager.BOARD_TYPE.ONE_V_ONE_GLOBAL,
                ])
                boards.InvalidateLeaderboard(board);
            if (isInTeam)
            {
                boards.InvalidateLeaderboard(LeaderboardEventManager.BOARD_TYPE.TEAMS_LOCAL);
                boards.InvalidateLeaderboard(LeaderboardEventManager.BOARD_TYPE.TEAMS_GLOBAL);
            }
        }

        if (!NetworkReachable)
        {
            KeepUnsent(run, allGoals, allTrophies);
            completion?.Invoke();
            return;
        }
        SendWispNetRequest(new NFBUpdatePlayerStats(run, allGoals, allTrophies, oneVsOneWins, shinpads), request =>
        {
            if (request.wispnetError is not null)
            {
                LogError(request.wispnetError, true);
                // Keeps the merged totals, not the run's own numbers, because the earlier amounts
                // were deleted above.
                KeepUnsent(run, allGoals, allTrophies);
            }
            // Runs after a failure too, and isn't told the outcome.
            completion?.Invoke();
        });
    }

    /// <summary>
    /// Replaces the stored values instead of adding to them, so callers must pass merged totals.
    /// Without a user nothing is kept.
    /// </summary>
    private static void KeepUnsent(int run, int goals, int trophies)
    {
        if (User.InstanceOrNull is not { } user)
            return;
        user.SetSetting(kUnsyncRunKey, run);
        user.SetSetting(kUnsyncGoalKey, goals);
        user.SetSetting(kUnsyncTrophyKey, trophies);
    }

    /// <summary>
    /// The XP amount travels as trophies. A distance of 0 can't lower a stored best, as the larger
    /// value wins.
    /// </summary>
    private void OnXPEarned(int amount, bool levelledUp) => SendPlayerRunData(0, 0, amount, 0, () => { });
}
