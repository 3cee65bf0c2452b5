namespace Backlot.Game;

/// <summary>The floating text of a goal, with the points it earned.</summary>
public sealed class BallHitText : BallText
{
    /// <summary>Shows the points that the goal earned.</summary>
    public required Label m_HitLabel;

    /// <summary>Take the colour of the target's value.</summary>
    public Widget[] m_ColourWidgets = [];

    public void Init(int lPointsRaw, int lPoints)
    {
        SetColour(lPointsRaw);
        SetText(lPoints);
    }

    public void SetColour(int lPointsRaw)
    {
        if (Expect(m_ColourWidgets.Length > 0, nameof(BallHitText)))
            Tint(m_ColourWidgets, TieredTargetController.Instance.GetTargetColour(lPointsRaw));
    }

    public void SetText(int lPoints) => m_HitLabel.Text = string.Create(CultureInfo.InvariantCulture, $"+{lPoints}");
}
