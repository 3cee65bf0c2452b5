using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class TournamentOverviewTests : WholeGame
{
    [Fact]
    public void The_overview_names_the_coming_round_back_gives_up_a_waiting_place_and_the_results_can_be_left() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        var (manager, overview) = (TournamentManager.Instance, TournamentOverviewScreen.Instance);
        var config = new OneVsOneConfig
        {
            Category = "Cup",
            name = "TournamentLeague_Street",
            duration = 60,
            revives = 1,
            reward = new() { amount = 2500, type = OneVsOneConfig.Currency.Cost.Gems },
        };
        manager.ActiveConfig = config;
        overview.SetFindingPlayers();
        overview.ShowMenu();
        game.Wait(0.5);
        Assert.Equal((Texts.Get(LocalisationEnum.Tournament_QuarterFinal), "60 s",
                Texts.Get(LocalisationEnum._1v1Revives), 2500.ToString("n0", CultureInfo.CurrentCulture)),
            (overview.m_MatchNameLabel.Text, overview.m_TournamentTimeLabel.Text, overview.m_ReviveAmountLabel.Text,
                overview.m_PrizeAmountLabel.Text));
        Assert.Equal((true, false), (overview.m_TicketPrize.ActiveSelf, overview.m_CoinPrize.ActiveSelf));

        // While it waits for players, back gives up the place, or the lobby's first match would start wherever he went.
        game.Press(Key.Escape).Wait(0.5);
        Assert.False(game.Shows(nameof(TournamentOverviewScreen)));
        Assert.Null(manager.ActiveConfig);

        // After a won semi-final the final is next, the table stands still, and back is ignored.
        manager.ActiveConfig = config;
        manager.ActiveTournament = new TournamentData { Brackets = [new(), new(), new()], CurrentBracket = 1 };
        overview.ShowMenu();
        overview.ShowResults();
        game.Wait(0.5).Press(Key.Escape).Wait(0.5);
        Assert.True(game.Shows(nameof(TournamentOverviewScreen)));
        Assert.Equal((Texts.Get(LocalisationEnum.Tournament_Final), Texts.Get(LocalisationEnum.WaitingForPlayers)),
            (overview.m_MatchNameLabel.Text, overview.m_CountdownLabel.Text));
        Assert.All(overview.m_BracketTweenHolders.SelectMany(holder => holder.GetAll<Tweener>()), tween => Assert.False(tween.Enabled));

        // The next round may never come; the player can still leave the tournament.
        game.Tap("Quit").Wait(0.5);
        Assert.False(game.Shows(nameof(TournamentOverviewScreen)));
        Assert.Null(manager.ActiveConfig);
    });
}
