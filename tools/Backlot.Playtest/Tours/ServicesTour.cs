namespace Backlot.Playtest;

/// <summary>The local profile's two screens, and the advert card in both its forms.</summary>
internal sealed class ServicesTour : Tour
{
    protected override void Walk()
    {
        Game.Boot(Profiles.Returning).ClearPopups();
        GooglePlay.CompleteAchievement(GameServiceIds.Purchases[0]);
        foreach (string rank in GameServiceIds.TargetsHit)
            GooglePlay.SetStepsAtleast(rank, 1320);
        foreach (int score in new[] { 12, 148, 37, 61 })
            GooglePlay.UpdateLeaderboard(GameServiceIds.Of(LeaderboardType.BestScore), score);

        Game.Tap("Show achievements");
        Look<AchievementsScreen>();
        Game.Press(Key.Escape).Wait(1).Tap("Show best scores");
        Look<BestScoresScreen>();
        Game.Press(Key.Escape).Until(() => TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.MENU_OFFERS));

        TumoAdverts.Instance.DisplayAdvert(TumoAdverts.AdSector.MENU_OFFERS);
        Look("AdvertCard.Rewarded", settle: 2);
        Game.Tap("Close advert").Wait(1);
        TumoAdverts.Instance.DisplayAdvert(TumoAdverts.AdSector.SKATEBOARD_OFFER);
        Look("AdvertCard.Interstitial");
    }
}
