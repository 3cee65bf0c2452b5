/*
 * Shows a reward as a label plus either a sprite or a texture, and rotates through the list when
 * there are several. Init hides every widget, stores the list and shows its first reward; Tick
 * then moves the index on and calls ShowReward again. ShowReward picks a method by the reward's
 * kind, and each of those ends in Show, which alone decides which of the two picture widgets is
 * visible.
 */
namespace Backlot.Game;

/// <summary>Shows one reward of any kind, or several in turn.</summary>
public sealed class EventInfoReward : Behaviour
{
    /// <summary>Seconds that each of several rewards shows before the next.</summary>
    public const float REWARD_TIMER_MAX = 2;

    /// <summary>Sprite of coins.</summary>
    public const string SPRITE_COIN_NAME = "Icon_coinspack1";

    /// <summary>Sprite of gems.</summary>
    public const string SPRITE_GEM_NAME = "Icon_gemspack1";

    /// <summary>Sprite of a head start.</summary>
    public const string SPRITE_BOOSTSTART_NAME = "Icon_Graphic_BoostStart";

    /// <summary>Sprite of a score boost.</summary>
    public const string SPRITE_BOOSTSCORE_NAME = "Icon_Graphic_ScoreBoost";

    /// <summary>Sprite of tokens.</summary>
    public const string SPRITE_MYSTERYBOX_NAME = "Icon_Graphic_MysteryBox";

    /// <summary>Ending of the name of an outfit's boots.</summary>
    public const string BOOTS_SUFFIX_NAME = "_Feet";

    /// <summary>Shows how many.</summary>
    public required Label m_AmountLabel;

    /// <summary>Shows the reward's sprite, for all but clothes.</summary>
    public required Sprite m_RewardSprite;

    /// <summary>Takes the sprite's place for clothes.</summary>
    public required TextureWidget m_RewardTexture;

    /// <summary>The mark of a reward already won.</summary>
    public SceneObject? m_AwardedContainer;

    /// <summary>
    /// Holds the caller's own list, not a copy, so later changes to that list show up in the
    /// rotation.
    /// </summary>
    private List<ItemRewarder.RewardData> m_Rewards = [];
    private int m_RewardIndex;
    private float m_RewardTimer;

    public void Init(ItemRewarder.RewardData reward, bool awarded) => Init([reward], awarded);

    public void Init(List<ItemRewarder.RewardData> rewards, bool awarded)
    {
        // Hiding comes before the check for a first reward, so an empty list leaves nothing on
        // screen, the awarded mark included.
        SetInactive();
        (m_Rewards, m_RewardIndex, m_RewardTimer) = (rewards, 0, 0);
        if (rewards is not [var first, ..])
            return;
        m_AwardedContainer?.SetActive(awarded);
        ShowReward(first);
    }

    public void SetInactive()
    {
        m_AmountLabel.Object.SetActive(false);
        m_RewardSprite.Object.SetActive(false);
        m_RewardTexture.Object.SetActive(false);
        m_AwardedContainer?.SetActive(false);
    }

    /// <summary>
    /// A kind without a case changes nothing: the widgets stay hidden after Init, or keep the
    /// previous reward during rotation.
    /// </summary>
    public void ShowReward(ItemRewarder.RewardData reward)
    {
        switch (reward.m_RewardType)
        {
            case ItemRewarder.REWARD.Coin: ShowCoins(reward.m_Amount); break;
            case ItemRewarder.REWARD.Gem: ShowGems(reward.m_Amount); break;
            case ItemRewarder.REWARD.BoostStart: ShowStartBoosts(reward.m_Amount); break;
            case ItemRewarder.REWARD.ScoreBoost: ShowScoreBoosts(reward.m_Amount); break;
            case ItemRewarder.REWARD.Token: ShowTokens(reward.m_Amount); break;
            case ItemRewarder.REWARD.Outfit: ShowOutfit(reward.m_ItemName); break;
            case ItemRewarder.REWARD.Boots: ShowBoots(reward.m_ItemName); break;
            case ItemRewarder.REWARD.Shinpads: ShowShinpads(reward.m_ItemName ?? ""); break;
        }
    }

    public void ShowCoins(int amount) => Show($"x{amount.Grouped()}", SPRITE_COIN_NAME);

    public void ShowGems(int amount) => Show($"x{amount.Grouped()}", SPRITE_GEM_NAME);

    public void ShowStartBoosts(int amount) => Show($"x{amount.Grouped()}", SPRITE_BOOSTSTART_NAME);

    public void ShowScoreBoosts(int amount) => Show($"x{amount.Grouped()}", SPRITE_BOOSTSCORE_NAME);

    public void ShowTokens(int amount) => Show($"x{amount.Grouped()}", SPRITE_MYSTERYBOX_NAME);

    /// <summary>
    /// Tries each character's thumbnail folder in turn and stops at the first picture that loads.
    /// The amount is fixed because clothes are single items.
    /// </summary>
    public void ShowOutfit(string? itemName) => Show("x1", picture: CharacterManager.Instance.Characters
        .Select(character => Resources.Load<Texture>($"Characters/{character}/Thumbnails/{itemName}"))
        .FirstOrDefault(picture => picture is not null));

    public void ShowBoots(string? itemName) => ShowOutfit(itemName + BOOTS_SUFFIX_NAME);

    /// <summary>
    /// The label carries the item's localised name instead of a count. The texture path comes from
    /// the store item for the current character, or is the bare item name when the store has no
    /// such item; "_Shin" is appended in both cases.
    /// </summary>
    public void ShowShinpads(string itemName)
    {
        var item = StoreManager.Instance.FindItemName("Shins", itemName);
        string path = item?.GetClothingItemTexturePath(CharacterManager.Instance.AssetName) ?? itemName;
        Show(Texts.Get(itemName), picture: Resources.Load<Texture>(path + "_Shin"));
    }

    protected override void Tick()
    {
        // A single reward stays still, and an empty list never reaches the modulo below, which
        // would divide by zero.
        if (m_Rewards.Count < 2)
            return;
        m_RewardTimer += Time.FixedDelta;
        // With three rewards the index goes 0, 1, 2, then (2 + 1) % 3 = 0. The timer restarts at
        // zero, so time beyond the limit is dropped.
        if (m_RewardTimer < REWARD_TIMER_MAX)
            return;
        (m_RewardIndex, m_RewardTimer) = ((m_RewardIndex + 1) % m_Rewards.Count, 0);
        UIUtil.PlayTweens(Object, includeChildren: true);
        // The awarded mark is not touched here, so the value given to Init holds for the whole
        // list.
        ShowReward(m_Rewards[m_RewardIndex]);
    }

    /// <summary>
    /// A null sprite selects the texture widget. The texture is assigned even when null, which
    /// clears the picture of an earlier reward.
    /// </summary>
    private void Show(string amount, string? sprite = null, Texture? picture = null)
    {
        (m_AmountLabel.Text, m_RewardTexture.Texture) = (amount, picture);
        UI.Instance.SetSprite(m_RewardSprite, sprite);
        m_AmountLabel.Object.SetActive(true);
        m_RewardSprite.Object.SetActive(sprite is not null);
        m_RewardTexture.Object.SetActive(sprite is null);
    }
}
