namespace Backlot.Game;

/// <summary>The collider tags that the hero and the ball react to.</summary>
public static class GameTags
{
    public const string kObstacle = "Obstacle";
    public const string kIndestructable = "ObstacleIndestructable";
    public const string kTrample = "ObstacleTrample";

    /// <summary>An overhead that caps a jump without hurting.</summary>
    public const string kOverhead = "ObstacleHead";

    /// <summary>An edge wall: a swipe toward it is refused.</summary>
    public const string kLaneClosed = "LaneClosed";

    public const string kTackler = "Tackler";
    public const string kSoft = "Soft";
    public const string kFootballer = "ObstacleFootballer";

    public const string kBuilding = "Trigger_Building";
    public const string kJumpDetection = "Trigger_JumpDetection";
    public const string kDuckDetection = "Trigger_DuckDetection";
    public const string kEffectsManager = "Trigger_EffectsManager";
    public const string kMetric = "Trigger_Metric";
    public const string kKnocker = "Trigger_Knocker";
    public const string kTacklerJumpDetection = "Trigger_Tackler_JumpDetection";
    public const string kTutorial = "Trigger_Tutorial";
    public const string kStripPowerups = "Trigger_StripPowerups";
    public const string kRunningMode = "Trigger_RunningMode";
    public const string kTunnel = "Trigger_Tunnel";
    public const string kDuck = "Trigger_Duck";
    public const string kThemeChange = "Trigger_ThemeChange";
    public const string kHiddenRoute = "Trigger_HiddenRoute";
    public const string kActionJump = "Trigger_Action_Jump";
}
