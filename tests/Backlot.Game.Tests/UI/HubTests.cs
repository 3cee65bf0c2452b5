/*
 * Drives the hub's overlays (message box, fade, wait panel and pause) in a whole game, and checks
 * who gets the input while they are up. Each test boots a returning player and clears the popups
 * first, since a popup left open would take the taps meant for the menu.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class HubTests : WholeGame
{
    [Fact]
    public void The_message_box_blocks_the_menu_and_answers_only_its_latest_question() => Play(game =>
    {
        List<string> answers = [];
        // Puts the question into the answer, so that the list shows which question was answered as
        // well as how.
        void Ask(string question) =>
            Message.Instance.DisplayYesNoMessage("Title", question, () => answers.Add($"{question} yes"), () =>
                answers.Add($"{question} no"));
        game.Boot(Profiles.Returning).ClearPopups();

        Ask("First");
        Ask("Second");
        Assert.False(game.Wait(0.5).CanTap("Play"));
        // Space starts a run from the bare menu, so pressing it here also shows that the box holds
        // back keys.
        game.Press(Key.Space).Tap("Yes");
        Ask("Third");
        game.Wait(0.5).Press(Key.Escape).Wait(0.5);

        Assert.Equal(["Second yes", "Third no"], answers);
        Assert.Equal(("MainMenu", GameController.State.MainMenu), (game.Screen, game.State));
    });

    [Fact]
    public void The_fade_calls_back_once_covered_and_gives_the_screen_back_while_time_stands_still() => Play(game =>
    {
        int calls = 0;
        game.Boot(Profiles.Returning).ClearPopups();
        // Game time stops here, so the fade can finish only on a clock that ignores the scale.
        Time.Scale = 0;

        UI.Instance.FadeScreen(true, Colour.Black, () => calls++, delay: 0.5f);
        game.Wait(0.6);
        Assert.Equal(0, calls);
        // By 1.1 the delay of 0.5 and the fade itself are over, and the callback has run once.
        game.Wait(0.5);
        Assert.Equal((1, 1f, false), (calls, UI.Instance.GetSprite("ManagedSprite Fade")?.Alpha, game.CanTap("Play")));

        UI.Instance.FadeScreen(false, Colour.Black);
        Assert.Equal((1, true), (calls, game.Wait(0.5).CanTap("Play")));
    });

    [Fact]
    public void Cancelling_a_wait_tells_the_caller_and_restores_the_back_key() => Play(game =>
    {
        bool cancelled = false;
        game.Boot(Profiles.Returning).ClearPopups();
        UI.Instance.DisplayWaitPanel(true);
        // The plain wait panel offers no way out: it has no Cancel button and covers Play.
        Assert.False(game.Wait(0.5).CanTap("Cancel") || game.CanTap("Play"));

        UI.Instance.OnWaitBackButtonPressed += () => cancelled = true;
        UI.Instance.DisplayWaitPanelWithCancelButton(true);
        Assert.False(GameController.Instance.BackButtonEnabled);
        game.Tap("Cancel");

        Assert.True(cancelled && GameController.Instance.BackButtonEnabled && game.CanTap("Play"));
    });

    [Fact]
    public void Escape_pauses_and_resumes_a_run_even_after_the_player_declined_to_quit() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups().Press(Key.Escape).Tap("No").Press(Key.Space);
        game.UntilScreen("HUDInternal").Press(Key.Escape).Wait(0.5);
        Assert.Equal(("PauseDefaultInternal", 0), (game.Screen, Time.Scale));

        game.Press(Key.Escape).Wait(2);
        // Resuming shows the run at once but keeps it frozen: time still stands after 2 and runs
        // again by 3.2.
        Assert.Equal(("HUDInternal", 0), (game.Screen, Time.Scale));
        game.Wait(1.2);
        Assert.Equal(1, Time.Scale);
    });
}
