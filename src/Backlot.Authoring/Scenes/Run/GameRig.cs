/*
 * Assembles the game controller with its settings: one theme, the endless and tutorial tracks,
 * five daily rewards and the back sound. Build does no warming up itself; it hands WarmUp over as
 * a delegate, and graphics and sounds are prepared when that is called.
 */
namespace Backlot.Authoring;

/// <summary>The game controller, with the track that it builds.</summary>
internal static class GameRig
{
    public static SceneObject Build() => new("GameController", FoundationObjects.Console(), new BamabooLog(), new GameController
    {
        themeData = [new() { identifier = "Street", transitionEffectsPrefix = ZoneLooks.kPrefix, day = new Context("Core") }],
        endlessControllerReference = TrackContent.Controller(),
        tutorialTrackList = TrackContent.Tutorial(),
        endlessTrackOffsetZ = 0,
        dailyRewards = [Coins(250), Coins(500), Coins(750), Coins(1000), SuperMysteryBox()],
        m_WarmupShaders = WarmUp,
        m_BackButtonSound = Sounds.Back.Cue(),
    });

    private static void WarmUp()
    {
        Graphics.WarmUp();
        SoundRig.WarmUp();
    }

    private static GameController.DailyBonusRewards Coins(int quantity) => new() { quantity = quantity };

    /// <summary>
    /// Here the quantity counts boxes, since the reward type is set; Coins leaves the type at its
    /// default.
    /// </summary>
    private static GameController.DailyBonusRewards SuperMysteryBox() =>
        new() { quantity = 1, rewardType = GameController.DailyBonusRewards.ERewardType.kRewardSuperMysteryBox };
}
