namespace Backlot.Authoring;

/// <summary>The weeks and prizes of the token hunt.</summary>
internal static class TokenHunt
{
    private const int kDays = 7 * WeeklyHuntManager.kMaxWeeks;

    /// <summary>A Monday. One hunt follows another from then on, so there is always one to join.</summary>
    private static readonly DateTime s_FirstHunt = new(2024, 1, 1);

    public static WeeklyHuntManager Build() => new()
    {
        HuntStartDateWorld = new(s_FirstHunt.AddDays((GameCalendar.LocalNow - s_FirstHunt).Days / kDays * kDays)),
        WeeklyHuntGrandPrizeTokenQuantity = 30,
        TalentScoutRewardProductCategory = ProgressFronts.kHuntFront,
        TalentScoutRewardProductName = ProgressFronts.kHuntPrize,
        m_huntData =
        [
            Week(10, PrizeKinds.kCoins, 500, "Icon_coinspack2"),
            Week(15, PrizeKinds.kHeadStarts, 3, "Icon_Graphic_BoostStart"),
            Week(20, "Gem", 5, "Icon_gemspack2"),
        ],
    };

    private static WeeklyHuntData Week(int tokens, string prize, int quantity, string sprite) =>
        new() { m_tokenQuantity = tokens, m_Id = prize, m_rewardQuantity = quantity, m_atlasSprite = sprite };
}
