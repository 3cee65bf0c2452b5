/*
 * Takes a returning player through the first one-versus-one entry in a booted game, pressing
 * Escape at the spotlight and again at the coins popup, and checks that the spotlight stays up and
 * the stage moves on.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class VersusTutorialTests : WholeGame
{
    [Fact]
    public void The_spotlight_holds_the_back_key_and_the_coins_popup_pays_the_entry_once_on_back_too() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        User.Instance.SetSetting("Currency_Coins", 20);
        FTUX.Level = FTUX.Stage.Free1v1Entry;
        OneVsOneMatchSelectionScreen.Instance.ShowMenu();
        game.UntilScreen(nameof(MatchSelectionHighlightSemiPro), 2).Press(Key.Escape).Wait(0.3);
        Assert.True(game.Shows(nameof(MatchSelectionHighlightSemiPro)));

        // The popup's 100 coins come on top of the 20 set at the start. The 120 checked below
        // therefore rules out a second payment, which would make 220.
        HoldOnHereIsCoins.Instance.SetCoins(100);
        HoldOnHereIsCoins.Instance.ShowMenu();
        game.UntilScreen(nameof(HoldOnHereIsCoins), 1).Wait(0.5);
        Assert.Contains("Here are 100 coins for your first match!", game.Texts);
        game.Press(Key.Escape).Wait(0.3);
        Assert.Equal((120, FTUX.Stage.CoachMatch), (User.Instance.SettingOr("Currency_Coins", -1), FTUX.Level));
        Assert.True(game.Shows(nameof(MatchSelectionHighlightSemiPro)));
    });
}
