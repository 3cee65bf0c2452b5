/*
 * Checks the player card in its two roles: the player's own figures, read from stored settings,
 * and those of a team mate, read from a TeamPlayerData. SetUser chooses between them, with null
 * standing for the player himself. One StatsScreen instance serves both, so each call has to clear
 * what the one before it left.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class StatsScreenTests : WholeGame
{
    [Fact]
    public void The_card_folds_old_league_wins_into_the_total_once() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        User.Instance.SetSetting("Currency_Trophies", 7);
        User.Instance.SetSetting("OneVsOne_Wins_TotalCount", 2);
        User.Instance.SetSetting("_1v1Cat_Rookie_Single_Winner", 3);
        // The stored total of 2 and the two league counts, 3 and 4, make the 9 expected below.
        User.Instance.SetSetting("_1v1Cat_Champion_New_Single_Winner", 4);

        game.Tap("Show player card").Wait(1);
        Assert.True(game.Shows(nameof(StatsScreen)));
        var card = StatsScreen.Instance;
        Assert.Equal("7", card.m_LabelTrophies!.Text);
        Assert.Equal("9", card.m_Label1v1Wins!.Text);
        Assert.Equal(Texts.Get(LocalisationEnum.Level_Val, User.Instance.CalculatePlayerLevel(7)), card.m_LabelLevel!.Text);
        // Removing the league key is what keeps a later opening from adding it again.
        Assert.False(User.Instance.GetSetting("_1v1Cat_Rookie_Single_Winner", out int _));

        // A second fold would give 9 + 7 = 16.
        card.SetUser(null);
        Assert.Equal("9", card.m_Label1v1Wins.Text);
        game.Press(Key.Escape).Wait(1);
        Assert.True(game.Shows(nameof(MainMenuScreen)));
    });

    [Fact]
    public void A_team_mate_shows_his_own_figures_and_the_first_shin_pads_when_he_wears_none() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        var card = StatsScreen.Instance;
        card.SetUser(new TeamPlayerData { uid = "someone else", name = "Alba", trophies = 40, oneVsOneWins = 5, bestRunGoals = 88 });
        card.ShowMenu();
        game.Wait(1);

        Assert.Equal(["Alba", "40", "5", "88"],
            [card.m_LabelName!.Text, card.m_LabelTrophies!.Text, card.m_Label1v1Wins!.Text, card.m_LabelBestEndless!.Text]);
        Assert.True(card.m_ShinpadRoot!.ActiveSelf);
        // The data names no shin pads, yet the icon must have a texture.
        Assert.NotNull(card.m_ShinpadIcon!.Texture);
        Assert.False(card.m_ShareButton!.ActiveSelf);
    });

    [Fact]
    public void A_team_mate_shows_his_social_picture_only_when_he_has_one() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        var card = StatsScreen.Instance;
        var avatar = card.m_FacebookAvatar!;

        card.SetUser(new TeamPlayerData { uid = "someone else", fbid = "10001", name = "Alba" });
        Assert.True(avatar.Object.ActiveSelf);
        Assert.True(avatar.isSet);

        // The avatar is still showing from the call above, so it has to be switched off, not just
        // left unset.
        card.SetUser(new TeamPlayerData { uid = "another one", name = "Bram" });
        Assert.False(avatar.Object.ActiveSelf);
    });
}
