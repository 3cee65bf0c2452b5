/*
 * Checks what the run HUD and the toasts display by changing game state directly and reading the
 * widgets back some frames or seconds later. Running gives several tests a run with an invincible
 * hero, so that no crash interrupts the waiting. The versus tests create a match against a bot,
 * wait for the callback that reports it ready, make it the active match and then show the HUD
 * again.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class HudTests : WholeGame
{
    [Fact]
    public void Ten_goals_in_a_row_raise_the_multiplier_up_to_its_cap_and_a_hit_drops_it_to_its_floor() => Play(game =>
    {
        var hud = Running(game);
        // One AddPoints call counts as one goal towards the multiplier, so goals are added one by
        // one; the sum is the points paid out.
        int Score(int goals) => Enumerable.Range(0, goals).Sum(_ => GamePoints.AddPoints(1));
        (string, int) Shown() => (hud.m_MultiplierLabel.Text, hud.m_GoalNotches.Count(notch => notch.Object.ActiveSelf));

        // The first ten goals pay 1 each and raise the multiplier to 2; the next three pay 2 each,
        // which gives 16 and lights three notches.
        Assert.Equal(10 + 3 * 2, Score(13));
        game.Frames();
        Assert.Equal((("x2", 3), "16"), (Shown(), hud.m_ScoreLabel.Text));
        Score(200);
        Assert.Equal(("x10", 10), Shown());

        // The hit drops the multiplier to its floor of 5, and the boost doubles that to the x10
        // shown. AddPoints(3) pays 3 * 5 * 2 = 30 but lights one notch, being a single call;
        // AddPoints(0) pays nothing and lights none.
        GamePoints.SetMinMultiplier(5);
        GamePoints.LoseMultiplier();
        GamePoints.SetBoostMultiplier(2);
        Assert.Equal((30, 0), (GamePoints.AddPoints(3), GamePoints.AddPoints(0)));
        Assert.Equal(("x10", 1), Shown());
    });

    [Fact]
    public void A_timed_pickup_has_one_bar_which_drains_and_goes_and_survives_being_collected_as_it_leaves() => Play(game =>
    {
        var hud = Running(game);
        List<PickupBar> Bars() => hud.m_leftGrid.GetAllInChildren<PickupBar>().FindAll(bar => bar.Pickup == ePickups.Magnet);
        void Collect() => PickupManager.Instance.OnPickup(null, "Pickup_Magnet", false);

        Collect();
        Collect();
        game.Wait(1);
        // Two pickups must share one bar; the range proves that it has begun to drain but is not
        // yet half empty.
        Assert.InRange(Assert.Single(Bars()).progress, 0.5f, 0.99f);

        PickupManager.Instance.ClearPickups();
        // After just three frames the old bar is still leaving, so the next pickup arrives in the
        // middle of that and must end up with one working bar.
        game.Frames(3);
        Collect();
        game.Wait(1);
        Assert.InRange(Assert.Single(Bars()).progress, 0.5f, 0.99f);

        PickupManager.Instance.ClearPickups();
        game.Wait(1);
        Assert.Empty(Bars());
    });

    [Fact]
    public void The_own_best_is_chased_and_a_revive_shows_only_the_shin_pads_that_are_left() => Play(game =>
    {
        game.Boot(() =>
        {
            Profiles.Rich();
            Preferences.SetInt("GameStat_TopRun", 10);
        });
        OutfitPowerManager.Instance.OnConfigArrived(Json.ParseMap(
            """{"Configs": [{"name": "Tav_Tape_Shins", "powers": [{"type": "TacklerProtection", "value": 3}]}]}"""));
        game.StartRun();
        GameController.Instance.endlessController.SetActiveTracksVisible(false);
        var hud = HUDEndlessPage.Instance;
        string? Gap() => hud.m_FriendChaseAnchor.GetInChildren<FriendChaserController>()?.m_Score.Text;
        // Turns pad positions into slot numbers. Three charges fill slots -1, 0 and 1; after one
        // is lost the others stay at -1 and 0 instead of being centred anew.
        float[] Pads() => [.. hud.m_ShinPadContainer.Children.Select(pad => pad.LocalPosition.X / hud.m_ShinPadSpacing)];

        GamePoints.AddPoints(4);
        game.Wait(1);
        Assert.Equal("6", Gap());
        Assert.Equal([-1, 0, 1], Pads());

        // The best is 10: after 4 points the gap reads 6, and 8 more make 12, which is 2 ahead.
        GamePoints.AddPoints(8);
        GamePoints.LoseShinPadCharge();
        game.Wait(1);
        Assert.Equal("+2", Gap());

        game.Crash().Tap("Gems").UntilScreen(nameof(HUDEndlessPage));
        Assert.Equal([-1, 0], Pads());
    });

    [Fact]
    public void Toasts_come_in_turn_and_one_without_a_picture_does_not_borrow_the_last_icon() => Play(game =>
    {
        List<string> finished = [];
        game.Boot(Profiles.Returning).ClearPopups();
        foreach (var (text, sprite) in new[] { ("First", "Icon_Trophy"), ("Second", null), ("Dropped", null) })
            ToastManager.Instance.QueueToast(ToastMessageData.CreateMessage(text, sprite, onComplete: () => finished.Add(text)));
        bool IconShows() => ToastManager.Instance.GetActiveToast() is { m_Toast.p_messageIcon.Object.ActiveInHierarchy: true };

        Assert.True(game.Wait(1).Texts.Contains("First") && IconShows());
        Assert.False(game.Until(() => game.Texts.Contains("Second"), 3).Texts.Contains("First") || IconShows());
        // Second is on screen here and still reports its completion; Dropped is waiting in the
        // queue and must not report one.
        ToastManager.Instance.ClearAllToasts();
        game.Wait(6);

        Assert.Equal(["First", "Second"], finished);
    });

    [Fact]
    public void A_versus_run_shows_each_sides_live_goals_in_its_corner_in_place_of_the_score() => Play(game =>
    {
        var hud = Running(game);
        GameController.Instance.ActiveGameType = GameController.GameType.OneVsOne;
        OneOnOneData? answered = null;
        var match = OneOnOneData.Debug_CreateOneOnOne(new OneVsOneConfig { Category = "Street", name = "Street", duration = 60 },
            7, ready => answered = ready);
        game.Until(() => answered is not null, 10, "the bot");
        (match.MatchConfirmed, match.mPlayer) = (true, MatchManager.Instance.MePlayer);
        MatchManager.Instance.SetTournamentActiveOneVsOne(match);
        hud.ShowMenu();
        (match.mPlayer!.Score, match.mOpponent!.Score) = (3, 5);
        game.Frames();

        var (mine, theirs) = (hud.m_TournamentUser.Require<OneVsOnePlayer>(), hud.m_TournamentOpponent.Require<OneVsOnePlayer>());
        Assert.Equal((true, true, false), (mine.Object.ActiveInHierarchy, theirs.Object.ActiveInHierarchy,
            hud.m_ScoreContainer.ActiveSelf));
        Assert.Equal(("3", "5", match.mOpponent.PlayerData.Name), (mine.mScore?.Text, theirs.mScore?.Text, theirs.mName?.Text));
    });

    [Fact]
    public void A_match_clock_reads_the_time_left_from_the_first_frame_of_the_run_and_of_the_revive_offer() => Play(game =>
    {
        // Running is not used here, since the hero has to fall for the revive offer to appear.
        game.Boot(Profiles.Returning).StartRun();
        GameController.Instance.ActiveGameType = GameController.GameType.OneVsOne;
        OneOnOneData? answered = null;
        var match = OneOnOneData.Debug_CreateOneOnOne(
            new OneVsOneConfig { Category = "Street", name = "Street", duration = 60, revives = 2 }, 7, ready => answered = ready);
        game.Until(() => answered is not null, 10, "the bot");
        (match.MatchConfirmed, match.mPlayer) = (true, MatchManager.Instance.MePlayer);
        MatchManager.Instance.SetTournamentActiveOneVsOne(match);
        MatchManager.Instance.MatchRunStarted();
        HUDEndlessPage.Instance.ShowMenu();
        List<string> read = [];
        // Reading at each step catches a clock that shows 00:00 for a single frame, so the handler
        // is attached before the frames begin to pass.
        game.Stepped += Read;
        game.Frames().Until(() => game.Shows(nameof(SaveMeScreen)), 120, "a fall").Frames();
        game.Stepped -= Read;
        Assert.DoesNotContain("00:00", read);

        void Read()
        {
            if (HUDEndlessPage.Instance.IsScreenActive)
                read.Add(HUDEndlessPage.Instance.m_TournamentTimerLabel.Text);
            if (SaveMeScreen.Instance.IsScreenActive)
                read.Add(SaveMeScreen.Instance.m_TournamentTimerLabel.Text);
        }
    });

    private static HUDEndlessPage Running(GameDriver game)
    {
        game.Boot(Profiles.Returning).StartRun().Hero.m_DebugInvincible = true;
        return HUDEndlessPage.Instance;
    }
}
