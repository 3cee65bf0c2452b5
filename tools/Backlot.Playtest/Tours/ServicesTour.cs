/*
 * Fills the local games profile with achievements and scores first, so that its two screens have
 * something to show, then visits the player card and drives the advert offer and both advert
 * cards.
 */
namespace Backlot.Playtest;

/// <summary>The local profile's two screens, the player card, the offer of an advert, and the advert card in both its forms.</summary>
internal sealed class ServicesTour : Tour
{
    protected override void Walk()
    {
        Game.Boot(Profiles.Returning).ClearPopups();
        GooglePlay.CompleteAchievement(GameServiceIds.Purchases[0]);
        foreach (string rank in GameServiceIds.TargetsHit)
            GooglePlay.SetStepsAtleast(rank, 1320);
        // Submitted out of order, with the highest, 148, second, so the order of submission is not
        // the order of rank.
        foreach (int score in new[] { 12, 148, 37, 61 })
            GooglePlay.UpdateLeaderboard(GameServiceIds.Of(LeaderboardType.BestScore), score);

        Game.Tap("Show achievements");
        Look<AchievementsScreen>();
        Game.Press(Key.Escape).Wait(1).Tap("Show best scores");
        Look<BestScoresScreen>();
        Game.Press(Key.Escape).Wait(1).Tap("Show player card");
        Look<StatsScreen>();
        // The offer below is opened from code, so the tour itself waits until the menu's advert
        // sector is available.
        Game.Press(Key.Escape).Until(() => TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.MENU_OFFERS));

        WatchAdvertPopup.Instance.DisplayPanel(WatchAdvertPopup.ECurrencyType.Coins, 600, 1000, null, null, null);
        Look<WatchAdvertPopup>();
        Game.Tap("Watch");
        Look("AdvertCard.Rewarded", settle: 2);
        Game.Wait(5);
        TumoAdverts.Instance.DisplayAdvert(TumoAdverts.AdSector.SKATEBOARD_OFFER);
        Look("AdvertCard.Interstitial");
    }
}
