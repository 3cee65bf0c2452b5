namespace Backlot.Game;

/// <summary>The shin pads that each side of a match wears.</summary>
public sealed class OneVsOneShinPads : Behaviour
{
    /// <summary>Shows the player's shin pads; null for none.</summary>
    public TextureWidget? m_UserShinpadTexture;

    /// <summary>Names the player's shin pads; null for none.</summary>
    public Label? m_UserShinpadName;

    /// <summary>Holds the player's shin pads; hidden when there are none; null for none.</summary>
    public SceneObject? m_UserShinPadsRootUI;

    /// <summary>Names the opponent's shin pads; null for none.</summary>
    public Label? m_OpponentShinpadName;

    /// <summary>Shows the opponent's shin pads; null for none.</summary>
    public TextureWidget? m_OpponentShinpadTexture;

    /// <summary>Holds the opponent's shin pads; hidden when there are none; null for none.</summary>
    public SceneObject? m_OpponentShinPadsRootUI;

    public void HideShinPads()
    {
        m_UserShinPadsRootUI?.SetActive(false);
        m_OpponentShinPadsRootUI?.SetActive(false);
    }

    /// <summary>Loads each side whose item is given and leaves the other as it was.</summary>
    public void SetShinpads(string? playerItem, string? opponentItem)
    {
        if (!string.IsNullOrEmpty(playerItem))
            LoadShinPad(playerItem, m_UserShinpadName, m_UserShinpadTexture, m_UserShinPadsRootUI);
        if (!string.IsNullOrEmpty(opponentItem))
            LoadShinPad(opponentItem, m_OpponentShinpadName, m_OpponentShinpadTexture, m_OpponentShinPadsRootUI);
    }

    /// <summary>Both sides are shown on the current character, whose pictures every shin pad has.</summary>
    public void LoadShinPad(string? itemId, Label? label, TextureWidget? picture, SceneObject? root)
    {
        try
        {
            if (string.IsNullOrEmpty(itemId))
                throw new ArgumentException("Shinpads are blank/null.");
            string character = CharacterManager.Instance.AssetName ?? "";
            picture?.Texture = Resources.Load<Texture>($"Characters/{character}/Thumbnails/{itemId}_Shin");
            label?.Text = Texts.Get(itemId);
            root?.SetActive(true);
            if (root?.GetInChildren<PositionTween>(includeInactive: true) is { } slide)
                slide.Restart();
        }
        catch (Exception failure)
        {
            Log.Warning("[OneVsOneShinPads] Hiding shinpads display because: " + failure.Message);
            root?.SetActive(false);
        }
    }
}
