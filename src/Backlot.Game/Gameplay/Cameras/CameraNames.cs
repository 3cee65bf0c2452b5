namespace Backlot.Game;

/// <summary>The camera behaviours that the game switches to. Each is an object called "Camera_" and its name.</summary>
public static class CameraNames
{
    /// <summary>Behind the hero while he runs.</summary>
    public const string kFollow = "Follow";

    /// <summary>Behind the hero in a rocket boost.</summary>
    public const string kFollowBoost = "FollowBoost";

    /// <summary>Lower behind the hero while he slides.</summary>
    public const string kFollowDuck = "FollowDuck";

    /// <summary>Closer behind the hero in a tunnel.</summary>
    public const string kFollowTunnel = "FollowTunnel";

    /// <summary>Beside the hero in a coin jump.</summary>
    public const string kCoinJump = "CoinJump";

    /// <summary>On the hero after a crash, while he may be revived.</summary>
    public const string kSaveMe = "SaveMe";

    /// <summary>On the anchors of a cut-scene.</summary>
    public const string kFollowCutscene = "FollowCutscene";

    /// <summary>On one anchor of a cut-scene, without gliding.</summary>
    public const string kFollowCutsceneStatic = "FollowCutsceneStatic";

    /// <summary>On the hero at a penalty.</summary>
    public const string kFollowPenalty = "FollowPenalty";

    /// <summary>At the start of a theme.</summary>
    public const string kFollowThemeStart = "FollowThemeStart";

    /// <summary>Ahead of the hero at the end of a theme.</summary>
    public const string kFollowEndTheme = "FollowEndTheme";
}
