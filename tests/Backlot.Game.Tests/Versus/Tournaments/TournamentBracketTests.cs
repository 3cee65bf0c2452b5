/*
 * Checks how the tournament table is drawn, on a bare Stage instead of in a whole game. The first
 * test sets states on single tiles; the second gives TournamentData to a UIBracket, which passes a
 * state on to both tiles of each match. Tile and Slot build the scene objects that these calls
 * switch on, fade or move, so they must be filled in before SetData or SetDefault runs.
 */
namespace Backlot.Game.Tests;

public class TournamentBracketTests
{
    private static string MyId => AnonymousIdentifierManager.AnonymousIdentifier;

    [Fact]
    public void A_tile_shows_its_state_and_marks_the_local_player_only_once_his_match_is_on() => Stage.Run(_ =>
    {
        // The highlight needs both the local player and a state from PLAYING_MATCH on: he is
        // unmarked while pending, and another's LOSER tile is too. Losing alone halves the alpha.
        var cases = new (TournamentOverviewTile.eState State, bool Me, bool Highlight, float Alpha)[]
        {
            (TournamentOverviewTile.eState.SEARCHING_FOR_PLAYER, true, false, 1),
            (TournamentOverviewTile.eState.PENDING_MATCH, true, false, 1),
            (TournamentOverviewTile.eState.PLAYING_MATCH, true, true, 1),
            (TournamentOverviewTile.eState.WINNER, true, true, 1),
            (TournamentOverviewTile.eState.LOSER, true, true, 0.5f),
            (TournamentOverviewTile.eState.LOSER, false, false, 0.5f),
        };
        foreach (var (state, me, highlight, alpha) in cases)
        {
            var tile = Tile();
            var player = new TournamentPlayer("BOT_Ada");
            (player.PlayerData.TallowIdentifier, player.PlayerData.IsMe) = (me ? MyId : "BOT_Ada", me);
            tile.SetData(state, player);
            Assert.Equal((highlight, alpha, state == TournamentOverviewTile.eState.LOSER, state),
                (tile.m_CurrentUserContainer!.ActiveSelf, tile.m_WidgetContainer!.Alpha, tile.m_LoserContainer!.ActiveSelf, tile.m_State));
            Assert.True(tile.m_PlayerContainer!.ActiveSelf);
        }

        var searching = Tile();
        searching.SetAsSearchingForPlayer();
        Assert.Equal((true, false, false), (searching.m_SearchingContainer!.ActiveSelf, searching.m_PendingContainer!.ActiveSelf,
            searching.m_PlayerContainer!.ActiveSelf));
    });

    [Fact]
    public void A_round_shows_its_matches_pending_until_it_is_played_and_then_who_went_through() => Stage.Run(stage =>
    {
        Scene.Create("Online", new TournamentManager());
        var semi = new UIBracket { m_Bracket = UIBracket.eBracket.SEMI, m_Matches = [Slot(), Slot()] };
        // The semi-final is the second entry in Brackets, while CurrentBracket still points at the
        // first. The match that "b" has won must show its result even so, and the undecided one
        // stays pending.
        var data = new TournamentData
        {
            Brackets = [new BracketDef { Matches = [] }, new BracketDef { Matches = [Match("a", "b", "b"), Match("c", "d")] }],
            CurrentBracket = 0,
        };

        semi.SetData(data);
        Assert.Equal([TournamentOverviewTile.eState.LOSER, TournamentOverviewTile.eState.WINNER,
                TournamentOverviewTile.eState.PENDING_MATCH, TournamentOverviewTile.eState.PENDING_MATCH],
            semi.m_Matches.SelectMany(slot => new[] { slot.m_UserATile!.m_State, slot.m_UserBTile!.m_State }));
        // The tween starts from the winner's offset: "b" sits in the second place, whose offset is
        // (0, -1, 0).
        Assert.Equal(new Vector3(0, -1, 0), semi.m_Matches[0].m_TransitionTween!.From);

        data.CurrentBracket = 1;
        // Once the round is current, the same undecided match changes from pending to playing.
        semi.SetData(data);
        Assert.Equal(TournamentOverviewTile.eState.PLAYING_MATCH, semi.m_Matches[1].m_UserATile!.m_State);

        // Before any data the first round searches for players and the later ones wait.
        semi.SetDefault();
        Assert.Equal(TournamentOverviewTile.eState.PENDING_MATCH, semi.m_Matches[0].m_UserBTile!.m_State);
        var quarter = new UIBracket { m_Bracket = UIBracket.eBracket.QUARTER, m_Matches = [Slot()] };
        quarter.SetDefault();
        Assert.Equal(TournamentOverviewTile.eState.SEARCHING_FOR_PLAYER, quarter.m_Matches[0].m_UserATile!.m_State);
        stage.TakeFaults();
    });

    /// <summary>
    /// The two offsets are opposite, so the tween's start tells which of the two players went
    /// through.
    /// </summary>
    private static UIBracket.UIMatchDef Slot() => new()
    {
        m_UserATile = Tile(),
        m_UserBTile = Tile(),
        m_TransitionTween = Scene.Create("Carrier", new PositionTween()).Get<PositionTween>()!,
        m_UserATweenOffset = new Vector3(0, 1, 0),
        m_UserBTweenOffset = new Vector3(0, -1, 0),
    };

    /// <summary>
    /// The widget is both the tile's field and a component of the object created for it, so the
    /// alpha the tests read belongs to the tile in the scene.
    /// </summary>
    private static TournamentOverviewTile Tile()
    {
        var tile = new TournamentOverviewTile
        {
            m_WidgetContainer = new Widget(),
            m_SearchingContainer = Scene.Create("Searching"),
            m_PendingContainer = Scene.Create("Pending"),
            m_PlayerContainer = Scene.Create("Player"),
            m_CurrentUserContainer = Scene.Create("You"),
            m_LoserContainer = Scene.Create("Beaten"),
        };
        Scene.Create("Tile", tile, tile.m_WidgetContainer);
        return tile;
    }

    /// <summary>
    /// Leaving out the winner makes a match that is still undecided.
    /// </summary>
    private static MatchDef Match(string a, string b, string? winner = null) => new() { UserA = a, UserB = b, Winner = winner };
}
