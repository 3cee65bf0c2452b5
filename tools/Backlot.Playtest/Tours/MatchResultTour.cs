namespace Backlot.Playtest;

/// <summary>
/// The page that ends a versus run: 1-v-1 matches against a bot won, lost and drawn (with the draw's refund), then a level
/// tournament match settled by the coin.
/// </summary>
internal sealed class MatchResultTour : Tour
{
    private static readonly OneVsOneConfig s_League = new()
    {
        Category = "Street",
        name = "Street",
        cost = new() { amount = 50 },
        reward = new() { amount = 150 },
        winTrophies = 12,
        rank = 1,
    };

    protected override void Walk()
    {
        Game.Boot(Profiles.Returning).ClearPopups();
        User.Instance.SetSetting("Currency_Coins", 5_000);

        EndMatch(GameController.GameType.OneVsOne, mine: 7, theirs: 4, End1v1Result.LocalResultState.Win);
        Look<End1v1Result>("Paying", settle: 1.7);
        Settled("Won");
        Leave();

        EndMatch(GameController.GameType.OneVsOne, mine: 2, theirs: 5, End1v1Result.LocalResultState.Lose);
        Settled("Lost");
        Leave();

        EndMatch(GameController.GameType.OneVsOne, mine: 3, theirs: 3, End1v1Result.LocalResultState.Draw);
        Settled("Drawn");
        if (Game.CanTap("Collect refund"))
        {
            Game.Tap("Collect refund");
            Look<End1v1Result>("Refunded", settle: 1);
        }
        Leave();

        EndMatch(GameController.GameType.Tournament, mine: 0, theirs: 0, End1v1Result.LocalResultState.Draw);
        Look<End1v1Result>("CoinToss", settle: 0.8);
        Look<End1v1Result>("Through", settle: 2);
        Leave();
    }

    /// <summary>
    /// Plays a versus run against a bot that has already finished, and ends it on the match clock, as the run would.
    /// </summary>
    private void EndMatch(GameController.GameType type, int mine, int theirs, End1v1Result.LocalResultState result)
    {
        Game.StartRun().Wait(4);
        GameController.Instance.ActiveGameType = type;
        OneOnOneData? answered = null;
        var match = OneOnOneData.Debug_CreateOneOnOne(s_League, 7, ready => answered = ready);
        Game.Until(() => answered is not null, 10, "the bot");
        match.MatchDuration = 0;
        match.MatchConfirmed = true;
        var me = MatchManager.Instance.MePlayer;
        (me.Score, me.State) = (mine, OneOnOnePlayerBase.PlayerState.Running);
        me.PlayerData.Name = "Tumo Fan";
        match.mPlayer = me;
        var bot = match.mOpponent ?? new OneOnOneMirrorBot { CurrentlyConnected = true };
        (bot.PlayerData, bot.Score, bot.State) =
            (new PlayerData { Name = "Rafa Rondo", IsBot = true }, theirs, OneOnOnePlayerBase.PlayerState.Completed);
        match.mOpponent = bot;
        MatchManager.Instance.SetTournamentActiveOneVsOne(match);
        PlayerController.Instance.EndTournament();
        Game.UntilScreen(nameof(End1v1Result));

        var page = End1v1Result.Instance;
        page.m_Config ??= s_League;
        // The page decides by itself once the bot has finished and the clock is out, if the manager holds the match.
        if (MatchManager.Instance.ActiveOneOnOne is null)
            page.ShowResult(result);
    }

    /// <summary>Once what the result pays has been counted up, and a new level collected.</summary>
    private void Settled(string variant)
    {
        Game.Wait(5);
        if (Game.CanTap("Collect rewards"))
            Game.Tap("Collect rewards").Wait(1);
        Look<End1v1Result>(variant, settle: 0.5);
    }

    private void Leave()
    {
        // A new level's popup may have come over the page.
        Game.Until(() => Game.CanTap("Leagues") || Game.CanTap("Collect rewards"), 10, "the way back to the leagues");
        if (Game.CanTap("Collect rewards"))
            Game.Tap("Collect rewards").Until(() => Game.CanTap("Leagues"), 10, "the page after the new level");
        Game.Tap("Leagues").Wait(2).ReturnToMenu().ClearPopups();
    }
}
