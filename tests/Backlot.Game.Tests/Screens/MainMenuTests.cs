using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class MainMenuTests : WholeGame
{
    [Fact]
    public void The_video_for_gems_pays_once_a_day() => Play(game =>
    {
        bool OfferedAtNextVisit()
        {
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
}
