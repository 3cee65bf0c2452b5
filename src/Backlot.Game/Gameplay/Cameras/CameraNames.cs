namespace Backlot.Game;

/// <summary>The camera behaviours that the game switches to. Each is an object called "Camera_" and its name.</summary>
public static class CameraNames
{
    public const string kFollow = "Follow";
    public const string kFollowBoost = "FollowBoost";
    public const string kFollowDuck = "FollowDuck";
    public const string kFollowTunnel = "FollowTunnel";
    public const string kCoinJump = "CoinJump";
    public const string kSaveMe = "SaveMe";
    public const string kFollowCutscene = "FollowCutscene";
    public const string kFollowCutsceneStatic = "FollowCutsceneStatic";
    public const string kFollowPenalty = "FollowPenalty";
    public const string kFollowThemeStart = "FollowThemeStart";
    public const string kFollowEndTheme = "FollowEndTheme";
}
