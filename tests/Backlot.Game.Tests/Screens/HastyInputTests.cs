/*
 * Sends input at awkward moments, while a run is being left, after a declined dialog and during a
 * crash, and checks what it may still open or close.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class HastyInputTests : WholeGame
{
    [Fact]
    public void Nothing_can_be_opened_once_the_run_is_being_left() => Play(game =>
    {
        game.Boot(Profiles.Returning).StartRun().Tap("Pause").Tap("Quit").Wait(1).Press(Key.Enter);
        // The check repeats until the main menu is reached, so a button that can be tapped only
        // briefly on the way out is caught too.
        for (; game.State != GameController.State.MainMenu; game.Frames())
            Assert.False(game.CanTap("Settings") || game.CanTap("Quit"));
    });

    [Fact]
    public void After_declining_to_quit_escape_still_closes_a_popup() => Play(game =>
    {
        game.Boot(Profiles.Shopper).ClearPopups().Tap("Quit").Tap("No").Tap("Coins Counter").Wait(1);
        Assert.True(game.Shows(nameof(MiniShopPopup)));
        game.Press(Key.Escape).UntilScreen(nameof(MainMenuScreen), 1);
    });

    [Fact]
    public void A_kick_hammered_into_a_crash_does_not_throw_the_revive_away() => Play(game =>
    {
        game.OnEmptyRoad().PutWall(4);
        game.Until(() =>
        {
            game.Press(Key.Space);
            return game.Shows(nameof(SaveMeScreen));
        }, 3);
        // Four presses in about 0.2 seconds come before the offer counts as seen and must not
        // dismiss it.
        for (int press = 0; press < 4; press++)
            game.Press(Key.Space).Wait(0.05);
        Assert.True(game.Shows(nameof(SaveMeScreen)));

        // Once it has been seen, two presses skip it.
        game.Wait(0.3).Press(Key.Space).Press(Key.Space).Wait(0.2);
        Assert.False(SaveMeScreen.Instance.IsScreenActive);
    });
}
