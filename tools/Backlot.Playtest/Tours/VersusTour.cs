namespace Backlot.Playtest;

/// <summary>
/// The first walk through the versus modes, with the spotlight and the coins it gives; then the modes from the main menu:
/// the leagues, the search for an opponent, the bot that plays when nobody else does, the countdown, held under a tip, and
/// the kick-off.
/// </summary>
internal sealed class VersusTour : Tour
{
    protected override void Walk()
    {
        Game.Online = true;
        Game.Boot(Profiles.Rich).ClearPopups();
        FirstWalk();
        if (MatchManager.Instance.OneOnOneEnabled)
            PlayAMatch();
        else
        {
            // The button stays hidden while neither mode is open; the screen then says that no league is.
            OneVsOneMatchSelectionScreen.Instance.ShowMenu();
            Look<OneVsOneMatchSelectionScreen>("Closed");
            Game.Tap("Back");
            LookAtASearch();
        }
    }

    private void PlayAMatch()
    {
        Game.Tap("Versus_Title");
        Look<OneVsOneMatchSelectionScreen>(settle: 2);
        var league = MatchManager.Instance.ConfigsAsArray()[0];
        Game.Tap($"{league.Category}/Enter League");
        Look<OneVsOneMatchmakingScreen>("Searching");
        // A stranger on a fresh install has nobody to play: the search times out and a bot of the league takes the place.
        Game.Until(() => OneVsOneMatchmakingScreen.Instance.IsCountingDown, MatchManager.Instance.FindMatchTimeout + 20,
            "an opponent");
        Look<OneVsOneMatchmakingScreen>("Opponent", settle: 1.2);
        // A coach's tip that comes up over the countdown holds it, and the count goes on once the tip is closed.
        TumoAdverts.Instance.DisplayAdvert(TumoAdverts.AdSector.SKATEBOARD_OFFER);
        Look("VersusTip", settle: 5);
        Game.Tap("Continue");
        Look<OneVsOneMatchmakingScreen>("AfterTip", settle: 0.3);
        Game.Until(() => Game.State == GameController.State.Endless, 10, "the kick-off");
        Look("VersusRun", settle: 3);
    }

    /// <summary>With the modes closed no league is served, so the tour lends the manager one to see the search.</summary>
    private void LookAtASearch()
    {
        var league = new OneVsOneConfig
        {
            Category = "Street",
            name = "OneVsOneLeague_Street",
            duration = 120,
            revives = 1,
            cost = new() { amount = 100 },
            reward = new() { amount = 180 },
        };
        var configs = (Dictionary<string, MatchConfigBase>)typeof(MatchManager)
            .GetField("m_Configs", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .GetValue(MatchManager.Instance)!;
        configs[league.Category] = league;
        GameController.Instance.ActiveGameType = GameController.GameType.OneVsOne;
        OneVsOneMatchmakingScreen.Instance.ShowMenu(league.Category);
        Look<OneVsOneMatchmakingScreen>("Searching");
        Game.Tap("Cancel");
        configs.Remove(league.Category);
    }

    /// <summary>The versus screen's first showing after the running tutorial, up to the match against the coach.</summary>
    private void FirstWalk()
    {
        User.Instance.SetSetting("FTUX_Level", (int)FTUX.Stage.Free1v1Entry);
        OneVsOneMatchSelectionScreen.Instance.ShowMenu();
        Look<MatchSelectionHighlightSemiPro>(settle: 2);
        if (MatchSelectionHighlightSemiPro.Instance.Highlight is { } card)
            Game.Tap($"{card.Object.Name}/Enter League");
        else
        {
            HoldOnHereIsCoins.Instance.SetCoins(100);
            HoldOnHereIsCoins.Instance.ShowMenu();
        }
        Look<HoldOnHereIsCoins>();
        Game.Tap("Collect");
        Game.Until(() => FTUX.Level == FTUX.Stage.CoachMatch, 5, "the coach match's stage");

        // The spotlight lets the player out only into the coach's match, which the tour leaves for later.
        FTUX.Level = FTUX.Stage.Done;
        MatchSelectionHighlightSemiPro.Instance.HideMenu();
        Game.Tap("Back").UntilScreen(nameof(MainMenuScreen));
    }
}
