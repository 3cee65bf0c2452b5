using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class HudTests : WholeGame
{
    [Fact]
    public void Ten_goals_in_a_row_raise_the_multiplier_up_to_its_cap_and_a_hit_drops_it_to_its_floor() => Play(game =>
    {
        var hud = Running(game);
        int Score(int goals) => Enumerable.Range(0, goals).Sum(_ => GamePoints.AddPoints(1));
        (string, int) Shown() => (hud.m_MultiplierLabel.Text, hud.m_GoalNotches.Count(notch => notch.Object.ActiveSelf));

        Assert.Equal(10 + 3 * 2, Score(13));
        game.Frames();
        Assert.Equal((("x2", 3), "16"), (Shown(), hud.m_ScoreLabel.Text));
        Score(200);
        Assert.Equal(("x10", 10), Shown());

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
        Assert.InRange(Assert.Single(Bars()).progress, 0.5f, 0.99f);

        PickupManager.Instance.ClearPickups();
        game.Frames(3);
        Collect();
        game.Wait(1);
        Assert.InRange(Assert.Single(Bars()).progress, 0.5f, 0.99f);

        PickupManager.Instance.ClearPickups();
        game.Wait(1);
        Assert.Empty(Bars());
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
        ToastManager.Instance.ClearAllToasts();
        game.Wait(6);

        Assert.Equal(["First", "Second"], finished);
    });

    private static HUDEndlessPage Running(GameDriver game)
    {
        game.Boot(Profiles.Returning).StartRun().Hero.m_DebugInvincible = true;
        return HUDEndlessPage.Instance;
    }
}
