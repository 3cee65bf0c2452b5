/*
 * Compares the request classes found by reflection with the requests the server answers, by full
 * type name. The check runs both ways: a request with neither a handler nor an entry in the table
 * fails, and so does an entry that has gained a handler or names no request. Whoever adds a
 * handler must therefore take its entry out of the table, and whoever adds a request class must do
 * one or the other. The reasons in the table are for the reader; the test looks only at the keys.
 */
namespace Backlot.Server.Tests;

/// <summary>Every request in the catalogue of messages has a handler, but for those left unanswered on purpose.</summary>
public sealed class CatalogueTests : ServerTest
{
    // The unanswered requests, by their names on the wire, with the reason. A request without a handler gets an error.
    private static readonly Dictionary<string, string> s_Unanswered = new()
    {
        // The game builds these, in code that no play reaches; it copes with the error.
        ["WispNetClient.Bulletin.Core.GetDebugBulletins"] = "no bulletins arrive; only BulletinManager.RequestBulletinsDebugDocument sends it, and nothing calls that",
        ["WispNetClient.Bulletin.Core.MarkBulletinsAsRead"] = "no bulletins arrive; only the gift-box page sends it, and nothing opens that",
        ["WispNetClient.TumoBogSprint2.Challenge.EventChallengeRequest"] = "no event challenges arrive; nothing calls ChallengeManager.RequestEventChallenges",
        ["WispNetClient.TumoBogSprint2.FriendChallenge.GetFriendChallenges"] = "friend challenges have their own requests; nothing calls ChallengeManager.RequestFriendChallenges",
        ["WispNetClient.TumoBogSprint2.FriendChallenge.CompleteFriendChallenge"] = "friend challenges have their own requests; sent for ChallengeManager.ActiveFriendChallenge, which nothing sets",
        ["WispNetClient.TumoBogSprint2.MysteryBox.MysteryBoxRequest"] = "nothing calls GameController.GetRewardMysteryBoxSettings",

        // Nothing in the game builds these.
        ["WispNetClient.TumoBogSprint2.FriendChallenge.AcknowledgeCompletedFriendChallenge"] = "friend challenges have their own requests",
        ["WispNetClient.TumoBogSprint2.FriendChallenge.AttemptFriendChallenge"] = "friend challenges have their own requests",
        ["WispNetClient.TumoBogSprint2.FriendChallenge.ProposeFriendChallenge"] = "friend challenges have their own requests",
        ["WispNetClient.TumoBogSprint2.FriendChase.GetFriendChaseStream"] = "the chaser reads the team service",
        ["WispNetClient.TumoBogSprint2.Challenge.DailyChallengeRequest"] = "no event challenges arrive",
        ["WispNetClient.TumoBogSprint2.DailyChallenge.DailyChallengeRequest"] = "the daily word is the game's own",
        ["WispNetClient.Bulletin.Core.GetActiveBulletins"] = "no bulletins arrive",
        ["WispNetClient.CallToAction.CallToAction.SalesDataRequest"] = "no sales arrive",
        ["WispNetClient.Store.FlashSales.GetFlashSales"] = "no sales arrive",
        ["WispNetClient.Store.FlashSales.PurchaseFlashSale"] = "no purchase involves the backend",
        ["WispNetClient.Store.FlashSales.WitnessFlashSale"] = "no sales arrive",
        ["WispNetClient.Store.Core.PurchaseStoreItem"] = "no purchase involves the backend",
        ["WispNetClient.TumoBogSprint2.Gifting.SendGift"] = "no gifts arrive",
        ["WispNetClient.AdPriority.AdPriority.GetAdPriority"] = "adverts are the game's own playing tips",
        ["WispNetClient.Facebook.Friends.GetFacebookFriends"] = "friends are the residents the server names",
        ["WispNetClient.NonSocialNetwork.SignIn.ConnectNonSocial"] = "nothing asks for it",
        ["WispNetClient.Fernholt.FacebookClan.FetchUserRankInformation"] = "nothing asks for it",
        ["WispNetClient.TumoBogSprint2.LeaderboardOverride.GetLastWeeksLeaderboardRank"] = "nothing asks for it",
        ["WispNetClient.PushNotifications.PushNotifier.RegisterDeviceAnonymous"] = "nothing asks for it",
        ["WispNetClient.PushNotifications.Scheduled.ScheduleNotifications"] = "reminders are kept in the data folder",
        ["WispNetClient.PushNotifications.Scheduled.ClearScheduledNotifications"] = "reminders are kept in the data folder",
        ["WispNetClient.TumoBogSprint2.GhostHack.SubmitGhostHack"] = "recorded runs travel as bot replays",
        ["WispNetClient.TumoBogSprint2.GhostHack.RetrieveGhostHack"] = "recorded runs travel as bot replays",
        ["WispNetClient.Fernholt.BotReplay.BotReplayDeleteRequest"] = "a recorded run is kept",
        ["WispNetClient.Localisation.Core.GetLocalisedStrings"] = "the game ships its texts",
        ["WispNetClient.GeoIP.GeoLocation.GetRegionInformation"] = "nothing leaves the machine",
        ["WispNetClient.StaticDataAPI.Core.GetStaticDataVariationListRequest"] = "nothing asks for it",
    };

    /// <summary>
    /// The two sets must split the catalogue exactly. With requests A, B and C and a handler for A
    /// alone, the table has to hold B and C and nothing else.
    /// </summary>
    [Fact]
    public async Task Every_request_has_a_handler_but_for_those_left_unanswered_on_purpose()
    {
        // A request class that others derive from is only their shape.
        var requests = typeof(WispNetRequest).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(WispNetRequest)) && !type.IsAbstract).ToList();
        // IsSubclassOf sees through every level, so the outcome does not depend on the order of
        // removal. With B derived from A and C from B, C alone stays, and it is enough to rule out
        // both of the others.
        requests.RemoveAll(type => requests.Exists(other => other.IsSubclassOf(type)));
        // The handled types come from the server itself, so a handler counts only if the server
        // knows of it.
        var answered = (await AnsweredRequests()).Select(type => type.FullName!).ToHashSet();

        // Abstract classes and classes that others derive from are missing here, so an entry for
        // one of them fails the last check as an unknown name.
        var names = requests.Select(type => type.FullName!).ToHashSet();
        // Requests that were forgotten: neither handled nor excused. A handled type that is not
        // among the names does no harm, as only names are looked through. Sorting keeps the
        // failure message in a steady order.
        Assert.Empty(names.Except(answered).Except(s_Unanswered.Keys).Order());
        // Entries that are out of date: the request is handled after all, or its class was
        // renamed, removed or turned into a base. Without this check the table could go on
        // excusing requests that no longer need it.
        Assert.Empty(s_Unanswered.Keys.Where(name => answered.Contains(name) || !names.Contains(name)).Order());
    }
}
