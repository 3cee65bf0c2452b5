namespace Backlot.Game;

/// <summary>The hero's animation names, before the runner adds its prefix.</summary>
public static class PlayerAnimations
{
    public const string EndlessCycleDefault = "Cycle";
    public const string EndlessCycleDoubleJump = "CycleDoubleJump";
    public const string EndlessCycleInvincibility = "CycleInvincibility";
    public const string EndlessDuck = "Duck";
    public const string EndlessSlam = "Slam";
    public const string EndlessHit = "GlanceL";
    public const string EndlessGlanceL = "GlanceL";
    public const string EndlessGlanceR = "GlanceR";
    public const string EndlessBounceL = "BounceL";
    public const string EndlessBounceR = "BounceR";
    public const string EndlessSwitchL = "SwitchL";
    public const string EndlessSwitchR = "SwitchR";
    public const string EndlessJumpDescend = "JumpDescending";
    public const string EndlessJumpDescendOut = "JumpDescending_Out";
    public const string EndlessJumpAscend = "JumpAscending";
    public const string EndlessCoinJump = "CoinJump";
    public const string EndlessKick = "Kick";
    public const string EndlessPickup = "Pickup1";
    public const string EndlessTackleLose = "TackleLose1";
    public const string EndlessTackleWin = "TackleWin";
    public const string EndlessTackleWinOut = "TackleWin_Out";
    public const string EndlessKickCoinJump = "KickCoinJump";
    public const string EndlessTakeOff = "TakeOff";
    public const string FrontEndIdle = "Idle";
    public const string FrontEndIn = "Idle";
    public const string FrontEndOut = "Idle";
    public const string FrontEndGameStart = "GameStart";
    public const string FrontEndGameRestart = "GameStartRestart";
    public const string CharacterSwapIn = "TransIn";
    public const string CharacterSwapOut = "TransOut";
    public const string CharacterSwapEnd = "TransEnd";
    public const string HighScoreIdle = "HighScoreIdle";
    public const string HighScoreTwitch = "HighScoreTwitch";
    public const string HighScoreSuccess = "HighScore";
    public const string HighScoreEndRun = "RunEnd";
    public const string StorePurchase = "Purchase";
    public const string PenatlyIntro = "PenaltyIntro";
    public const string PenaltyIdle = "PenaltyIdle";
    public const string PenaltyEnd = "PenaltyEnd";
    public const string PenaltyLoop = "PenaltyLoop";

    private static readonly ShuffleBag<string> p_FrontEndVariants =
        new(["IdleVariant01", "IdleVariant02", "IdleTwitch01", "IdleTwitch02"]);

    /// <summary>The run cycle that suits the power-ups in force.</summary>
    public static string EndlessCycle =>
        PlayerController.Instance.m_BoostState != PlayerController.eBoostState.None ? EndlessCycleDefault
        : PickupManager.Instance.DoubleJump ? EndlessCycleDoubleJump
        : PickupManager.Instance.Invincibility ? EndlessCycleInvincibility
        : EndlessCycleDefault;

    /// <summary>Another of the main menu's idle variations at each reading.</summary>
    public static string FrontEndVariant => p_FrontEndVariants.Next();
}
