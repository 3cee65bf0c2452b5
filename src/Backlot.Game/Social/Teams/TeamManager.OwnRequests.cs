/*
 * Brings the player's record, notifications and event prizes from the server into memory, and
 * keeps a few of them in the user's settings. A change of identity drops the old team and record
 * and then starts the fetches again; a player fetch that finds nobody goes on to register one.
 * Callbacks test wispnetError before using a reply, so a failed call leaves the record and the
 * settings as they were. The stored team and the MVP streak work on the settings alone, without a
 * request.
 */
namespace Backlot.Game;

// The manager's own requests: the player's record, notifications and event prizes; the stored team and the MVP streak.
public sealed partial class TeamManager
{
    private const string kMvpStartKey = "Team_MVPChallenge_Start";
    private const string kMvpLastKey = "Team_MVPChallenge_Last";
    private const string kPendingRewardsKey = "PendingEventRewards";

    private void RegisterWithTeamsServer() =>
        SendWispNetRequest(new NFBSetPlayerData(), request =>
        {
            if (request.wispnetError is not null)
            {
                LogError(request.wispnetError, true);
                return;
            }
            // The registered mark is set only once a player reply has arrived, so a failed or
            // unexpected answer leaves it unset.
            if (request.wispnetResponse is NFBPlayerDataResponse reply)
            {
                m_PlayerData = reply.player;
                User.InstanceOrNull?.SetSetting(kRegisteredKey, true);
            }
        });

    private void FetchPlayerDataFromServer() =>
        SendWispNetRequest(new NFBFetchPlayerData(), request =>
        {
            // An error must end here: only an answer without a player means that none exists, and
            // going on would register one after a mere failed call.
            if (request.wispnetError is not null)
            {
                LogError(request.wispnetError, true);
                return;
            }
            if ((request.wispnetResponse as NFBPlayerDataResponse)?.player is { } player)
            {
                m_PlayerData = player;
                return;
            }
            SkyMite.LogError("Player Not Found! Creating New Player!", true);
            RegisterWithTeamsServer();
        });

    private void FetchNotificationDataFromServer() =>
        SendWispNetRequest(new FetchNotificationsForPlayer(), request =>
        {
            LogError(request.wispnetError, true);
            if (request.wispnetError is null && request.wispnetResponse is NotificationsResponse reply)
                TeamNotificationScreen.AddNotifications(reply.notifications);
        });

    /// <summary>Fetches the prizes of ended events, and queues them with those still waiting to be granted.</summary>
    public void FetchEventPrizesFromServer() =>
        SendWispNetRequest(new PullEventPrizes(), request =>
        {
            if (request.wispnetError is not null)
            {
                LogError(request.wispnetError, true);
                return;
            }
            if ((request.wispnetResponse as EventPrizesResponse)?.prizes is not { } prizes)
                return;

            var user = User.InstanceOrNull;
            string pending = user?.SettingOr(kPendingRewardsKey, "") ?? "";
            List<ItemRewarder.RewardData> rewards = [];
            // Prizes are joined with a leading bar: an empty setting plus "A1" and "B2" becomes
            // "|A1|B2", which splits into "", "A1" and "B2". The length test skips the empty first
            // piece.
            foreach (string piece in pending.Split('|'))
            {
                if (piece.Length > 1)
                    rewards.AddRange(ItemRewarder.ParseRewards(piece));
            }
            foreach (var prize in prizes)
            {
                rewards.AddRange(ItemRewarder.ParseRewards(prize?.prize));
                pending += "|" + prize?.prize;
            }
            // With nothing to grant, the setting stays untouched. Without a user the popup still
            // gets the rewards, but they are not stored.
            if (rewards.Count > 0)
            {
                EventPrizePopup.AddPrizes(rewards);
                user?.SetSetting(kPendingRewardsKey, pending);
            }
        });

    /// <summary>
    /// A missing key, an empty text or one that gives no map leaves the team null.
    /// </summary>
    private void LoadTeamFromStore(User user) =>
        team = user.GetSetting(kTeamKey, out string text) && text.Length > 0 && Json.ParseMap(text) is { } members
            ? Read(members)
            : null;

    /// <summary>A damaged record counts as none: the team comes again from the server.</summary>
    private static TeamData? Read(JsonMap members)
    {
        var record = new TeamData();
        // Only a format failure is caught; the half-filled record is dropped, never returned.
        try
        {
            record.Deserialise(members);
        }
        catch (WireFormatException failure)
        {
            Log.Warning($"[TeamManager] The stored team could not be read: {failure.Message}");
            return null;
        }
        return record;
    }

    private void OnAnonymousIdentifierChanged()
    {
        // The old identity's data is cleared before the requests go out, so it is not shown as the
        // new player's while replies are pending or if they fail.
        m_UID = AnonymousIdentifierManager.AnonymousIdentifier;
        team = null;
        m_PlayerData = null;
        FetchPlayerDataFromServer();
        FetchTeamFromServer();
        FetchNotificationDataFromServer();
    }

    private void OnFacebookLoginEvent(ConnectFacebook request)
    {
        // Sends the social account's id with the player's data; with no callback, the reply does
        // not update m_PlayerData here.
        if (request.wispnetError is null && FacebookLoginManager.Singleton.IsLoggedIn)
            SendWispNetRequest(new NFBSetPlayerData(FacebookLoginManager.Singleton.facebookConnectedUserId), null);
    }

    /// <summary>Keeps how many whole weeks the player has been the team's MVP, for the achievements.</summary>
    private void CheckMvpStreak()
    {
        if (User.InstanceOrNull is not { } user)
            return;
        long now = WispNetTime.DateTimeToEpoch(WispNetTime.UtcNow);
        // Both times are epoch milliseconds and count only together; if either is missing, the
        // next check as MVP starts both at now.
        if (user.GetSetting(kMvpStartKey, out long start) && user.GetSetting(kMvpLastKey, out long last))
        {
            if (isTeamMVP)
            {
                user.SetSetting(kMvpLastKey, now);
                // The cast drops part weeks: 20 days since the start give 2, and 6 days give 0.
                int weeks = (int)(TimeSpan.FromMilliseconds(now - start).TotalDays / 7);
                if (TBAchievementManager.InstanceOrNull is { } achievements)
                {
                    achievements.CompleteChallenge(TBAchievement.LeadByExample_Rank1, weeks);
                    achievements.CompleteChallenge(TBAchievement.LeadByExample_Rank2, weeks);
                    achievements.CompleteChallenge(TBAchievement.LeadByExample_Rank3, weeks);
                }
            }
            else if (TimeSpan.FromMilliseconds(last - start).TotalDays / 7 >= 2)
            {
                user.DeleteKey(kMvpStartKey);
                user.DeleteKey(kMvpLastKey);
            }
        }
        else if (isTeamMVP)
        {
            user.SetSetting(kMvpStartKey, now);
            user.SetSetting(kMvpLastKey, now);
        }
    }
}
