/*
 * Checks the matchmaking screen from search to kick-off, with attention to when the entry fee is
 * taken and what may interrupt the countdown. Boot sets the player's coins, Lend registers a
 * league with a chosen fee, and ShowMenu opens the screen for it. The tests then start the
 * countdown themselves and follow the game's state, which becomes Endless at kick-off. A last test
 * plays on to a crash and checks the layout of the revive offer.
 */
using Backlot.Playtest;
using Sector = Backlot.Game.TumoAdverts.AdSector;

namespace Backlot.Game.Tests;

public class MatchmakingScreenTests : WholeGame
{
    private const string kCoins = "Currency_Coins";

    /// <summary>
    /// Inside this class the plain name Screen means this page and not the type that holds the
    /// display's size.
    /// </summary>
    private static OneVsOneMatchmakingScreen Screen => OneVsOneMatchmakingScreen.Instance;

    [Fact]
    public void Back_is_closed_during_the_countdown_and_kick_off_takes_the_fee_down_to_zero_at_most() => Play(game =>
    {
        Boot(game, coins: 60);
        Screen.ShowMenu(Lend(fee: 100));
        game.Wait(0.5);
        Assert.Contains("Street League", game.Texts);

        Screen.StartMatchCountdown();
        // After 1.5 seconds the countdown stands at 2, and Escape must neither close the screen
        // nor stop it.
        game.Wait(1.5).Press(Key.Escape).Wait(0.2);
        Assert.True(game.Shows(nameof(OneVsOneMatchmakingScreen)));
        Assert.Contains("Kick-off in 2", game.Texts);
        // The fallback of -1 keeps a missing setting from passing as a balance. The fee is still
        // unpaid here; it is taken at kick-off, where 60 - 100 ends at 0 and not at -40.
        Assert.Equal(60, User.Instance.SettingOr(kCoins, -1));

        game.Until(() => game.State == GameController.State.Endless, 5, "the kick-off");
        Assert.Equal(0, User.Instance.SettingOr(kCoins, -1));
    });

    [Fact]
    public void A_suspension_during_the_countdown_forfeits_without_the_fee_and_back_while_searching_leaves() => Play(game =>
    {
        Boot(game, coins: 500);
        string league = Lend(fee: 100);
        Screen.ShowMenu(league);
        Screen.StartMatchCountdown();
        // Twenty seconds away count as a lost connection, and as kick-off was not reached, all 500
        // coins remain.
        game.Wait(1.2).LoseFocus(TimeSpan.FromSeconds(20)).UntilScreen(nameof(Message), 1);
        Assert.Contains("The connection to your opponent was lost.", game.Texts);
        game.Tap("Ok").Wait(0.5);
        Assert.False(Screen.IsScreenActive);
        Assert.Equal((500, GameController.State.MainMenu), (User.Instance.SettingOr(kCoins, -1), game.State));

        // No countdown is started this time, so Escape closes the screen.
        Screen.ShowMenu(league);
        game.Wait(0.5).Press(Key.Escape).Wait(0.2);
        Assert.False(Screen.IsScreenActive);
    });

    [Theory]
    [InlineData("Continue")]
    [InlineData("Ok")]
    public void A_tip_or_a_popup_over_the_countdown_holds_it_until_it_closes(string close) => Play(game =>
    {
        AdvertTests.BootWithAdverts(game);
        User.Instance.SetSetting(kCoins, 500);
        Screen.ShowMenu(Lend(fee: 100));
        Screen.StartMatchCountdown();
        game.Wait(1.5);
        // The button's name selects the cover: Continue closes the advert and Ok closes the
        // message.
        if (close == "Continue")
            TumoAdverts.Instance.DisplayAdvert(Sector.INTERSTITIAL);
        else
            Message.Instance.DisplaySimpleMessage("Error", "Error_Connectivity");

        // Longer than the rest of the countdown, so without the hold the game would already be
        // running. The count must then resume at 2 and not start over.
        game.Wait(6);
        Assert.Equal((GameController.State.MainMenu, 500), (game.State, User.Instance.SettingOr(kCoins, -1)));
        game.Tap(close).Wait(0.3);
        Assert.True(game.Shows(nameof(OneVsOneMatchmakingScreen)), $"After the cover the screen is {game.Screen}.");
        Assert.Contains("Kick-off in 2", game.Texts);
        game.Until(() => game.State == GameController.State.Endless, 5, "the kick-off");
    });

    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    public void The_revive_offer_in_a_match_writes_its_line_below_clear_of_the_key_under_its_button(int gems) => Play(game =>
    {
        game.Online = true;
        game.Boot(Profiles.Veteran).ClearPopups().Tap("Versus_Title").Wait(2);
        User.Instance.SetSetting("Currency_Gems", gems);
        // The search may use up its whole timeout before a match begins, hence the extra 30 on top
        // of it.
        game.Tap($"{MatchManager.Instance.ConfigsAsArray()[0].Category}/Enter League")
            .Until(() => game.State == GameController.State.Endless, MatchManager.Instance.FindMatchTimeout + 30, "the kick-off")
            .Wait(2).Crash();

        var offer = SaveMeScreen.Instance;
        var tag = offer.m_GemsButton.GetAllInChildren<Widget>().Find(widget => widget.Object.Name == "Key Tag")!.ScreenRect;
        // The offer has two lines, one for a player with gems and one for a player without, and
        // each row checks the one that applies.
        var line = (gems > 0 ? offer.m_TournamentRevives : offer.m_TournamentNoTickets).GetInChildren<Label>()!;
        // A hidden or empty line would overlap nothing and let the next check pass without
        // meaning.
        Assert.True(line.Object.ActiveInHierarchy && line.Text.Length > 0);
        Assert.False(tag.Overlaps(line.ScreenRect), $"The key at {tag} covers \"{line.Text}\" at {line.ScreenRect}.");
    });

    private static void Boot(GameDriver game, int coins)
    {
        game.Boot(Profiles.Returning).ClearPopups();
        User.Instance.SetSetting(kCoins, coins);
    }

    /// <summary>
    /// Returns the category because that is the key by which ShowMenu finds the league.
    /// </summary>
    private static string Lend(int fee) => HeldLeagues.Hold(new OneVsOneConfig
    {
        Category = "TestStreet",
        name = "OneVsOneLeague_Street",
        duration = 120,
        revives = 2,
        speed = 30,
        cost = new() { amount = fee },
        reward = new() { amount = fee * 2 },
    }).Category;
}
