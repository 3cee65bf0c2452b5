namespace Backlot.Game;

/// <summary>One day of the daily word's streak, with its prize.</summary>
public sealed class DailyChallengeTile : Behaviour
{
    private const float kFocusScale = 1.1f;

    /// <summary>Names the day.</summary>
    public required Label m_DayLabel;

    /// <summary>Shows how many of the prize.</summary>
    public required Label m_QuantityLabel;

    /// <summary>The tile's background.</summary>
    public required Sprite m_BackgroundSprite;

    /// <summary>The tile's border; null for none.</summary>
    public Sprite? m_BorderSprite;

    /// <summary>Ticks a day already won.</summary>
    public required SceneObject m_Tick;

    /// <summary>Sparkles on today's tile.</summary>
    public required RazzleDazzle m_RazelDazzel;

    public void Init(string lDayLabel, bool lFocus, int lQuantity, Colour lBgColour, Colour lBorderColour, bool lTicked,
        bool lSparkle)
    {
        m_DayLabel.Text = lDayLabel;
        m_QuantityLabel.SetNumber(lQuantity);
        m_BackgroundSprite.Colour = lBgColour;
        m_BorderSprite?.Colour = lBorderColour;
        m_Tick.SetActive(lTicked);
        Transform.LocalScale = Vector3.One * (lFocus ? kFocusScale : 1);
        m_RazelDazzel.ResetRazzleDazzle();
        m_RazelDazzel.Enabled = lSparkle;
        m_RazelDazzel.SetActive(lSparkle);
    }
}
