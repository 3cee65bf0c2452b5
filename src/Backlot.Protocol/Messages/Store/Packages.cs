using WispNetClient.Store.Core;

namespace WispNetClient.TumoBogSprint2.StoreItems;

/// <summary>Price in coins.</summary>
public sealed class CoinPackage : StoreCostPackage
{
    public int Coins;
}

/// <summary>Price in gems.</summary>
public sealed class GemPackage : StoreCostPackage
{
    public int Gems;
}

/// <summary>Not bought: the item is granted once the current character's collected tokens reach Tokens.</summary>
public sealed class TokenPackage : StoreCostPackage
{
    public int Tokens;
}

/// <summary>Not bought: the outfit is granted once the player's lifetime count of goals reaches Score.</summary>
public sealed class ScorePackage : StoreCostPackage
{
    public int Score;
}

/// <summary>Not bought: the item is granted for signing in with the social network.</summary>
public sealed class FacebookPackage : StoreCostPackage;

/// <summary>Coins added to the balance.</summary>
public sealed class CoinRewardPackage : StoreRewardPackage
{
    public int Coins;
}

/// <summary>Gems added to the balance.</summary>
public sealed class GemRewardPackage : StoreRewardPackage
{
    public int Gems;
}

/// <summary>A counted boost.</summary>
public class GenericRewardPackage : StoreRewardPackage
{
    public int Count;
}

/// <summary>Skateboards added.</summary>
public sealed class SkateboardRewardPackage : GenericRewardPackage;

/// <summary>Head-start boosts added.</summary>
public sealed class BoostStartRewardPackage : GenericRewardPackage;

/// <summary>Score boosts added.</summary>
public sealed class ScoreMultiplierBooster : GenericRewardPackage;

/// <summary>Sets the upgrade level of the pickup that the item's Name names to Level.</summary>
public class GenericUpgrade : StoreRewardPackage
{
    public int Level;
}

/// <summary>Grants another item: StoreRef is its front's name, ItemRef its Name.</summary>
public sealed class ItemReferenceReward : StoreRewardPackage
{
    public string? ItemRef;
    public string? StoreRef;
}

/// <summary>Grants nothing: it marks the item as a character's, hidden, a gift and so on.</summary>
public sealed class ObjectTagRewardPackage : StoreRewardPackage
{
    public string? Tag;
}

/// <summary>Sets the level of the boost start upgrade.</summary>
public sealed class BoostStartUpgrade : GenericUpgrade;

/// <summary>Sets the level of the coin bag upgrade.</summary>
public sealed class CoinBagUpgrade : GenericUpgrade;

/// <summary>Sets the level of the coin jump upgrade.</summary>
public sealed class CoinJumpUpgrade : GenericUpgrade;

/// <summary>Sets the level of the coin multiplier upgrade.</summary>
public sealed class CoinMultiplerUpgrade : GenericUpgrade;

/// <summary>Sets the level of the double jump upgrade.</summary>
public sealed class DoubleJumpUpgrade : GenericUpgrade;

/// <summary>Sets the level of the Tumo upgrade.</summary>
public sealed class TumoUpgrade : GenericUpgrade;

/// <summary>Sets the level of the invincibility upgrade.</summary>
public sealed class InvincibilityUpgrade : GenericUpgrade;

/// <summary>Sets the level of the magnet upgrade.</summary>
public sealed class MagnetUpgrade : GenericUpgrade;

/// <summary>Sets the level of the rocket upgrade.</summary>
public sealed class RocketUpgrade : GenericUpgrade;

/// <summary>Sets the level of the score multiplier upgrade.</summary>
public sealed class ScoreMultiplierUpgrade : GenericUpgrade;

/// <summary>Sets the level of the skateboard upgrade.</summary>
public sealed class SkateboardUpgrade : GenericUpgrade;
