namespace Backlot.Game;

/// <summary>The fixed ids of the buttons and switches that the game puts on the debug console.</summary>
public static class SkyMiteHelper
{
    public const int FuncId_Pickup_ScoutToken = -1;
    public const int FuncId_Optimisation = 0;
    public const int FuncId_Toggle1390Build = 1;
    public const int FuncId_EndlessOverview = 2;
    public const int FuncId_DifficultyInfo = 3;
    public const int FuncId_CameraFXDebug = 4;
    public const int FuncId_InstantiateTester = 5;
    public const int FuncId_AdMobVideo = 6;
    public const int FuncId_AdMobInterstitial = 7;
    public const int FuncId_Pickup_CoinJump = 8;
    public const int FuncId_Pickup_DoubleJump = 9;
    public const int FuncId_Pickup_RocketBoost = 10;
    public const int FuncId_Pickup_Magnet = 11;
    public const int FuncId_Pickup_MysteryBox = 12;
    public const int FuncId_Pickup_MysteryBoxGold = 13;
    public const int FuncId_Pickup_Letter = 14;
    public const int FuncId_ToggleDebugStart = 15;
    public const int FuncId_ToggleGameOverview = 16;
    public const int FuncId_KnockerLeft = 17;
    public const int FuncId_KnockerRight = 18;
    public const int FuncId_DailyEventDebugWindow = 19;
    public const int FuncId_ShowRateMe = 20;
    public const int FuncId_AddTokens = 21;
    public const int FuncId_CompleteWeeklyHunt = 22;
    public const int FuncId_ToggleMessagemanagerMenu = 23;
    public const int FuncId_Pickup_GiftBox = 24;
    public const int FuncId_UnlockGoalTutorials = 25;
    public const int FuncId_Pickup_Invincibility = 26;
    public const int FuncId_AddTickets = 27;
    public const int FuncId_AddGold = 28;
    public const int FuncId_AddGoal = 29;
    public const int FuncId_MissionsComplete = 31;

    public const int ToggleId_Invincibility = 0;
    public const int ToggleId_Advance = 1;
    public const int ToggleId_TopSpeed = 2;
    public const int ToggleId_DebugControls = 3;
    public const int ToggleId_SlideRunning = 4;
    public const int ToggleId_Lod = 5;
    public const int ToggleId_VideoRecorder = 8;
    public const int ToggleId_SFX = 10;
    public const int ToggleId_UI = 11;
    public const int ToggleId_FaceChanges = 12;
    public const int ToggleId_LaneItems = 13;
    public const int ToggleId_Decorations = 14;
    public const int ToggleId_BaseMesh = 15;
    public const int ToggleId_EndlessHUD = 16;
    public const int ToggleId_LocalNotificationTest = 17;
    public const int ToggleId_1vs1MirrorSeed = 18;
}
