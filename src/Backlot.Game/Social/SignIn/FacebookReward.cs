/*
 * Turns the configured sign-in rewards into tiles, and pays them out on the claim button or the
 * back key. ShowMenu calls Present, which reads the list into p_Rewards and fills both grids
 * through PopulateGrid; ApplyRewards later walks that array and hands each entry to Grant.
 * TopTileOf and FindItem serve both display and payment, so a reward is recognised and looked up
 * the same way in each. Present has to run first, as ApplyRewards grants nothing while p_Rewards
 * is null.
 */
namespace Backlot.Game;

/// <summary>The thank-you for the first social sign-in ever: currencies and boosts above, clothes below.</summary>
public sealed class FacebookReward : UISingletonScreen<FacebookReward>
{
    private const string kThumbnails = "Characters/GenericMale/Thumbnails/";

    /// <summary>The tile copied for each currency or boost.</summary>
    public required SceneObject m_FaceBookRewardTop;

    /// <summary>The tile copied for each piece of clothing.</summary>
    public required SceneObject m_FaceBookRewardBottom;

    /// <summary>The grid of currencies and boosts.</summary>
    public required SceneObject m_GridTop;

    /// <summary>The grid of clothes.</summary>
    public required SceneObject m_GridBottom;

    /// <summary>Names the outfit given.</summary>
    public required Label m_OutfitName;

    /// <summary>The rewards of the first sign-in; null for none.</summary>
    public GameController.FacebookSigninRewards[]? p_Rewards;

    protected override string m_ScreenName => Panels.kFacebookReward;

    public override void ShowMenu()
    {
        Present(m_GridTop, m_GridBottom, m_OutfitName);
        base.ShowMenu();
    }

    /// <summary>Shows the configured rewards in two grids, and hides a grid that gets none.</summary>
    public void Present(SceneObject top, SceneObject bottom, Label outfitName)
    {
        // Read anew at each showing; ApplyRewards pays from this array and does not read the
        // configuration again.
        p_Rewards = TBS2GlobalConfig.Instance.FacebookRewardsData;
        PopulateGrid(top, false);
        outfitName.Text = PopulateGrid(bottom, true);
        foreach (var grid in (ReadOnlySpan<SceneObject>)[top, bottom])
            grid.SetActive(grid.Transform.ChildCount > 0);
    }

    /// <summary>The back key claims too, so that nobody loses the reward by leaving.</summary>
    public override void BackButton() => ApplyRewards();

    /// <summary>Fills one grid with tiles of the rewards. Answers the name of the last outfit or boots shown.</summary>
    public string PopulateGrid(SceneObject grid, bool outfits)
    {
        Generic.DestroyChildren(grid);
        string outfitName = "";
        foreach (var reward in p_Rewards ?? [])
        {
            // Each call walks the whole list and the flag picks its share: with a Coin and a Boots
            // entry, the top pass adds only the coin tile and the bottom pass only the boots.
            if (TopTileOf(reward.rewardType) is { } top)
            {
                if (!outfits)
                    AddTopTile(grid, reward, top);
            }
            else if (reward.rewardType is "Outfit" or "Boots")
            {
                if (outfits && AddBottomTile(grid, reward))
                    outfitName = Texts.Get(reward.itemName);
            }
            else
            {
                Log.Error("[FacebookReward] Unrecognised reward type: " + reward.rewardType);
            }
        }
        // Arranged once, after the last tile is in place; a grid without an Arranger is left as it
        // is.
        grid.Get<Arranger>()?.Enabled = true;
        grid.Get<Arranger>()?.Reposition();
        return outfitName;
    }

    /// <summary>Bound to the claim button: grants every reward in order.</summary>
    public void ApplyRewards()
    {
        HideMenu();
        foreach (var reward in p_Rewards ?? [])
            Grant(reward);
        // Refreshed after the loop, so that the display takes in every grant; the character is
        // refreshed only where one exists.
        UiInstance.UpdateValues();
        if (Character.HasInstance)
            Character.Instance.UpdateCurrentitem();
    }

    // A tile's title names the kind of reward, as the store's do; the count stands under it.
    private static (string Sprite, LocalisationEnum Title, string Counter)? TopTileOf(string type) => type switch
    {
        "Coin" => ("Icon_coinspack1", LocalisationEnum.Coins, nameof(User.UserKeys.Currency_Coins)),
        "Gem" => ("Icon_gemspack1", LocalisationEnum.Gems, nameof(User.UserKeys.Currency_Gems)),
        "BoostStart" => ("Icon_Graphic_BoostStart", LocalisationEnum.HeadStart, "Boost_BoostStart"),
        "ScoreBoost" => ("Icon_Graphic_ScoreBoost", LocalisationEnum.ScoreBoost, "Boost_ScoreBoost"),
        _ => null,
    };

