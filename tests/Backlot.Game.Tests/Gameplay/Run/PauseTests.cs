/*
 * Checks what stops a run and how it goes on: loss of focus, the back key, the pause page's
 * buttons and the sound settings. The tests start a run, pause it, and then watch the page shown,
 * the hero's feet and Time.Scale, which returns to 1 only when the countdown after a pause is
 * over. Versus runs are the exception: losing focus forfeits them.
 */
namespace Backlot.Game.Tests;

public sealed class PauseTests : WholeGame
{
    private const string kPause = nameof(PauseScreenDefault);

    [Fact]
    public void Losing_focus_pauses_a_run_which_goes_on_after_a_countdown() => Play(game =>
    {
        game.OnEmptyRoad().LoseFocus(TimeSpan.FromMinutes(5));
        var stoppedAt = game.Feet();
        Assert.True(game.Wait(1).Shows(kPause));
        // A second after Resume he has not moved, because the countdown still holds the game.
        Assert.Equal(stoppedAt, game.Tap("Resume").Wait(1).Feet());
        game.Until(() => Time.Scale == 1, 6);
        Assert.True(game.Wait(0.5).Feet().Z > stoppedAt.Z);

        // The skip is used up by one loss of focus: the first does not pause, the second does.
        GameController.Instance.SkipPauseOnNextResume();
        Assert.False(game.LoseFocus(TimeSpan.FromSeconds(30)).Shows(kPause));
        Assert.True(game.LoseFocus(TimeSpan.FromSeconds(30)).Shows(kPause));
    });

    [Fact]
    public void Losing_focus_forfeits_a_versus_run_whose_page_has_a_clock_but_no_full_time_and_the_next_run_is_usual() => Play(game =>
    {
        game.OnEmptyRoad();
        var controller = GameController.Instance;
        controller.ActiveGameType = GameController.GameType.Tournament;

        game.LoseFocus(TimeSpan.FromSeconds(5));

        // The forfeit's own error line is a routine one; nothing else may go wrong.
        Assert.Empty(game.TakeErrors());
        Assert.True(game.Shows(nameof(Message)));
        Assert.Contains(Texts.Get(LocalisationEnum.Tournament_ConnectionForfeit), game.Texts);
        game.Tap("Ok").Wait(1);
        // The run is over, yet time must run at full speed again, or the result page and the next
        // run would stand still.
        Assert.Equal((true, GameController.State.Death, 1f), (game.Shows(nameof(End1v1Result)), game.State, Time.Scale));
        Assert.False(End1v1Result.Instance.m_FullTimeRibbon!.ActiveInHierarchy);

        // The next run must put back both the game type and the automatic queueing of track, which
        // the versus run had changed.
        game.Tap("Leagues").Wait(1).ReturnToMenu().ClearPopups().StartRun().Wait(1);
        Assert.Equal((GameController.GameType.Standard, EndlessTrackController.TrackQueueState.AddAutomatically),
            (controller.ActiveGameType, controller.endlessController.trackQueueState));
    });

    [Fact]
    public void The_back_key_resumes_only_from_the_pause_screen_itself() => Play(game =>
    {
        var resumes = 0;
        game.OnEmptyRoad().Press(Key.Escape).UntilScreen(kPause, 1).Wait(1);
        // Subscribed after the run was paused, and counting only calls with false, so the total is
        // the number of resumes from here on.
        UI.Instance.PauseCallback += paused => resumes += paused ? 0 : 1;

        // Escape here closes the question about restarting and leads back to the pause page,
        // without resuming.
        game.Tap("Restart").Wait(1).Press(Key.Escape).Wait(1);
        Assert.True(game.Shows(kPause) && resumes == 0);

        game.Press(Key.Escape).Until(() => Time.Scale == 1, 7);
        Assert.True(game.Press(Key.Escape).Wait(1).Shows(kPause));
        Assert.Equal(1, resumes);
    });

    [Fact]
    public void Restart_begins_a_fresh_run_and_quit_leads_to_the_menu() => Play(game =>
    {
        // He leaves the middle lane and runs for two seconds first, so that X 0 and a small Z can
        // only come from a fresh run.
        game.OnEmptyRoad().Press(Key.Left).Wait(2).Press(Key.Escape).Wait(1).Tap("Restart").Wait(1).Press(Key.Enter);
        game.Until(() => game.State == GameController.State.Intro, 3).Until(() => game.Hero.GameRunning, 3).Wait(0.2);
        Assert.True(game.Feet() is { X: 0, Z: > 0 and < 5 }, $"He is at {game.Feet()}.");

        game.Press(Key.Escape).Wait(1).Tap("Quit").Wait(1).Press(Key.Enter).Wait(2).ClearPopups();
        Assert.Equal(1, Time.Scale);
        Assert.True(game.StartRun().Wait(1).Feet().Z > 5);
    });

    [Fact]
    public void Music_switched_off_during_a_pause_gives_way_to_the_ambience_afterwards() => Play(game =>
    {
        game.OnEmptyRoad(speed: 1).Press(Key.Escape).Wait(1);
        var (music, settings) = (MusicBehaviour.Instance, AudioController.Instance);
        settings.musicEnabled = false;
        // The switch has no effect on the music until the pause is over.
        Assert.True(game.Wait(1).Shows(kPause) && music.OnOff);

        game.Tap("Resume").Wait(2);
        Assert.Same(Authoring.Ambience.Slums, music.Require<AudioSource>().Clip);
        // With music off the ambience plays; with effects off as well, both the source and the
        // listener fall silent.
        settings.sfxEnabled = false;
        Assert.Equal((0, 0), (music.Require<AudioSource>().Volume, AudioListener.Volume));

        settings.musicEnabled = true;
        game.Wait(1);
        Assert.True(music.isPlaying && music.playing == MusicBehaviour.eMusic.Game);
    });
}
