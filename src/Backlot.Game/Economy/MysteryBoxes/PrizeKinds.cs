namespace Backlot.Game;

/// <summary>The ids of the prizes in mystery boxes, which are also the keys of their names.</summary>
public static class PrizeKinds
{
    /// <summary>Prize of coins.</summary>
    public const string kCoins = "MysteryBox_Coin";

    /// <summary>Prize of the jackpot of coins.</summary>
    public const string kJackpot = "MysteryBox_Jackpot";

    /// <summary>Prize of gems.</summary>
    public const string kGems = "MysteryBox_Gem";

    /// <summary>Prize of boards.</summary>
    public const string kBoards = "MysteryBox_Board";

    /// <summary>Prize of head starts.</summary>
    public const string kHeadStarts = "MysteryBox_StartBoost";

    /// <summary>Prize of score boosts.</summary>
    public const string kScoreBoosts = "MysteryBox_ScoreBoost";

    /// <summary>Prize of character tokens.</summary>
    public const string kTokens = "MysteryBox_Token";

    /// <summary>The setting that a prize adds to. Tokens have none: each character keeps his own.</summary>
    public static string? BalanceOf(string? id) => id switch
    {
        kCoins or kJackpot => nameof(User.UserKeys.Currency_Coins),
        kGems => nameof(User.UserKeys.Currency_Gems),
        kBoards => "Boost_Skateboard",
        kHeadStarts => "Boost_BoostStart",
        kScoreBoosts => "Boost_ScoreBoost",
        _ => null,
    };

    public static string? ModelPathOf(string? id) => id switch
    {
        kCoins => "MysteryBox/LootBag",
        kJackpot => "MysteryBox/JackPot",
        kGems => "MysteryBox/Gems",
        kBoards => "MysteryBox/skateboard",
        kHeadStarts => "MysteryBox/Boost",
        kScoreBoosts => "MysteryBox/Multiplier",
        kTokens => "MysteryBox/CharacterToken",
        _ => null,
    };
}
