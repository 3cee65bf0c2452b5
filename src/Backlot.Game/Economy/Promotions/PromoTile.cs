/*
 * Turns one reward of a pack into a name and a picture. Init chooses by the reward's type: counted
 * things go through ShowAmount and get a sprite, while clothes get a loaded texture, and both end
 * in Show. StarterPackPromoPopup clones a tile for each reward and calls Init on it.
 */
namespace Backlot.Game;

/// <summary>One of the things in a promoted pack.</summary>
public sealed class PromoTile : Behaviour
{
    /// <summary>Sprite of coins.</summary>
    public const string SPRITE_COIN_NAME = "Icon_coinspack1";

    /// <summary>Sprite of gems.</summary>
    public const string SPRITE_GEM_NAME = "Icon_gemspack1";

    /// <summary>Sprite of a head start.</summary>
    public const string SPRITE_BOOSTSTART_NAME = "Icon_Graphic_BoostStart";

    /// <summary>Sprite of a score boost.</summary>
    public const string SPRITE_BOOSTSCORE_NAME = "Icon_Graphic_ScoreBoost";

    /// <summary>Shows the name of the thing.</summary>
    public required Label m_NameLabel;

    /// <summary>Shows the thing's sprite, for all but clothes.</summary>
    public required Sprite m_ItemSprite;

    /// <summary>Shows a picture of clothes.</summary>
    public required TextureWidget m_ItemTexture;

    /// <summary>
    /// A reward of a type not listed here changes nothing, so the tile keeps the look of its
    /// template.
    /// </summary>
    public void Init(StoreRewardPackage reward)
    {
        switch (reward)
        {
            case CoinRewardPackage coins:
                ShowAmount(coins.Coins, LocalisationEnum.MysteryBox_Coin, SPRITE_COIN_NAME);
                break;
            case GemRewardPackage gems:
                ShowAmount(gems.Gems, LocalisationEnum.MysteryBox_Gem, SPRITE_GEM_NAME);
                break;
            case BoostStartRewardPackage starts:
                ShowAmount(starts.Count, LocalisationEnum.MysteryBox_StartBoost, SPRITE_BOOSTSTART_NAME);
                break;
            case ScoreMultiplierBooster boosts:
                ShowAmount(boosts.Count, LocalisationEnum.MysteryBox_ScoreBoost, SPRITE_BOOSTSCORE_NAME);
                break;
            case ItemReferenceReward garment:
                // Boots have a picture of their own view: an item "Kit" loads "Kit_Feet" from the
                // front "Boots" and plain "Kit" from any other.
                string view = garment.StoreRef == "Boots" ? "_Feet" : "";
                m_ItemTexture.Texture = Resources.Load<Texture>($"Characters/Tavorin/Thumbnails/{garment.ItemRef}{view}");
                Show(ShopTexts.NameOf(garment), m_ItemTexture);
                break;
        }
    }

    private void ShowAmount(int amount, LocalisationEnum thing, string sprite)
    {
        UI.Instance.SetSprite(m_ItemSprite, sprite);
        Show(ShopTexts.Counted(amount, thing), m_ItemSprite);
    }

    /// <summary>
    /// The picture must be one of the tile's own two widgets. It is switched on and the other off,
    /// so a tile can be filled again with another kind of reward.
    /// </summary>
    private void Show(string name, Widget picture)
    {
        m_NameLabel.Text = name;
        m_ItemSprite.Object.SetActive(picture == m_ItemSprite);
        m_ItemTexture.Object.SetActive(picture == m_ItemTexture);
    }
}
