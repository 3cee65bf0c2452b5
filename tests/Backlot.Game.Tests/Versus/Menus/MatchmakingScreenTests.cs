using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class MatchmakingScreenTests : WholeGame
{
    private const string kCoins = "Currency_Coins";

    private static OneVsOneMatchmakingScreen Screen => OneVsOneMatchmakingScreen.Instance;

    [Fact]
    public void Back_is_closed_during_the_countdown_and_kick_off_takes_the_fee_down_to_zero_at_most() => Play(game =>
    {
        Boot(game, coins: 60);
        Screen.ShowMenu(Lend(fee: 100));
        game.Wait(0.5);
        Assert.Contains("Street League", game.Texts);

        Screen.StartMatchCountdown();
        game.Wait(1.5).Press(Key.Escape).Wait(0.2);
        Assert.True(game.Shows(nameof(OneVsOneMatchmakingScreen)));
        Assert.Contains("Kick-off in 2", game.Texts);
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
        game.Wait(1.2).LoseFocus(TimeSpan.FromSeconds(20)).UntilScreen(nameof(Message), 1);
        Assert.Contains("The connection to your opponent was lost.", game.Texts);
        game.Tap("Ok").Wait(0.5);
        Assert.False(Screen.IsScreenActive);
        Assert.Equal((500, GameController.State.MainMenu), (User.Instance.SettingOr(kCoins, -1), game.State));

        Screen.ShowMenu(league);
        game.Wait(0.5).Press(Key.Escape).Wait(0.2);
        Assert.False(Screen.IsScreenActive);
    });

    private static void Boot(GameDriver game, int coins)
    {
        game.Boot(Profiles.Returning).ClearPopups();
        User.Instance.SetSetting(kCoins, coins);
    }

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
