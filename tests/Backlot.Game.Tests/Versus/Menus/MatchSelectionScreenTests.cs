/*
 * Checks what the league selection screen leaves behind when the player goes back to the main
 * menu: the game type, the track queue, and the place where the hero stands. One test sets up the
 * versus state by hand and taps Back. The other plays a longer route through a broken-off run, the
 * result page, the leagues and a penalty shootout, comparing the hero with the menu's pose twice.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class MatchSelectionScreenTests : WholeGame
{
    [Fact]
    public void Leaving_the_versus_screen_makes_the_next_run_a_normal_one_and_ranks_past_the_colours_take_the_last() =>
        Play(game =>
        {
            game.Boot(Profiles.Returning).ClearPopups();
            var screen = OneVsOneMatchSelectionScreen.Instance;
            // Asking for five ranks past the end must give the last colour instead of failing on
            // the index.
            int last = screen.m_Rank.Count - 1;
            Assert.Equal(
                [screen.m_Rank[0].colour, screen.m_Rank[last].colour, screen.m_Rank[last].colour],
                new[] { 0, last, last + 5 }.Select(screen.GetRank));

            // Both values are set away from their defaults, so the checks after Back prove that
            // leaving the screen resets them.
            GameController.Instance.ActiveGameType = GameController.GameType.OneVsOne;
            GameController.Instance.endlessController.SetTrackQueueState(EndlessTrackController.TrackQueueState.Manual);
            screen.ShowMenu();
            game.UntilScreen(nameof(OneVsOneMatchSelectionScreen), 1).Wait(0.5).Tap("Back");
            Assert.True(game.Shows(nameof(MainMenuScreen)));
            Assert.Equal(GameController.GameType.Standard, GameController.Instance.ActiveGameType);
            Assert.Equal(EndlessTrackController.TrackQueueState.AddAutomatically,
                GameController.Instance.endlessController.trackQueueState);
        });

    [Fact]
    public void After_a_versus_run_the_leagues_and_back_leave_the_hero_where_the_menu_poses_her_and_a_kick_brings_her_back_there() =>
        Play(game =>
        {
            game.OnEmptyRoad(profile: Profiles.Returning);
            GameController.Instance.ActiveGameType = GameController.GameType.Tournament;
            // Losing focus for five seconds breaks off the run, which leads through a message to
            // the result page.
            game.LoseFocus(TimeSpan.FromSeconds(5)).UntilScreen(nameof(Message), 3).Tap("Ok").UntilScreen(nameof(End1v1Result), 3);

            var pose = UI.Instance.m_IntroCharacterPosition;
            var hero = game.Hero.m_TumoTransformRoot;
            game.Tap("Leagues").UntilScreen(nameof(OneVsOneMatchSelectionScreen), 2).Press(Key.Escape).Wait(1);
            Assert.True(game.Shows(nameof(MainMenuScreen)));
            // An exact comparison without tolerance: the hero must be put back on the pose, not
            // merely near it.
            Assert.Equal((pose.Position, pose.Rotation), (hero.Position, hero.Rotation));

            DailyShootoutTimer.Restart();
            // A last shootout two days ago makes a new kick available. Restart comes first so that
            // it cannot overwrite this time.
            DailyShootoutTimer.SetLastShootoutTicks(WispNetTime.UtcNow.AddDays(-2).Ticks);
            game.ClearPopups().Tap("Penalties").UntilScreen(nameof(DailyShootout), 2).Tap("Take the kick")
                .UntilScreen(nameof(PenaltyShootoutPage), 2).Wait(1.5).Press(Key.Space).Press(Key.Space)
                .Until(() => PenaltyShootoutPage.Instance.p_ClaimObject.ActiveSelf, 5).Wait(0.7).Press(Key.Space)
                .UntilScreen(nameof(DailyShootoutPurchase), 3).Tap("Leave").Wait(1);
            Assert.True(game.Shows(nameof(MainMenuScreen)));
            // Leaving after the shootout must restore the pose as well, though this route never
            // passes the leagues.
            Assert.Equal((pose.Position, pose.Rotation), (hero.Position, hero.Rotation));
        });
}
