namespace Backlot.Game;

/// <summary>A prize table: weighted categories of weighted prizes.</summary>
public sealed class MysteryBoxPrizeDistribution
{
    /// <summary>The categories, each with its weight and prizes.</summary>
    public List<Rarities> m_rarities = [];

    public enum eJackPotType { None, NormalJackpot, DailyEventJackpot }

    /// <summary>One category of prizes.</summary>
    public sealed class Rarities
    {
        /// <summary>Colour of the category's heading.</summary>
        public Colour m_CategoryColour = Colour.White;

        /// <summary>Also the key of its name.</summary>
        public string m_Id = "_Platform";

        /// <summary>Weight of the category; the weights of a table are scaled to add up to 1.</summary>
        public float probability;

        /// <summary>The prizes of the category.</summary>
        public List<MysteryBoxPrize> prizes = [];

        /// <summary>
        /// Whether the prize is a jackpot, and which; a daily event's jackpot is left out of the draw.
        /// </summary>
        public eJackPotType jackpotType;

        /// <summary>It is never drawn, whatever its weight.</summary>
        public bool ShouldBeIgnored => jackpotType == eJackPotType.DailyEventJackpot;
    }

    /// <summary>One prize, and the quantity of its last draw or gift.</summary>
    public sealed class MysteryBoxPrize
    {
        /// <summary>One of the <see cref="PrizeKinds"/>.</summary>
        public string m_Id = "_Platform";

        /// <summary>Sprite of the prize; null for the kind's own.</summary>
        public string? m_atlasSprite;

        /// <summary>Shown when the prize is revealed.</summary>
        public SceneObject? m_rewardModel;

        /// <summary>Weight of the prize within its category; scaled to add up to 1.</summary>
        public float probability;

        /// <summary>Fewest of the prize given.</summary>
        public int quantityMin;

        /// <summary>Never drawn itself, unless it is also the least.</summary>
        public int quantityMax;

        /// <summary>How many of the prize the last draw gave.</summary>
        public int quantityAwarded;

        public void SetSpriteName(string name) => m_atlasSprite = name;
    }
}
