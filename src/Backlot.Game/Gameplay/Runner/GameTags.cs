namespace Backlot.Game;

/// <summary>The collider tags that the hero and the ball react to.</summary>
public static class GameTags
{
    /// <summary>An obstacle that kills at its front and is smashed by invincibility.</summary>
    public const string kObstacle = "Obstacle";

    /// <summary>An obstacle that nothing smashes.</summary>
    public const string kIndestructable = "ObstacleIndestructable";

    /// <summary>An obstacle that an invincible hero runs over.</summary>
    public const string kTrample = "ObstacleTrample";

    /// <summary>An overhead that caps a jump without hurting.</summary>
    public const string kOverhead = "ObstacleHead";

    /// <summary>An edge wall: a swipe toward it is refused.</summary>
    public const string kLaneClosed = "LaneClosed";

    /// <summary>A tackling footballer.</summary>
    public const string kTackler = "Tackler";

    /// <summary>A soft thing that trips the hero without killing him.</summary>
    public const string kSoft = "Soft";

    /// <summary>A footballer who stands in the way.</summary>
    public const string kFootballer = "ObstacleFootballer";

    /// <summary>A trigger round a building's inside.</summary>
    public const string kBuilding = "Trigger_Building";

    /// <summary>A trigger where a jump is looked for.</summary>
    public const string kJumpDetection = "Trigger_JumpDetection";

    /// <summary>A trigger where a slide is looked for.</summary>
    public const string kDuckDetection = "Trigger_DuckDetection";

    /// <summary>A trigger that changes the zone's look.</summary>
    public const string kEffectsManager = "Trigger_EffectsManager";

    /// <summary>A trigger that reports to analytics.</summary>
    public const string kMetric = "Trigger_Metric";

    /// <summary>A trigger that knocks the hero into another lane.</summary>
    public const string kKnocker = "Trigger_Knocker";

    /// <summary>A trigger over a tackler where a jump is looked for.</summary>
    public const string kTacklerJumpDetection = "Trigger_Tackler_JumpDetection";

    /// <summary>A trigger that shows a tutorial's prompt.</summary>
    public const string kTutorial = "Trigger_Tutorial";

    /// <summary>A trigger that ends the power-ups in force.</summary>
    public const string kStripPowerups = "Trigger_StripPowerups";

    /// <summary>A trigger that changes how the hero runs.</summary>
    public const string kRunningMode = "Trigger_RunningMode";

    /// <summary>A trigger at a tunnel's mouth or end.</summary>
    public const string kTunnel = "Trigger_Tunnel";

    /// <summary>A trigger at the start or end of a low stretch.</summary>
    public const string kDuck = "Trigger_Duck";

    /// <summary>A trigger that changes the theme.</summary>
    public const string kThemeChange = "Trigger_ThemeChange";

    /// <summary>A trigger on a hidden route.</summary>
    public const string kHiddenRoute = "Trigger_HiddenRoute";

    /// <summary>A trigger that makes the hero jump.</summary>
    public const string kActionJump = "Trigger_Action_Jump";
}
