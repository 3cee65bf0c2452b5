namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The shin pads that each side of a match wears.</summary>
public sealed class OneVsOneShinPads : Behaviour
{
    public TextureWidget? m_UserShinpadTexture;
    public Label? m_UserShinpadName;
    public SceneObject? m_UserShinPadsRootUI;
    public Label? m_OpponentShinpadName;
    public TextureWidget? m_OpponentShinpadTexture;
    public SceneObject? m_OpponentShinPadsRootUI;

    public void HideShinPads() { }

    /// <summary>Loads each side whose item is given and leaves the other as it was.</summary>
    public void SetShinpads(string? playerItem, string? opponentItem) { }

    public void LoadShinPad(string? itemId, Label? label, TextureWidget? picture, SceneObject? root) { }
}
