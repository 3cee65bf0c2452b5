/*
 * Exercises adverts from the request to what the player gets: gems, a revived hero, a paid entry
 * or nothing. Most tests start with BootWithAdverts, which returns once a video is ready, then ask
 * for an advert through a screen or TumoAdverts and either wait it out or close it early. They
 * then check the reward together with sound, time scale and focus handling, which an advert
 * disturbs and has to put back. The last tests feed in a stored sector list and compare version
 * numbers.
 */
using Backlot.Playtest;
using static Backlot.Game.AdvertDisplayResult;
using Sector = Backlot.Game.TumoAdverts.AdSector;

namespace Backlot.Game.Tests;

public class AdvertTests : WholeGame
{
    [Fact]
    public void A_video_watched_to_the_end_pays_the_daily_gems_and_one_closed_early_does_not() => Play(game =>
    {
        BootWithAdverts(game);
        int gems = User.Instance.SettingOr("Currency_Gems", 0);
        MainMenuScreen.Instance.OnTicketAdClick();
        // The advert covers the menu, so nothing beneath it can be tapped.
        Assert.False(game.Wait(2).CanTap("Play"));
        Assert.Equal(0, AudioListener.Volume);
        game.Press(Key.Escape).Wait(1).ClearPopups();
        // Closing early pays nothing, but volume and time scale must be back at 1 all the same.
        Assert.Equal((gems, 1, 1), (User.Instance.SettingOr("Currency_Gems", 0), AudioListener.Volume, Time.Scale));

        MainMenuScreen.Instance.OnTicketAdClick();
        // Six seconds are enough for the video to run out, and no tap is needed to close it.
        game.Wait(6);
        Assert.Equal(gems + GameController.Instance.dailyVideoGemRewards, User.Instance.SettingOr("Currency_Gems", 0));
        Assert.Equal(2, User.Instance.SettingOr("TallowAds_Impressions_MenuRewards", 0));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_revives_the_hero_and_the_next_loss_of_focus_still_pauses(bool lookedAway) => Play(game =>
    {
        BootWithAdverts(game).StartRun();
        // The video was ready at the menu, but it isn't offered while the hero is still on his
        // feet.
        Assert.False(TumoAdverts.Instance.IsAdSectorAvailable(Sector.SAVE_ME));
        game.UntilFallen().UntilScreen(nameof(SaveMeScreen)).Wait(0.5).Tap("Video").Wait(1);
        // In this case focus is lost while the video is up, which brings the pause menu; Escape
        // leaves it so that the run can go on.
        if (lookedAway)
            game.LoseFocus(TimeSpan.FromMinutes(1)).Until(() => PauseMenu.Instance.IsActive).Wait(1).Press(Key.Escape);
        game.Until(() => game.State == GameController.State.Endless && game.Hero.GameRunning && Time.Scale > 0);

        // Nothing that held back the pause during the advert may linger, or this loss of focus
        // would go unnoticed.
        game.LoseFocus(TimeSpan.FromSeconds(5));
        Assert.True(PauseMenu.Instance.IsActive);
    });

    [Fact]
    public void Every_request_gets_one_result_and_sound_stays_off_for_a_player_who_turned_it_off() => Play(game =>
    {
        BootWithAdverts(game);
        AudioController.Instance.sfxEnabled = false;
        List<AdvertDisplayResult> results = [];
        TumoAdverts.Instance.DisplayAdvert(Sector.BOOT_INTERSTITIAL, results.Add);
        TumoAdverts.Instance.DisplayAdvert(Sector.SAVE_ME, results.Add);
        game.Wait(1).Tap("Close advert").Wait(1);
        Assert.False(TumoAdverts.Instance.isTakeoverAdActive);
        TumoAdverts.Instance.DisplayAdvert(Sector.INTERSTITIAL, results.Add);
        // Results stand in order of arrival. One of the first two requests is refused at once,
        // while the other is answered when its advert closes, hence NotReady before Complete.
        Assert.Equal([NotReady, Complete, NotReady], results);

        // A fetch of the other placement fails in the background.
        results.Clear();
        TumoAdverts.Instance.DisplayAdvert(Sector.DOUBLE_VIDEO, results.Add);
        TBFyber.Instance?.OnUnavailable(TBFyber.m_IntersitialPlacementID);
        // The playing video must end with its own Complete; a failure leaking in from the other
        // placement would change or lengthen the list.
        game.Wait(6);
        Device.NetworkIsReachable = false;
        TumoAdverts.Instance.DisplayAdvert(Sector.DOUBLE_VIDEO, results.Add);
        Assert.Equal([Complete, Failed], results);
        // After an advert the volume returns to the player's own setting, here 0, and not simply
        // to 1.
        Assert.Equal((false, 0), (AudioController.Instance.sfxEnabled, AudioListener.Volume));
    });

    /// <summary>
    /// Nine finished runs still count as new and twenty don't; the limit lies between them and
    /// isn't pinned here.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(20, true)]
    public void An_interstitial_follows_a_run_only_once_the_player_is_no_longer_new(int runsBefore, bool expected) => Play(game =>
    {
        BootWithAdverts(game, runsBefore);
        TutorialController.ForceUnlockAll();
        game.StartRun().UntilFallen().UntilScreen(nameof(ScoreEndFlow));
        // Escape leaves the end pages one after another. The cap of 20 turns a page that won't
        // close into a failed assertion instead of an endless loop.
        for (int tries = 0; tries < 20 && game.State != GameController.State.MainMenu; tries++)
            game.Press(Key.Escape).Wait(2);
        // Tuple elements are evaluated left to right, so the three seconds pass before CanTap
        // looks for the advert.
        Assert.Equal((GameController.State.MainMenu, expected), (game.Wait(3).State, game.CanTap("Close advert")));
    });

    [Fact]
    public void A_tip_that_comes_up_unasked_under_a_click_lets_it_through_to_the_screen_it_opens() => Play(game =>
    {
        BootWithAdverts(game);
        // A video was asked for by a click, so the next one is the card's.
        TumoAdverts.Instance.DisplayAdvert(Sector.MENU_OFFERS);
        game.Frames().TapOnSight("Store").Wait(1);
        // The click was kept by the advert: the main menu is still the screen beneath it.
        Assert.True(game.CanTap("Close advert") && game.Shows(nameof(MainMenuScreen)));
        game.Tap("Close advert").Wait(1).ClearPopups();

        TumoAdverts.Instance.DisplayAdvert(Sector.INTERSTITIAL);
        game.Frames().TapOnSight("Store").Wait(1);
        // This time the click went through as well, so the shop is already waiting when the tip is
        // closed.
        Assert.True(game.CanTap("Close advert"));
        game.Tap("Continue").Wait(1);
        Assert.True(game.Shows(nameof(ShopPage)), $"After the tip the screen is {game.Screen}.");
    });

    [Fact]
    public void An_entry_by_advert_is_granted_and_recorded_only_once_it_has_been_watched() => Play(game =>
    {
        BootWithAdverts(game);
        int entries = 0;
        Offer().Tap("Watch").Wait(1).Tap("Close advert").UntilScreen(nameof(Message)).Wait(1).ClearPopups();
        // Closing early leads to a message; neither the callback nor the watched key may have been
        // touched.
        Assert.Equal((0, false), (entries, User.Instance.HasKey(WatchAdvertPopup.kWatchedKey)));

        Offer().Tap("Watch").Wait(6).UntilScreen(nameof(MainMenuScreen));
        // The refund key takes the 600 that Offer passes as the price.
        Assert.Equal((1, 600), (entries, User.Instance.SettingOr(WatchAdvertPopup.kRefundKey, 0)));

        // Each call opens the popup afresh and returns the driver, so that the taps can be
        // chained. The last argument counts the entries granted.
        GameDriver Offer()
        {
            WatchAdvertPopup.Instance.DisplayPanel(WatchAdvertPopup.ECurrencyType.Coins, 600, 1000, null, null, () => entries++);
            return game.Wait(1);
        }
    });

    [Fact]
    public void A_stored_list_replaces_the_shipped_one_and_its_faulty_sectors_are_left_out() => Play(game =>
    {
        // With two dollar signs single braces are plain JSON and double ones insert a value. The
        // list holds a null, a sector with nothing but a name, one sector twice in different case,
        // and one that asks for version 999.0.
        game.Boot(() => Preferences.SetString("CachedAdvertPriorityList", $$"""
            {"AllProviders":[],"AdFlags":"REDUCED_ANALYTICS_IDX=x,REDUCED_ANALYTICS_IDX=3","Sectors":[null,{"Name":"Shootout"},
            {{Listed("saveme", "")}},{{Listed("SaveMe", "")}},{{Listed("Waterfall", "999.0")}}]}
            """));
        Assert.Equal(
            [Sector.SAVE_ME], Enum.GetValues<Sector>().Where(sector => TumoAdverts.Instance.GetSector(sector) is not null));
        // The flag is given twice; x is no number, so the 3 is what gets stored.
        Assert.Equal(3, User.Instance.SettingOr("ReducedAnalyticsIdx", -1));
    });

    /// <summary>
    /// The result says how the own version stands to the minimum. 1.10 beats 1.5.0 because parts
    /// compare as numbers, 10 over 5. An x in second place and a surplus fourth part decide
    /// nothing, whereas an x in first place gives Lesser.
    /// </summary>
    [Theory]
    [InlineData("1.5.0", "1.4.9", WispNetAdManager.VersionComparison.Lesser)]
    [InlineData("1.5.0", "1.10", WispNetAdManager.VersionComparison.Greater)]
    [InlineData("1.x.2", "1.7.2.9", WispNetAdManager.VersionComparison.Equal)]
    [InlineData("x", "1", WispNetAdManager.VersionComparison.Lesser)]
    public void A_minimum_version_is_compared_beyond_its_first_number(
        string minimum, string own, WispNetAdManager.VersionComparison expected) =>
        Assert.Equal(expected, WispNetAdManager._CompareVersion(minimum, own));

    /// <summary>
    /// Three dollar signs let the closing double braces stand as JSON; the values go in where
    /// braces are tripled.
    /// </summary>
    private static string Listed(string name, string minVersion) => $$$"""
        {"$classname":"WispNetClient.AdPriority.AdPriority.AdSector","Name":"{{{name}}}","_providers":["fyber"],"metaData":
        {"$classname":"WispNetClient.AdPriority.AdPriority.AdSectorMetaData",
        "sectorType":"RewardedVideo","minVersion":"{{{minVersion}}}"}}
        """;

    /// <summary>
    /// Adverts become ready some time after the boot, so the helper waits for one before it hands
    /// the game back. The default of 20 runs is a count at which interstitials are shown.
    /// </summary>
    internal static GameDriver BootWithAdverts(GameDriver game, int runs = 20) => game.Boot(() =>
        {
            Profiles.Returning();
            // Written after the profile, so that these counts are the ones that stand.
            Preferences.SetInt("GameStat_TotalRunsCompleted", runs);
            Preferences.SetInt("GameStat_TotalGoals", 1000);
        })
        .ClearPopups()
        .Until(() => TumoAdverts.Instance.IsAdSectorAvailable(Sector.SAVE_ME));
}
