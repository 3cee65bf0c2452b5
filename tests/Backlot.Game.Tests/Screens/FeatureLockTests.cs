/*
 * Plays through feature locks that open after a number of goals and are then announced in a
 * bubble. Goals reads a threshold from the game's own lock table and Score adds to the total goal
 * count, so a lock opens without a run being played. The first test asks the controller for lock
 * states; the others go through buttons, bubbles and the menu.
 */
using Backlot.Authoring;
using Backlot.Playtest;
using static Backlot.Game.TutorialController;

namespace Backlot.Game.Tests;

public class FeatureLockTests : WholeGame
{
    [Fact]
    public void A_lock_in_the_sequence_counts_its_goals_from_when_the_one_before_was_announced() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        var (store, outfits) = (Goals(eTutorialLock.ScreenStore), Goals(eTutorialLock.ScreenOutfits));

        // Enough goals for three locks are scored at once, yet ScreenOutfits stays locked: it
        // follows ScreenStore, which is open but not yet announced, and goals scored before that
        // announcement do not count for it.
        Score(store + outfits + Goals(eTutorialLock.VideoSaveMe));
        Assert.False(IsLockActive(eTutorialLock.ScreenStore) || IsLockActive(eTutorialLock.VideoSaveMe));
        Assert.True(IsLockActive(eTutorialLock.ScreenOutfits, out bool waiting, out _, out _) && waiting);

        SetAsNotified(eTutorialLock.ScreenStore);
        // Counting starts at the announcement, so one goal short of the threshold leaves exactly 1
        // missing, whatever was scored before.
        Score(outfits - 1);
        Assert.True(IsLockActive(eTutorialLock.ScreenOutfits, out waiting, out _, out int missing));
        Assert.Equal((false, 1), (waiting, missing));
        Score(1);
        Assert.False(IsLockActive(eTutorialLock.ScreenOutfits));
        Assert.Equal((int)eLockState.UNLOCKED, Preferences.GetInt("TutorialLockState_ScreenOutfits"));
    });

    [Fact]
    public void A_locked_button_explains_itself_then_announces_its_opening_alone_and_then_works() => Play(game =>
    {
        int clicks = 0;
        game.Boot(Profiles.Returning).ClearPopups();
        var button = Kit.PrimaryButton("Trial", () => clicks++).Behind(eTutorialLock.ScreenStore).Pinned();
        MainMenuScreen.Instance.m_NormalContainer.With(button);
        string explanation = $"Score {Goals(eTutorialLock.ScreenStore)} more goals to unlock this!";

        game.Tap("Trial").Wait(0.5);
        Assert.Contains(explanation, game.Texts);
        game.Press(Key.Escape);

        Score(Goals(eTutorialLock.ScreenStore));
        // The menu is closed and shown again once the goals are in, because the announcement comes
        // with a menu visit.
        MainMenuScreen.Instance.HideMenu();
        MainMenuScreen.Instance.ShowMenu();
        game.UntilScreen("InnerTutorialLock").Wait(0.5);
        Assert.Contains("Store unlocked!", game.Texts);
        Assert.DoesNotContain(explanation, game.Texts);
        Assert.Equal(0, clicks);

        game.Press(Key.Escape).ClearPopups().Tap("Trial");
        Assert.Equal(1, clicks);
    });

    [Theory]
    [InlineData("Shootout_Menu", nameof(DailyShootoutPurchase))]
    [InlineData("Quit", nameof(Message))]
    public void The_tap_that_closes_a_lock_bubble_goes_on_to_what_it_was_aimed_at(string aim, string opens) => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        DailyShootoutTimer.Restart();
        // There is no separate tap to close the bubble: a single tap must both close it and reach
        // its aim.
        game.Tap("Store").UntilScreen("InnerTutorialLock").TapOnSight(aim).Wait(1);
        Assert.True(game.Shows(opens), game.Screen);
    });

    [Fact]
    public void The_tap_that_closes_one_opening_bubble_reaches_its_aim_while_the_next_bubble_follows() => Play(game =>
    {
        game.Boot(() =>
        {
            Profiles.Returning();
            // UNLOCKED means open but not yet announced, so two bubbles are due. The states are
            // written after the profile, which could otherwise overwrite them.
            foreach (var feature in new[] { eTutorialLock.ScreenStore, eTutorialLock.ScreenOutfits })
                Preferences.SetInt($"TutorialLockState_{feature}", (int)eLockState.UNLOCKED);
        });
        DailyShootoutTimer.Restart();
        game.UntilScreen("InnerTutorialLock", 5).Wait(0.5);
        Assert.Contains("Store unlocked!", game.Texts);

        game.TapOnSight("Shootout_Menu").Wait(1);
        Assert.True(game.Shows(nameof(DailyShootoutPurchase)), game.Screen);

        // The next one waits for the menu.
        game.Tap("Leave").UntilScreen("InnerTutorialLock", 5).Wait(0.5);
        Assert.Contains(Texts.Get(LocalisationEnum.Tutorial_Unlocked_Gear), game.Texts);
    });

    /// <summary>
    /// The enum value is the index into the table, so both must keep the same order.
    /// </summary>
    private static int Goals(eTutorialLock feature) => tutorialLocks[(int)feature].lockLevel;

    private static void Score(int goals) => GameStats.Increment(GameStats.eGameStat.TotalGoals, goals);
}
