/*
 * Checks that the main menu offers its rewarded video once a day, and that its row of mode buttons
 * does not cover the hero or his ball. The second check works in screen space. OnScreen turns a
 * world box into the rectangle around its projected corners, which is then compared with each
 * button's own rectangle.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class MainMenuTests : WholeGame
{
    [Fact]
    public void The_video_for_gems_pays_once_a_day() => Play(game =>
    {
        bool OfferedAtNextVisit()
        {
            // Waiting for an ad first means that a missing button is not down to an ad still
            // loading. The menu is then reopened, so the offer is judged on a fresh visit.
            game.Until(() => MainMenuScreen.MenuAdAvailable, 600);
            MainMenuScreen.Instance.HideMenu();
            MainMenuScreen.Instance.ShowMenu();
            return game.ClearPopups().CanTap("Free gems");
        }
        game.Boot(Profiles.Returning).ClearPopups();
        TutorialController.ForceUnlock(TutorialController.eTutorialLock.VideoMainMenu);
        User.Instance.GetSetting("Currency_Gems", out int before);

        Assert.True(OfferedAtNextVisit());
        game.Tap("Free gems").Wait(7).Tap("OK");

        User.Instance.GetSetting("Currency_Gems", out int after);
        Assert.Equal(before + GameController.Instance.dailyVideoGemRewards, after);
        Assert.False(OfferedAtNextVisit());
        game.Clock.Skip(TimeSpan.FromDays(1));
        Assert.True(OfferedAtNextVisit());
    });

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void The_ways_to_the_versus_modes_teams_and_boards_keep_clear_of_the_hero_and_his_ball(int width, int height) =>
        Play(game =>
        {
            game.Boot(Profiles.Returning).ClearPopups();
            Screen.Resize(width, height);
            game.Wait(1.5);
            var feet = PlayerController.Instance.m_TumoTransform.Position;
            // The ball uses its mesh bounds; the hero gets a fixed box around his feet, 0.9 wide,
            // 1.9 high and 0.6 deep.
            Bounds[] hero = [BallController.Instance.p_BallModel.GetInChildren<MeshRenderer>()!.Bounds,
                Bounds.FromMinMax(feet - new Vector3(0.45f, 0, 0.3f), feet + new Vector3(0.45f, 1.9f, 0.3f))];
            var ways = MainMenuScreen.Instance.m_ButtonOneVsOne!.Transform.Parent!.Children;
            // With no buttons, the loops below would pass without checking anything.
            Assert.Equal(3, ways.Count);
            foreach (var box in hero)
            {
                var onScreen = OnScreen(box);
                foreach (var way in ways)
                {
                    var button = way.Object.Require<Widget>().ScreenRect;
                    Assert.False(button.Overlaps(onScreen), $"{way.Object.Name} at {button} covers {box} at {onScreen}.");
                }
            }
        });

    private static Rect OnScreen(Bounds box)
    {
        // Starting with the extremes swapped lets the first corner set both min and max.
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            // The three bits of the corner number choose the side on X, Y and Z: corner 5 (binary
            // 101) takes max X, min Y and max Z.
            var at = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var point = Camera.Main!.WorldToScreenPoint(at);
            (min, max) = (Vector2.Min(min, new Vector2(point.X, point.Y)), Vector2.Max(max, new Vector2(point.X, point.Y)));
        }
        return Rect.FromMinMax(min, max);
    }
}
