/*
 * Plays one online league match from the menu to the result screen and checks that the rival is a
 * OneOnOneReplayBot carrying a full name, a Facebook identifier and a picture other than the
 * default one.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class RecordedOpponentTests : WholeGame
{
    [Fact]
    public void A_player_alone_on_the_backend_races_a_residents_recorded_run_to_the_result() => Play(game =>
    {
        game.Online = true;
        game.Boot(Profiles.Returning).ClearPopups();
        var league = (OneVsOneConfig)MatchManager.Instance.ConfigsAsArray()[0];
        var mine = game.PlayLeagueMatch(league, seed: null, skill: 0.7f, luck: 5);

        var opponent = Assert.IsType<OneOnOneReplayBot>(MatchManager.Instance.ActiveOneOnOne?.mOpponent);
        Assert.DoesNotContain("Player_", opponent.PlayerData.Name, StringComparison.Ordinal);
        Assert.Contains(' ', opponent.PlayerData.Name);
        Assert.NotNull(opponent.PlayerData.FacebookIdentifier);
        Assert.NotSame(MatchManager.Instance.defaultProfile, opponent.PlayerData.ProfileImage);
        Assert.True(opponent.Score > 0);

        // The expected text is worked out from both scores, so the test holds whoever wins: 40
        // against 30 needs the win text, 30 against 30 the draw text.
        string expected = Texts.Get(mine.Count > opponent.Score ? LocalisationEnum._1v1EndWin
            : mine.Count < opponent.Score ? LocalisationEnum._1v1EndLose : LocalisationEnum._1v1EndDraw);
        game.Until(() => End1v1Result.Instance.m_ResultLabel.Text == expected, 10, "the result");
    });
}
