namespace Backlot.Game;

/// <summary>One week of the token hunt: its target and its prize.</summary>
public sealed class WeeklyHuntData
{
    /// <summary>"MysteryBox_Coin", "MysteryBox_Board", "MysteryBox_StartBoost" or "Gem"; also the key of its name.</summary>
    public string m_Id = "_Platform";

    /// <summary>Tokens that the week asks.</summary>
    public int m_tokenQuantity = 20;

    /// <summary>Sprite of the week's prize in the atlas.</summary>
    public required string m_atlasSprite;

    /// <summary>How many of the prize the week gives.</summary>
    public int m_rewardQuantity = 5;

    /// <summary>The name of another grand prize for this week.</summary>
    public string? m_RewardProductOverride;
}
