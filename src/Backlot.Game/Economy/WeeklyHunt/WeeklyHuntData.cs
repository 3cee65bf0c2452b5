namespace Backlot.Game;

/// <summary>One week of the token hunt: its target and its prize.</summary>
public sealed class WeeklyHuntData
{
    /// <summary>"MysteryBox_Coin", "MysteryBox_Board", "MysteryBox_StartBoost" or "Gem"; also the key of its name.</summary>
    public string m_Id = "_Platform";

    public int m_tokenQuantity = 20;
    public required string m_atlasSprite;
    public int m_rewardQuantity = 5;

    /// <summary>The name of another grand prize for this week.</summary>
    public string? m_RewardProductOverride;
}