    /// <summary>
    /// The count is written with an x before it, so a reward of 5 reads "x5". A label missing from
    /// the template is skipped.
    /// </summary>
    private void AddTopTile(SceneObject grid, GameController.FacebookSigninRewards reward,
        (string Sprite, LocalisationEnum Title, string Counter) top)
    {
        var tile = Place(m_FaceBookRewardTop, grid);
        tile.GetComponentOfChild<Label>("Item/Title")?.Text = Texts.Get(top.Title);
        tile.GetComponentOfChild<Label>("Item/Value")?.Text = "x" + reward.reward.Grouped();
        UiInstance.SetSprite(tile.GetComponentOfChild<Sprite>("Item/Sprite"), top.Sprite);
    }

    /// <summary>
    /// Answers false, having added nothing, when the store item or its thumbnail is missing, so the
    /// caller keeps the outfit name it had. Grant needs only the store item, so clothing without a
    /// thumbnail is still given.
    /// </summary>
    private bool AddBottomTile(SceneObject grid, GameController.FacebookSigninRewards reward)
    {
        bool boots = reward.rewardType == "Boots";
        if (FindItem(reward) is null)
            return false;
        // Boots have a thumbnail of their own: an item named Red loads Red_Feet as boots and Red
        // as an outfit, both from the same folder.
        string path = kThumbnails + reward.itemName + (boots ? "_Feet" : "");
        if (Resources.Load<Texture>(path) is not { } thumbnail)
        {
            Log.Error($"[FacebookReward] Could not locate thumbnail for {(boots ? "boots" : "gear")}: {reward.itemName}");
            return false;
        }

        var tile = Place(m_FaceBookRewardBottom, grid);
        tile.GetComponentOfChild<Label>("Item/Title")?.Text = "";
        tile.GetComponentOfChild<Label>("Item/Value")?.Text = Texts.Get(boots ? LocalisationEnum.Boots : LocalisationEnum.Gear);
        // The thumbnail is a texture, not a named sprite, so the tile's sprite is hidden and its
        // texture widget shown instead.
        tile.Transform.Find("Item/Sprite")?.Object.SetActive(false);
        tile.GetComponentOfChild<TextureWidget>("Item/Texture")?.Texture = thumbnail;
        tile.Transform.Find("Item/Texture")?.Object.SetActive(true);
        return true;
    }

    /// <summary>
    /// The copy takes the grid's layer, children included, and is switched on so that it shows even
    /// if the template is inactive.
    /// </summary>
    private static SceneObject Place(SceneObject template, SceneObject grid)
    {
        var tile = template.Clone(grid.Transform);
        tile.SetLayerRecursively(grid.Layer);
        tile.SetActive(true);
        return tile;
    }

    /// <summary>
    /// Looks in the store's Boots or Gear section by item name. Null, once logged, means no tile in
    /// the grid and no purchase in Grant.
    /// </summary>
    private static StoreItem? FindItem(GameController.FacebookSigninRewards reward)
    {
        bool boots = reward.rewardType == "Boots";
        var item = StoreManager.Instance.FindItemFromReference(
            new ItemReferenceReward { StoreRef = boots ? "Boots" : "Gear", ItemRef = reward.itemName });
        if (item is null)
            Log.Error($"[FacebookReward] Could not find outfit in store {(boots ? "boots" : "gear")}: {reward.itemName}");
        return item;
    }

    private static void Grant(GameController.FacebookSigninRewards reward)
    {
        switch (reward.rewardType)
        {
            // Covers each type in TopTileOf, whose Counter is the setting to raise; a type added
            // there is both shown and paid without another case here.
            case var type when TopTileOf(type) is { } top:
                User.Instance.IncrementSetting(top.Counter, reward.reward);
                break;
            case "Skateboard":
                User.Instance.IncrementSetting("Boost_Skateboard", reward.reward);
                break;
            case "Token":
                var characters = CharacterManager.Instance;
                // Tokens count per character, and the grant is cut to the room left: with a limit
                // of 50 and 45 held, a reward of 10 adds 5.
                int held = User.Instance.SettingOr($"Tokens_{characters.CharacterName}", 0);
                PlayerController.Instance.AddTokens(Math.Min(reward.reward, characters.MaxTokens - held), true);
                break;
            case "Outfit" or "Boots":
                if (FindItem(reward) is { } item)
                    StoreManager.Instance.MarkAsPurchased(item);
                break;
            default:
                Log.Error("Unhandled reward type " + reward.rewardType);
                break;
        }
    }
}
