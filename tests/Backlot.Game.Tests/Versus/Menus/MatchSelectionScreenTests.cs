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
            int last = screen.m_Rank.Count - 1;
            Assert.Equal(
                [screen.m_Rank[0].colour, screen.m_Rank[last].colour, screen.m_Rank[last].colour],
                new[] { 0, last, last + 5 }.Select(screen.GetRank));

            GameController.Instance.ActiveGameType = GameController.GameType.OneVsOne;
            GameController.Instance.endlessController.SetTrackQueueState(EndlessTrackController.TrackQueueState.Manual);
            screen.ShowMenu();
            game.UntilScreen(nameof(OneVsOneMatchSelectionScreen), 1).Wait(0.5).Tap("Back");
            Assert.True(game.Shows(nameof(MainMenuScreen)));
            Assert.Equal(GameController.GameType.Standard, GameController.Instance.ActiveGameType);
            Assert.Equal(EndlessTrackController.TrackQueueState.AddAutomatically,
                GameController.Instance.endlessController.trackQueueState);
        });
}
