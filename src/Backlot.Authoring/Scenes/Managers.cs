namespace Backlot.Authoring;

/// <summary>The managers that have nothing to show. Each may rely on those above it.</summary>
internal static class Managers
{
    public static SceneObject Build() => new("Managers",
        new AspectControl(),
        new PerformanceDetector(),
        new TBBadgeManager(),
        new BamabooLog(),

        new User(),
        new WispNetterManager(),
        new TBS2GlobalConfig(),
        new TBS2StaticConfig(),
        new ABFeatureManager(),
        new NaughtyListHelper(),
        new LastPlayedHelper(),

        new MetricsManager(),
        new TumoAdverts(),
        new TumoVideoRecorder(),
        new KestrixSDKHelper(),

        new StoreManager(),
        new MissionManager(),
        new ChallengeManager(),
        new WeeklyHuntManager(),
        new MysteryBoxManager(),
        new BulletinManager(),
        new FlashSaleMgr(),
        new TShirtDataManager(),
        new OutfitPowerManager(),

        new MatchManager(),
        new TournamentManager(),
        new TeamManager(),
        new FriendChallengeManager());
}
