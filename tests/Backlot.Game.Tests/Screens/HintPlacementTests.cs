/*
 * Shows tutorial prompts during a run at several window shapes and fails if one overlaps the
 * score, coin or pause widget.
 */
namespace Backlot.Game.Tests;

public sealed class HintPlacementTests : WholeGame
{
    /// <summary>
    /// The shapes run from a width of 0.8 times the height (800 by 1000) to about 1.78 times (1280
    /// by 720), with a square between.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(800, 1000)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_tutorials_prompts_keep_clear_of_the_score_and_the_pause_button_at_any_shape(int width, int height) =>
        Play(game =>
        {
            game.OnEmptyRoad();
            Screen.Resize(width, height);
            var hud = HUDEndlessPage.Instance;
            Widget[] kept = [.. new[] { hud.m_ScoreContainer, hud.m_PauseContainer, hud.m_CoinContainer }
                .Select(kept => kept!.Require<Widget>())];
            foreach (string hint in (string[])["SwipeLeft", "KickIntro1", "KickIntro3", "End"])
            {
                UI.Instance.TutorialDisplay($"Tutorial_{hint}");
                // The rectangle is read after half a second, so that the prompt has time to
                // settle.
                game.Wait(0.5);
                var prompt = UI.Instance.GetPanel($"Tutorial_{hint}")!.Transform.GetChild(0).Object.Require<Widget>().ScreenRect;
                foreach (var widget in kept)
                    Assert.False(prompt.Overlaps(widget.ScreenRect), $"{hint} at {prompt} covers {widget.Object.Name}.");
            }
        });
}
