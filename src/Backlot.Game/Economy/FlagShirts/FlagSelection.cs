namespace Backlot.Game;

// Not built yet: flag shirts.
/// <summary>Asks for the player's country.</summary>
public sealed class FlagSelection : UISingletonScreen<FlagSelection>
{
    public Texture? m_CurrentFlagTexture => null;

    protected override string m_ScreenName => nameof(FlagSelection);
}
