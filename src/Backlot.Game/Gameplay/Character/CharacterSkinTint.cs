namespace Backlot.Game;

/// <summary>A skin colour with its shade.</summary>
public sealed class CharacterSkinTint : Component
{
    public Colour m_Colour;
    public Colour m_ShadeColour;
}
