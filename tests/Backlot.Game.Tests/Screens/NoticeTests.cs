/*
 * Follows three notices from their trigger to the player's answer: the privacy message, the
 * request for a rating and the offer of an update. Where a link may open, Links.Opener is replaced
 * by a recorder, so the test can compare what the game tried to open. Answers are judged by what
 * they leave behind, such as the stored privacy key, the popup's readiness and the hero's
 * position.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class NoticeTests : WholeGame
{
    [Fact]
    public void The_privacy_notice_holds_the_first_run_back_until_it_is_accepted() => Play(game =>
    {
        game.Boot(() => Preferences.DeleteKey(PrivacyMessage.PRIVACY_KEY));
        Assert.False(game.CanTap("Tap Area"));
        game.Press(Key.Space).Wait(1);
        Assert.Equal((GameController.State.MainMenu, 1), (game.State, Preferences.GetInt(PrivacyMessage.PRIVACY_KEY)));
        game.StartRun();
    });

    [Fact]
    public void A_rating_is_asked_for_until_it_is_answered_and_the_hero_always_returns_to_his_corner() => Play(game =>
    {
        List<string> opened = [];
        game.Boot(Profiles.Returning).ClearPopups();
        Links.Opener = link => opened.Add(link.OriginalString);
        var (popup, corner) = (RateMeScreen.Instance, game.Hero.Transform.Position);
        Assert.False(popup.ReadyToDisplayMessage());
        Assert.True(MessageManager.Instance.MessagePriorities.Single(type => type.typeName == "RateMe").disabled,
            "It stays off while the rating link leads nowhere.");
        // The rating popup is not ready until its feature lock is open.
        TutorialController.ForceUnlock(TutorialController.eTutorialLock.ScreenRateMe);

        // Closed before he has come over.
        popup.ShowMenu();
        game.Wait(0.2);
        popup.RateLaterCallback();
        Assert.Equal(corner, game.Wait(1).Hero.Transform.Position);
        // Putting it off is no answer, so the popup remains ready; choosing to rate ends the
        // asking.
        Assert.True(popup.ReadyToDisplayMessage());

        popup.ShowMenu();
        game.Wait(1).Tap("Rate it").Wait(1);
        Assert.Equal(("MainMenu", corner), (game.Screen, game.Hero.Transform.Position));
        Assert.False(popup.ReadyToDisplayMessage());
        Assert.Equal([TBS2GlobalConfig.Instance.AppStoreAddress("Android")!], opened);
    });

    [Fact]
    public void An_outdated_game_offers_the_update_even_on_a_slow_clock_but_opens_only_a_web_link() => Play(game =>
    {
        List<string> opened = [];
        game.Online = true;
        game.Clock.UtcNow -= TimeSpan.FromHours(1);
        game.Boot(Profiles.Returning).ClearPopups();
        Links.Opener = link => opened.Add(link.OriginalString);
        TBS2StaticConfig.Instance.requiredServerVersion = "99.0.0";
        game.Tap("Settings").Tap("Back").UntilScreen(nameof(UpdateAvailablePopup)).Tap("Update");
        Assert.Contains("Update available", game.Texts);

        // The popup stays open after the first tap, so the address can be swapped and tapped
        // again. The file link is refused with a logged error, and the list still holds just the
        // web link.
        TBS2StaticConfig.Instance.updateUrl = "file:///bin/sh";
        game.Tap("Update");
        Assert.Equal(["https://backlot.example/download"], opened);
        Assert.Contains("Could not find valid url", Assert.Single(game.TakeErrors()));
    });
}
