/*
 * Names the achievements whose order and spelling GameServiceIds relies on: it reaches ranks 2 and
 * 3 by adding to rank 1, and builds each id from the member's name, so inserting or renaming
 * members changes ids.
 */
namespace Backlot.Game;

/// <summary>The game's achievements. The ranks of one feat follow each other.</summary>
public enum TBAchievement
{
    /// <summary>
    /// Like _MAX, a marker that TBAchievementManager refuses to report.
    /// </summary>
    _NONE,
    Teammate,
    Captain,
    TopTeam,
    TavorinReturns_Rank1, TavorinReturns_Rank2, TavorinReturns_Rank3,
    Sharpshooter_Rank1, Sharpshooter_Rank2, Sharpshooter_Rank3,
    ManOfSteel_Rank1, ManOfSteel_Rank2, ManOfSteel_Rank3,
    Entrepreneur_Rank1, Entrepreneur_Rank2, Entrepreneur_Rank3,
    SkillsToPayTheBills_Rank1, SkillsToPayTheBills_Rank2, SkillsToPayTheBills_Rank3,
    CantStopMeNow_Rank1, CantStopMeNow_Rank2, CantStopMeNow_Rank3,
    LeadByExample_Rank1, LeadByExample_Rank2, LeadByExample_Rank3,
    BlazeTheTrail_Rank1, BlazeTheTrail_Rank2, BlazeTheTrail_Rank3,
    Perfectionist_Rank1, Perfectionist_Rank2, Perfectionist_Rank3,
    WinningStreak_Rank1, WinningStreak_Rank2, WinningStreak_Rank3, WinningStreak_Rank4,
    _MAX,
}
