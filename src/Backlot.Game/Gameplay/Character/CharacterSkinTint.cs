namespace Backlot.Game;

/// <summary>A skin colour with its shade.</summary>
public sealed class CharacterSkinTint : Component
{
    /// <summary>The skin's colour.</summary>
    public Colour m_Colour;

    /// <summary>The skin's colour in shade.</summary>
    public Colour m_ShadeColour;
}
