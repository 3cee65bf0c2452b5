/*
 * Plays the weekly token hunt: its calendar, its token counts, and the outfit won with 30 tokens
 * or bought early with gems. Dates come from game.Clock, which has to be set before Boot, and
 * progress lives in stored settings that carry over between starts. Collected tokens fill the
 * current week's target and the overall count together, and prizes are then claimed from the goals
 * menu or the prize page.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class HuntTests : WholeGame
{
    private static WeeklyHuntManager Hunt => WeeklyHuntManager.Instance;

    private static int Gems => User.Instance.SettingOr("Currency_Gems", 0);

    /// <summary>
    /// The hunt starts on 2 June and lasts three weeks of seven days, so 23 June opens a new one
    /// with no tokens. Days left are rounded up: 1.5 days on 21 June read as 2. In the last hour a
    /// countdown is shown, and its final digit is left open for seconds that pass during the test.
    /// </summary>
    [Theory]
    [InlineData("2031-06-02 00:30", 1, "7 days left", 7)]
    [InlineData("2031-06-15 23:00", 2, "00:59:5", 7)]
    [InlineData("2031-06-21 12:00", 3, "2 days left", 7)]
    [InlineData("2031-06-23 12:00", 1, "7 days left", 0)]
    public void A_hunt_runs_on_any_date_and_keeps_its_tokens_until_the_next(string now, int week, string left, int tokens) =>
        Play(game =>
        {
            game.Clock.UtcNow = DateTime.Parse(now, CultureInfo.InvariantCulture);
            game.Boot(() =>
            {
                Profiles.Returning();
                Preferences.SetString("HuntStart", $"{new DateTimeProperty(new DateTime(2031, 6, 2)).GetEpoch()}");
                Preferences.SetInt("HuntOverall", 7);
            }).ClearPopups().Tap("GoalsMenu").Wait(0.5);

            Assert.Equal(week, Hunt.GetCurrentWeek());
            Assert.Contains($"{tokens}/30", game.Texts);
            Assert.Contains(game.Texts, text => text.StartsWith(left, StringComparison.Ordinal));
        });

    [Fact]
    public void A_start_with_the_clock_set_back_before_the_hunt_keeps_the_hunt_and_its_tokens()
    {
        using var folder = new TempFolder();
        string path = folder.Path;
        // Both starts share one data folder. The second is a day earlier than the first, before
        // the hunt's start on 23 June, and collects nothing, so the 3 tokens must come from
        // storage.
        foreach (var (now, tokens) in new[] { (new DateTime(2031, 6, 23, 12, 0, 0), 3), (new DateTime(2031, 6, 22, 12, 0, 0), 0) })
        {
            Play(game =>
            {
                (game.DataDir, game.Clock.UtcNow) = (path, now);
                game.Boot(Profiles.Returning).CollectTokens(tokens).Wait(1);
                Assert.Equal((new DateTime(2031, 6, 23), 1, 3), (Hunt.HuntStartDate, Hunt.GetCurrentWeek(), Hunt.OverallCount));
            });
        }
    }

    [Fact]
    public void Tokens_fill_the_week_and_go_on_to_win_an_outfit_that_the_hero_puts_on() => Play(game =>
    {
        game.Boot(Profiles.Rich).ClearPopups();
        int week = Hunt.GetCurrentWeek(), gems = Gems;

        game.CollectTokens(29).Tap("GoalsMenu").Wait(0.5);
        // 29 tokens exceed the week's target, and the stored count stops at that target while the
        // overall count goes on.
        Assert.Equal(Hunt.GetTarget(week), User.Instance.SettingOr($"HuntCount{week}", 0));
        Assert.Superset(new HashSet<string> { "29/30", "Complete" }, game.Texts.ToHashSet());
        Assert.False(game.CanTap("Collect"));

        game.Tap("Back").CollectTokens(1).Tap("GoalsMenu").Tap("Collect").Wait(1);
        // The outfit is put on at once and costs no gems.
        Assert.Equal(("Tav_Harbour_Gear", gems), (CharacterManager.Instance.CurrentOutfit["Gear"], Gems));
        Assert.False(game.CanTap("Collect") || game.CanTap("Buy"));
    });

    [Fact]
    public void The_outfit_can_be_bought_early_and_is_charged_once_after_a_top_up() => Play(game =>
    {
        game.Boot(Profiles.Rich).ClearPopups();
        User.Instance.SetSetting("Currency_Gems", 44);

        game.Tap("GoalsMenu").Tap("Buy").UntilScreen(nameof(NeedMoreTicketsPopup), 1);
        // Completes the top-up as the store would. Buy is not tapped again, so the waiting
        // purchase must go through by itself.
        StoreManager.Instance.ShopBuyCallback(StoreManager.Instance.FindItemName("gemspack1")!, FrontNames.kCurrency);
        game.Wait(2);

        // 44 gems plus the pack less one price leaves 1, so a second charge would show here.
        Assert.Equal((1, true), (Gems, User.Instance.CheckPurchase("Tav_Harbour_Boots")));
        Assert.Contains("It's yours!", game.Texts);
    });

    [Fact]
    public void Without_its_prize_in_the_catalogue_the_hunt_shows_only_its_weeks() => Play(game =>
    {
        game.Boot(Profiles.Rich).ClearPopups();
        // The name matches no product, so even a full 30 tokens must not leave a prize waiting.
        Hunt.TalentScoutRewardProductName = "Withdrawn";

        game.CollectTokens(30).Tap("GoalsMenu").Wait(0.5);
        // Called directly because no Buy button is offered, and it must do nothing.
        Scene.Find<WeeklyHuntPage>()!.PurchaseProduct();

        Assert.Contains("Week 3", game.Texts);
        Assert.False(Hunt.WaitingToAwardOverallPrize || game.CanTap("Collect") || game.CanTap("Buy"));
    });

    [Fact]
    public void The_prize_page_pays_the_week_and_then_the_outfit() => Play(game =>
    {
        game.Clock.UtcNow = new DateTime(2031, 6, 21);
        game.Boot(Profiles.Rich).ClearPopups().CollectTokens(30);
        int gems = Gems;

        TalentScoutEndFlow.Instance.ShowMenu();
        game.Frames(5).Press(Key.Enter).Tap("Collect");
        // The first Collect pays the week's 5 gems and leaves the outfit waiting. The second hands
        // over the outfit, adds no gems and returns to the main menu.
        Assert.Equal((gems + 5, true), (Gems, Hunt.WaitingToAwardOverallPrize));

        game.Tap("Collect").UntilScreen(nameof(MainMenuScreen), 1);
        Assert.Equal((gems + 5, false), (Gems, Hunt.WaitingToAwardOverallPrize));
    });
}
