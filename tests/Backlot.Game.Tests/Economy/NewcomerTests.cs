using Backlot.Playtest;
using static Backlot.Game.Tests.Till;

namespace Backlot.Game.Tests;

/// <summary>A first evening with the game: no profile, no short cuts, only what the keys and the mouse can do.</summary>
public class NewcomerTests : WholeGame
{
    private const string kKit = "TavCharacter_AwayKit";

    /// <summary>How long a beginner lasts before he stops steering.</summary>
    private const int kRunSeconds = 30;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Short_runs_soon_bring_a_country_an_upgrade_a_free_kick_a_level_and_a_kit(bool online) => Play(game =>
    {
        (game.Online, game.Clock.FrameSeconds) = (online, 1.0 / 30);
        HashSet<string> met = [];
        int runs = 0;
        game.Boot();

        RunUntil(() => Purse.Coins >= Find("Magnet").Price() && met.Contains(nameof(TutorialLockPopup)), 3);
        game.OpenShop("Boosts").ScrollDown().Tap("Magnet/Buy");
        GoToMenu(game, met);
        Assert.Equal(1, Held("Upgrade_Magnet"));

        RunUntil(() => Purse.Coins >= Find(kKit).Price() && met.Contains(nameof(DailyShootout)), 10);
        game.Tap("Gear").Wait(1);
        for (int turns = 0; turns < 8 && Character.Instance.m_CurrentScreen?.m_CurrentItem?.Name != kKit; turns++)
            game.Press(Key.Right).Wait(1);
        game.Tap("Buy").Tap("Back");
        GoToMenu(game, met);

        Assert.Equal(kKit, User.Instance.SettingOr("Outfit_Tavorin_Gear", ""));
        Assert.Equal("canada", FlagSelection.Instance.m_CurrentFlagTexture?.Name);
        Assert.Superset(new HashSet<string> { nameof(LevelUpPopup), nameof(PenaltyShootoutPage) }, met);
        Assert.Equal(online, ConnectivityMonitor.Primary is { CurrentlyOnline: true });

        void RunUntil(Func<bool> done, int mostRuns)
        {
            while (!done())
            {
                Assert.True(++runs <= mostRuns, $"{mostRuns} runs brought {Purse} and {string.Join(", ", met)}.");
                game.Press(Key.Space).Until(() => game.IsRunning);
                while (game.Hero.IsTutorialState)
                    game.PlayWell(1).Frames();
                game.PlayWell(kRunSeconds).UntilFallen();
                GoToMenu(game, met);

                // The goals of the very first run count at once.
                Assert.Equal(GameStats.Get(GameStats.eGameStat.TotalGoals) >= 3, met.Contains(nameof(TutorialLockPopup)));
            }
        }
    });

    /// <summary>Takes whatever is offered on the way, and notes the screens that he meets.</summary>
    private static void GoToMenu(GameDriver game, HashSet<string> met)
    {
        string[] choices = ["Canada", "Collect rewards", "Collect", "Take the kick", "Leave", "Home", "Back", "Ok", "Close"];
        for (int step = 0; !game.Wait(1.5).Shows(nameof(MainMenuScreen)); step++)
        {
            Assert.True(step < 120, $"Stuck on {game.Screen}: {string.Join(", ", game.Reachable.Select(area => area.Name))}");
            met.Add(UIScreenBase.TopScreen?.GetType().Name ?? "");
            if (Array.Find(choices, game.CanTap) is { } choice)
            {
                // A popup can come in front of the choice before the click: look again.
                try
                {
                    game.Tap(choice);
                }
                catch (PlayException) when (!game.CanTap(choice))
                {
                }
            }
            else if (!game.IsRunning)
                game.Press(Key.Enter);
        }
    }
}
