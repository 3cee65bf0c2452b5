/*
 * Plays days of the word challenge: a run collects the word, the hero falls, and the word page
 * pays before the score page comes. FinishWord takes a game that is ready to start a run as far as
 * a page whose Collect button works. Days pass either by losing focus for a day or by setting the
 * clock, and the tests compare coins before and after collecting.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class DailyWordPageTests : WholeGame
{
    private static int Coins => User.Instance.SettingOr("Currency_Coins", 0);

    [Fact]
    public void The_word_pays_more_day_after_day_and_a_box_on_the_fifth() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        // The 0 stands for the fifth day, which pays a mystery box instead of coins.
        foreach (int prize in (int[])[250, 500, 750, 1000, 0])
        {
            FinishWord(game);
            // Read before Collect is tapped, so that the differences are the prize alone.
            var (coins, boxes) = (Coins, game.Hero.MysteryBoxesCollected);
            game.TapAt(new Vector2(20, 20)).Tap("Collect").Wait(0.5);

            Assert.Equal((prize, prize == 0 ? 1 : 0), (Coins - coins, game.Hero.MysteryBoxesCollected - boxes));
            var streak = DailyChallengeEndScreen.Instance.GetAllInChildren<DailyChallengePage>().Single();
            Assert.Equal((prize > 0, prize == 0),
                (streak.m_CompleteIconCoin.ActiveInHierarchy, streak.m_CompleteIconMystery.ActiveInHierarchy));
            // One tick for each day so far: 250 gives 1, 1000 gives 4, and the box 5.
            Assert.Equal(prize == 0 ? 5 : prize / 250,
                streak.GetAllInChildren<DailyChallengeTile>().Count(tile => tile.m_Tick.ActiveSelf));

            game.Press(Key.Enter).UntilScreen(nameof(ScoreEndFlow), 1).Wait(2);
            // After the fifth prize there is no next day to go to. Before that, a day without
            // focus at the menu brings the next word.
            if (prize > 0)
                game.Tap("Home").UntilScreen(nameof(MainMenuScreen)).LoseFocus(TimeSpan.FromDays(1));
        }
    });

    [Fact]
    public void A_video_doubles_the_prize_and_the_same_day_pays_no_more() => Play(game =>
    {
        // The video has to be available before the page opens, or there would be nothing to double
        // the prize with.
        game.Boot(Profiles.Returning).Until(() => TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.DOUBLE_VIDEO));
        FinishWord(game);
        int coins = Coins;

        game.Tap("Double").Wait(7.5);
        Assert.False(game.CanTap("Double"));
        game.Tap("Collect");
        // Twice the first day's 250.
        Assert.Equal(coins + 500, Coins);

        // The second run of the day reaches the score page without any key being pressed for a
        // word page on the way.
        game.Press(Key.Enter).Wait(2).Tap("PlayAgain").UntilScreen(nameof(HUDEndlessPage)).UntilScreen(nameof(ScoreEndFlow), 120);
    });

    [Fact]
    public void A_new_day_during_the_page_neither_traps_the_player_nor_forfeits_the_new_word() => Play(game =>
    {
        game.Boot(Profiles.Returning).StartRun().CollectWord().UntilScreen(nameof(DailyChallengeEndScreen), 120).Frames(3);

        // The day changes while the page is open, and one Enter must still lead out of it within a
        // second.
        game.LoseFocus(TimeSpan.FromDays(1)).Wait(3).Press(Key.Enter).UntilScreen(nameof(ScoreEndFlow), 1);

        Assert.False(LetterPickupManager.Instance.HasRewardBeenGiven);
    });

    [Fact]
    public void A_word_completed_before_midnight_is_paid_on_the_page_after_it_and_the_menu_then_has_the_next() => Play(game =>
    {
        game.Boot(Profiles.Returning).StartRun().CollectWord();
        // Set two seconds before midnight once the word is complete, so that the fall and the page
        // take the game into the next day.
        game.Clock.UtcNow = new DateTime(2026, 6, 1, 23, 59, 58);
        game.FallWith(goals: 0).UntilScreen(nameof(DailyChallengeEndScreen)).Until(() => game.CanTap("Collect"));
        int coins = Coins;

        Assert.Equal(2, GameCalendar.LocalNow.Day);
        game.Tap("Collect").Wait(0.5);
        // The word still earns the first day's prize, although it is collected on the second.
        Assert.Equal(coins + 250, Coins);

        game.Press(Key.Enter).UntilScreen(nameof(ScoreEndFlow), 1).Wait(2).Tap("Home").UntilScreen(nameof(MainMenuScreen)).Wait(1);
        var word = LetterPickupManager.Instance;
        Assert.Equal(("Club", 0, false, 1), (word.CurrentWord, word.Progress, word.HasRewardBeenGiven, word.DailyChallengeIndex));
    });

    /// <summary>
    /// Waits until Collect can be tapped, not just until the page shows, so callers may tap
    /// straight away.
    /// </summary>
    private static void FinishWord(GameDriver game) =>
        game.StartRun().CollectWord().FallWith(goals: 0).UntilScreen(nameof(DailyChallengeEndScreen))
            .Until(() => game.CanTap("Collect"));
}
