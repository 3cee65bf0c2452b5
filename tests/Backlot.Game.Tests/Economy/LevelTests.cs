/*
 * Crosses trophy levels in the running game and checks the single payment, the popup's place over
 * the score page, its reward rows and the menu's level bar. Each body runs inside Play and boots a
 * profile before it reads the wallet or any screen. Trophies come from a played fall or are set
 * directly on User.Instance, and the screens are then read back through the driver.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class LevelTests : WholeGame
{
    /// <summary>
    /// Reads the settings anew at each use, so a stored copy stays a snapshot to compare with
    /// later; an unset amount counts as 0.
    /// </summary>
    private static (int Coins, int Gems, int HeadStarts) Wealth => (User.Instance.SettingOr("Currency_Coins", 0),
        User.Instance.SettingOr("Currency_Gems", 0), User.Instance.SettingOr("Boost_BoostStart", 0));

    [Fact]
    public void Goals_become_a_level_that_pays_once_over_the_score_page_and_unlock_the_store() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        Assert.Contains("Level 1: Rookie", game.Texts);
        game.StartRun();
        GamePoints.AddPoints(22);
        game.FallWith(goals: 22).UntilScreen(nameof(ScoreEndFlow));
        var before = Wealth;
        var paid = (before.Coins + 200, before.Gems + 1, before.HeadStarts + 1);

        // Leaving before the celebration has counted the trophies must not skip the popup.
        game.TapAt(new Vector2(20, 20)).Tap("Home").Wait(1);
        Assert.True(game.Shows(nameof(LevelUpPopup)));
        Assert.Equal(paid, Wealth);
        Assert.Superset(new HashSet<string> { "Level 2", "x200" }, game.Texts.ToHashSet());

        game.Tap("Collect rewards").Wait(4);
        Assert.True(game.Shows(nameof(ScoreEndFlow)));
        Assert.Contains("Level 2: Rookie", game.Texts);

        game.Tap("Home").UntilScreen(nameof(TutorialLockPopup)).Wait(0.5);
        Assert.Contains("Store unlocked!", game.Texts);
        // The same sum as before the popup closed: neither collecting nor leaving the score page
        // may pay a second time.
        Assert.Equal((paid, 1), (Wealth, GameStats.Get(GameStats.eGameStat.TotalRunsCompleted)));
    });

    [Fact]
    public void A_key_pressed_as_the_level_up_shows_leaves_it_until_it_has_been_seen() => Play(game =>
    {
        game.Boot(Profiles.Returning).StartRun();
        GamePoints.AddPoints(22);
        game.FallWith(goals: 22).UntilScreen(nameof(LevelUpPopup), 10);

        game.Press(Key.Space).Wait(0.3);
        Assert.True(game.Shows(nameof(LevelUpPopup)));
        // This press comes about half a second after the one that had to be ignored, and must
        // close the popup.
        game.Wait(0.2).Press(Key.Space).Wait(0.5);
        Assert.True(game.Shows(nameof(ScoreEndFlow)));
    });

    [Fact]
    public void A_level_shows_its_new_shin_pads_and_one_without_rewards_shows_no_rows() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        var popup = LevelUpPopup.Instance;

        User.Instance.SetSetting("Currency_Trophies", User.Instance.GetTrophiesForLevel(3));
        popup.ShowMenu();
        Assert.Equal(Texts.Get("Tav_Rookie_Shins"), popup.m_Items[3].m_AmountLabel.Text);
        Assert.NotNull(popup.m_Items[3].m_RewardTexture.Texture);
        var before = Wealth;

        // The popup has to be closed before it can be shown afresh for a level without rewards.
        game.Tap("Collect rewards");
        User.Instance.SetSetting("Currency_Trophies", 0);
        popup.ShowMenu();
        Assert.DoesNotContain(popup.m_Items, row => row.Object.ActiveSelf);
        Assert.Equal(before, Wealth);
    });

    [Fact]
    public void The_bar_fills_up_before_it_wraps_to_the_new_level() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        var bar = MainMenuScreen.Instance.GetAllInChildren<LevelBar>().Single();
        // Width without progress, taken off both sides below: with 20 empty in a parent of 220, a
        // width of 70 gives 50 / 200 = 0.25.
        int empty = bar.m_Bar.Width;

        // A quarter of the way from the second level to the third.
        User.Instance.EarnTrophies(30);
        game.Until(() => bar.m_LevelLabel?.Text == "Level 2: Rookie", 2);
        int widest = 0;
        for (int frame = 0; frame < 90; frame++, game.Frames())
            widest = Math.Max(widest, bar.m_Bar.Width);

        // Had the bar still been full under the new label, the widest frame would exceed the last
        // one.
        Assert.Equal(widest, bar.m_Bar.Width);
        Assert.Equal(0.25, (double)(widest - empty) / (bar.m_Bar.Transform.Parent!.Require<Widget>().Width - empty), 0.02);
    });
}
