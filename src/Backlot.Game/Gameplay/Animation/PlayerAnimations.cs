namespace Backlot.Game;

/// <summary>The hero's animation names, before the runner adds its prefix.</summary>
public static class PlayerAnimations
{
    /// <summary>The ordinary run cycle.</summary>
    public const string EndlessCycleDefault = "Cycle";

    /// <summary>The run cycle while double jump lasts.</summary>
    public const string EndlessCycleDoubleJump = "CycleDoubleJump";

    /// <summary>The run cycle while invincibility lasts.</summary>
    public const string EndlessCycleInvincibility = "CycleInvincibility";

    /// <summary>The slide under an obstacle.</summary>
    public const string EndlessDuck = "Duck";

    /// <summary>The dive from a jump straight down to the ground.</summary>
    public const string EndlessSlam = "Slam";

    /// <summary>The stumble after glancing off something.</summary>
    public const string EndlessHit = "GlanceL";

    /// <summary>The glance off something on the left.</summary>
    public const string EndlessGlanceL = "GlanceL";

    /// <summary>The glance off something on the right.</summary>
    public const string EndlessGlanceR = "GlanceR";

    /// <summary>The bounce back from a wall on the left.</summary>
    public const string EndlessBounceL = "BounceL";

    /// <summary>The bounce back from a wall on the right.</summary>
    public const string EndlessBounceR = "BounceR";

    /// <summary>The step into the lane on the left.</summary>
    public const string EndlessSwitchL = "SwitchL";

    /// <summary>The step into the lane on the right.</summary>
    public const string EndlessSwitchR = "SwitchR";

    /// <summary>The fall of a jump.</summary>
    public const string EndlessJumpDescend = "JumpDescending";

    /// <summary>The landing at the end of a fall.</summary>
    public const string EndlessJumpDescendOut = "JumpDescending_Out";

    /// <summary>The rise of a jump.</summary>
    public const string EndlessJumpAscend = "JumpAscending";

    /// <summary>The high arc of a coin jump.</summary>
    public const string EndlessCoinJump = "CoinJump";

    /// <summary>The kick at a target.</summary>
    public const string EndlessKick = "Kick";

    /// <summary>The hero picking something up.</summary>
    public const string EndlessPickup = "Pickup1";

    /// <summary>The hero losing a tackle.</summary>
    public const string EndlessTackleLose = "TackleLose1";

    /// <summary>The hero winning a tackle.</summary>
    public const string EndlessTackleWin = "TackleWin";

    /// <summary>The recovery after winning a tackle.</summary>
    public const string EndlessTackleWinOut = "TackleWin_Out";

    /// <summary>The kick at the start of a coin jump.</summary>
    public const string EndlessKickCoinJump = "KickCoinJump";

    /// <summary>The take-off of a rocket boost.</summary>
    public const string EndlessTakeOff = "TakeOff";

    /// <summary>Standing in the front end.</summary>
    public const string FrontEndIdle = "Idle";

    /// <summary>Coming into the front end.</summary>
    public const string FrontEndIn = "Idle";

    /// <summary>Leaving the front end.</summary>
    public const string FrontEndOut = "Idle";

    /// <summary>The start of a run from the front end.</summary>
    public const string FrontEndGameStart = "GameStart";

    /// <summary>The start of a run straight after another.</summary>
    public const string FrontEndGameRestart = "GameStartRestart";

    /// <summary>A character coming in at a change of character.</summary>
    public const string CharacterSwapIn = "TransIn";

    /// <summary>A character going out at a change of character.</summary>
    public const string CharacterSwapOut = "TransOut";

    /// <summary>Gone, after a change of character.</summary>
    public const string CharacterSwapEnd = "TransEnd";

    /// <summary>Standing by the best score.</summary>
    public const string HighScoreIdle = "HighScoreIdle";

    /// <summary>A fidget while standing by the best score.</summary>
    public const string HighScoreTwitch = "HighScoreTwitch";

    /// <summary>The cheer for a new best score.</summary>
    public const string HighScoreSuccess = "HighScore";

    /// <summary>The end of a run.</summary>
    public const string HighScoreEndRun = "RunEnd";

    /// <summary>The cheer for a purchase.</summary>
    public const string StorePurchase = "Purchase";

    /// <summary>The walk up to a penalty.</summary>
    public const string PenatlyIntro = "PenaltyIntro";

    /// <summary>Waiting to take a penalty.</summary>
    public const string PenaltyIdle = "PenaltyIdle";

    /// <summary>The penalty kick.</summary>
    public const string PenaltyEnd = "PenaltyEnd";

    /// <summary>Waiting between penalties.</summary>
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
