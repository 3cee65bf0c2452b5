namespace Backlot.Game;

/// <summary>The fixed ids of the buttons and switches that the game puts on the debug console.</summary>
public static class SkyMiteHelper
{
    /// <summary>Button that spawns a scout token pickup.</summary>
    public const int FuncId_Pickup_ScoutToken = -1;

    /// <summary>Button that opens the optimisation window.</summary>
    public const int FuncId_Optimisation = 0;

    /// <summary>Button that toggles the settings of the old build.</summary>
    public const int FuncId_Toggle1390Build = 1;

    /// <summary>Button that opens the endless track's overview.</summary>
    public const int FuncId_EndlessOverview = 2;

    /// <summary>Button that shows the track's difficulty.</summary>
    public const int FuncId_DifficultyInfo = 3;

    /// <summary>Button that shows the camera filter controls.</summary>
    public const int FuncId_CameraFXDebug = 4;

    /// <summary>Button that opens the instantiation tester.</summary>
    public const int FuncId_InstantiateTester = 5;

    /// <summary>Button that shows a rewarded advert.</summary>
    public const int FuncId_AdMobVideo = 6;

    /// <summary>Button that shows an interstitial advert.</summary>
    public const int FuncId_AdMobInterstitial = 7;

    /// <summary>Button that spawns a coin jump pickup.</summary>
    public const int FuncId_Pickup_CoinJump = 8;

    /// <summary>Button that spawns a double jump pickup.</summary>
    public const int FuncId_Pickup_DoubleJump = 9;

    /// <summary>Button that spawns a rocket boost pickup.</summary>
    public const int FuncId_Pickup_RocketBoost = 10;

    /// <summary>Button that spawns a magnet pickup.</summary>
    public const int FuncId_Pickup_Magnet = 11;

    /// <summary>Button that spawns a mystery box pickup.</summary>
    public const int FuncId_Pickup_MysteryBox = 12;

    /// <summary>Button that spawns a gold mystery box pickup.</summary>
    public const int FuncId_Pickup_MysteryBoxGold = 13;

    /// <summary>Button that spawns a letter pickup.</summary>
    public const int FuncId_Pickup_Letter = 14;

    /// <summary>Button that toggles the debug start of a run.</summary>
    public const int FuncId_ToggleDebugStart = 15;

    /// <summary>Button that opens the game overview.</summary>
    public const int FuncId_ToggleGameOverview = 16;

    /// <summary>Button that knocks the hero a lane to the left.</summary>
    public const int FuncId_KnockerLeft = 17;

    /// <summary>Button that knocks the hero a lane to the right.</summary>
    public const int FuncId_KnockerRight = 18;

    /// <summary>Button that opens the daily event's window.</summary>
    public const int FuncId_DailyEventDebugWindow = 19;

    /// <summary>Button that shows the rating request.</summary>
    public const int FuncId_ShowRateMe = 20;

    /// <summary>Button that adds tokens.</summary>
    public const int FuncId_AddTokens = 21;

    /// <summary>Button that completes the weekly hunt at once.</summary>
    public const int FuncId_CompleteWeeklyHunt = 22;

    /// <summary>Button that opens the message manager's menu.</summary>
    public const int FuncId_ToggleMessagemanagerMenu = 23;

    /// <summary>Button that spawns a gift box pickup.</summary>
    public const int FuncId_Pickup_GiftBox = 24;

    /// <summary>Button that unlocks the goal tutorials.</summary>
    public const int FuncId_UnlockGoalTutorials = 25;

    /// <summary>Button that spawns an invincibility pickup.</summary>
    public const int FuncId_Pickup_Invincibility = 26;

    /// <summary>Button that adds tickets.</summary>
    public const int FuncId_AddTickets = 27;

    /// <summary>Button that adds gold.</summary>
    public const int FuncId_AddGold = 28;

    /// <summary>Button that adds a goal.</summary>
    public const int FuncId_AddGoal = 29;

    /// <summary>Button that completes the current missions.</summary>
    public const int FuncId_MissionsComplete = 31;

    /// <summary>Switch that makes the hero invincible.</summary>
    public const int ToggleId_Invincibility = 0;

    /// <summary>Switch that moves the run on by itself.</summary>
    public const int ToggleId_Advance = 1;

    /// <summary>Switch that holds the hero at top speed.</summary>
    public const int ToggleId_TopSpeed = 2;

    /// <summary>Switch that shows the debug controls.</summary>
    public const int ToggleId_DebugControls = 3;

    /// <summary>Switch that keeps the hero sliding.</summary>
    public const int ToggleId_SlideRunning = 4;

    /// <summary>Switch that shows the levels of detail.</summary>
    public const int ToggleId_Lod = 5;

    /// <summary>Switch that records video.</summary>
    public const int ToggleId_VideoRecorder = 8;

    /// <summary>Switch that mutes the sound effects.</summary>
    public const int ToggleId_SFX = 10;

    /// <summary>Switch that hides the interface.</summary>
    public const int ToggleId_UI = 11;

    /// <summary>Switch that lets faces change.</summary>
    public const int ToggleId_FaceChanges = 12;

    /// <summary>Switch that shows the lane items.</summary>
    public const int ToggleId_LaneItems = 13;

    /// <summary>Switch that shows the decorations.</summary>
    public const int ToggleId_Decorations = 14;

    /// <summary>Switch that shows the ground.</summary>
    public const int ToggleId_BaseMesh = 15;

    /// <summary>Switch that shows the endless run's HUD.</summary>
    public const int ToggleId_EndlessHUD = 16;

    /// <summary>Switch that tries the local notifications.</summary>
    public const int ToggleId_LocalNotificationTest = 17;

    /// <summary>Switch that mirrors the versus seed.</summary>
    public const int ToggleId_1vs1MirrorSeed = 18;
}
