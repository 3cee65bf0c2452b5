namespace Backlot.Game;

/// <summary>The ids of the prizes in mystery boxes, which are also the keys of their names.</summary>
public static class PrizeKinds
{
    public const string kCoins = "MysteryBox_Coin";
    public const string kJackpot = "MysteryBox_Jackpot";
    public const string kGems = "MysteryBox_Gem";
    public const string kBoards = "MysteryBox_Board";
    public const string kHeadStarts = "MysteryBox_StartBoost";
    public const string kScoreBoosts = "MysteryBox_ScoreBoost";
    public const string kTokens = "MysteryBox_Token";

    /// <summary>The setting that a prize adds to. Tokens have none: each character keeps his own.</summary>
    public static string? BalanceOf(string? id) => id switch
    {
        kCoins or kJackpot => "Currency_Coins",
        kGems => "Currency_Gems",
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
