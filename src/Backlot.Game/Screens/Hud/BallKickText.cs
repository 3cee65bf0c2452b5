namespace Backlot.Game;

/// <summary>The floating text of a kick at nothing, in a random colour.</summary>
public sealed class BallKickText : BallText
{
    /// <summary>The widgets tinted with the drawn colour.</summary>
    public Widget[] m_ColourWidgets = [];

    /// <summary>The colours of which one is drawn.</summary>
    public Colour[] m_Colours = [];

    public void SetColour()
    {
        if (Expect(m_ColourWidgets.Length > 0 && m_Colours.Length > 0, nameof(BallKickText)))
            Tint(m_ColourWidgets, PickFrom(m_Colours));
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        SetColour();
    }
}
