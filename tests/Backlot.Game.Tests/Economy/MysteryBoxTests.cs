/*
 * Checks prize draws, the daily video's gems and the gift page against a booted game. Draws are
 * made straight on MysteryBoxManager, while videos and gifts also go through their popups, which
 * must be tapped away before the next step. The game's clock is moved by hand to make a new day.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class MysteryBoxTests : WholeGame
{
    private static MysteryBoxManager Boxes => MysteryBoxManager.Instance;

    [Fact]
    public void Draws_follow_the_weights_and_the_shipped_settings_replace_the_mini_table() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        Boxes.UpdateRewardBox();
        // This entry must not share in the mini draw: 99 parts beside, say, 100 others would take
        // half the draws and put 700 coin prizes out of reach.
        Boxes.mysteryBoxLite.m_rarities.Insert(0,
            new() { probability = 99, jackpotType = MysteryBoxPrizeDistribution.eJackPotType.DailyEventJackpot });

        var coins = Enumerable.Range(0, 1000).Select(_ => Boxes.GenerateRandomPrize(MysteryBoxManager.EMysteryBoxType.Mini))
            .Where(prize => prize?.m_Id == PrizeKinds.kCoins).Select(prize => prize!.quantityAwarded).ToList();

        // At a share of three in four, 1000 draws give 750 with a standard deviation of about 14,
        // so chance hardly ever leaves these bounds.
        Assert.InRange(coins.Count, 700, 800);
        Assert.Equal((25, 99, true), (coins.Min(), coins.Max(), Boxes.CanDisplayMysteryBoxReward()));
    });

    [Fact]
    public void Only_the_first_video_of_a_day_pays_gems() => Play(game =>
    {
        game.Boot(Profiles.Rich).ClearPopups();
        Boxes.RewardDailyVideoAd();
        game.Tap("Ok").Clock.Skip(TimeSpan.FromDays(1));
        Boxes.RewardDailyVideoAd();
        game.Tap("Ok");
        Boxes.RewardDailyVideoAd();

        // Three videos on two days pay twice: 2000 gems and 4 more.
        Assert.Equal((2004, 2), (Preferences.GetInt("Currency_Gems"), Preferences.GetInt("LastGemVideoCount")));
        game.Clock.UtcNow -= TimeSpan.FromDays(1);
        Assert.True(MysteryBoxManager.HadGemVideoToday, "A clock set back to the day before brings no second day's gems.");
        Assert.True(UIScreenBase.IsScreenInStack(MainMenuScreen.Instance));
    });

    [Fact]
    public void Gifts_are_opened_in_turn_and_an_unknown_one_is_passed_over() => Play(game =>
    {
        game.Boot(Profiles.Rich).ClearPopups();
        var gifts = BulletinManager.Instance.giftList;
        gifts.AddRange(new() { GiftType = "Pony", Quantity = 1 }, new() { GiftType = PrizeKinds.kGems, Quantity = 30 });

        GiftBoxRewardPage.OpenMenu(gifts, lShowCount: true);
        game.Tap(GiftBoxRewardPage.kCollectButton).Tap(GiftBoxRewardPage.kCollectButton).Wait(1.1);
        Assert.Contains("2 of 2", game.Texts);
        game.Tap(GiftBoxRewardPage.kContinueButton).UntilScreen(nameof(MainMenuScreen), 1);

        // The unknown gift adds nothing to the 2000 gems, yet it too is gone from the list.
        Assert.Equal((2030, 0), (Preferences.GetInt("Currency_Gems"), gifts.Count));
        Assert.True(CameraController.Instance.mainCamera.Object.ActiveSelf && GameController.Instance.BackButtonEnabled);
    });
}
