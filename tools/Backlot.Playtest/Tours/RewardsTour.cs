/*
 * Shows each reward page by calling it directly with made-up data, since no run is played here to
 * earn anything. Each block opens a page, looks at it before and after its prize is given, where
 * it has both states, and collects or dismisses it so that the next page starts clear. The last
 * block builds a panel on the main menu instead of opening a screen.
 */
namespace Backlot.Playtest;

/// <summary>The pages that pay missions, the hunt, challenges and gifts. Nothing in the game leads to them.</summary>
internal sealed class RewardsTour : Tour
{
    protected override void Walk()
    {
        Game.Boot(Profiles.Returning).ClearPopups();
        var missions = MissionManager.Instance;
        missions.ClearSessionList();
        // Stands in for a run's finished missions and must come before ShowMenu; a pool of fewer
        // than three gives what it has.
        missions.GetCompletedLastRun().AddRange(missions.m_MissionPool.Take(3));
        GoalsEndScreen.Instance.ShowMenu();
        Look<GoalsEndScreen>(settle: 1.5);
        Look<GoalsEndScreen>("Active", settle: 4);
        Game.Press(Key.Enter).ClearPopups().CollectTokens(22);

        TalentScoutEndFlow.Instance.ShowMenu();
        Look<TalentScoutEndFlow>();
        Look<TalentScoutEndFlow>("Prize", settle: 1.5);
        Game.Tap("Collect").Press(Key.Enter).ClearPopups();

        ChallengeRewardScreen.DisplayRewards([Reward("Coins", 500), Reward("Gems", 3), Reward("Boosts", 2)]);
        Game.Tap("Ok");
        Look(nameof(ChallengeRewardScreen));
        Game.Tap("Claim");

        GiftBoxRewardPage.OpenMenu([new GiftBulletin { GiftType = PrizeKinds.kCoins, Quantity = 500 }], lShowCount: true);
        Look<GiftBoxRewardPage>();
        Game.Tap(GiftBoxRewardPage.kCollectButton);
        Look<GiftBoxRewardPage>("Opened", settle: 1.3);
        Game.Tap(GiftBoxRewardPage.kContinueButton);

        // Needs the main menu's container as parent, and uses the last rarity in the list.
        Resources.Require<SceneObject>("MysteryBox/CategoryPanel").Clone(MainMenuScreen.Instance.m_NormalContainer.Transform)
            .Require<MysteryBoxPanel>().InitWithCategory(MysteryBoxManager.Instance.mysteryBoxPrizes.m_rarities[^1]);
        Look(nameof(MysteryBoxPanel));
    }

    // The backend names its event in the player's language, as the tables name the cups.
    private static ChallengeRewardTile.DataPack Reward(string kind, int amount) =>
        new(Texts.Get("TournamentLeague_Street"), ChallengeManager.Filled("ChallengeSummary_Distance", 5000),
            new WispnetChallengeReward { m_RewardType = kind, m_RewardValue = amount });
}
