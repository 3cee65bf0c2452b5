namespace Backlot.Game;

/// <summary>A prize table: weighted categories of weighted prizes.</summary>
public sealed class MysteryBoxPrizeDistribution
{
    public List<Rarities> m_rarities = [];

    public enum eJackPotType { None, NormalJackpot, DailyEventJackpot }

    /// <summary>One category of prizes.</summary>
    public sealed class Rarities
    {
        public Colour m_CategoryColour = Colour.White;

        /// <summary>Also the key of its name.</summary>
        public string m_Id = "_Platform";

        public float probability;
        public List<MysteryBoxPrize> prizes = [];
        public eJackPotType jackpotType;

        /// <summary>It is never drawn, whatever its weight.</summary>
        public bool ShouldBeIgnored => jackpotType == eJackPotType.DailyEventJackpot;
    }

    /// <summary>One prize, and the quantity of its last draw or gift.</summary>
    public sealed class MysteryBoxPrize
    {
        /// <summary>One of the <see cref="PrizeKinds"/>.</summary>
        public string m_Id = "_Platform";

        public string? m_atlasSprite;

        /// <summary>Shown when the prize is revealed.</summary>
        public SceneObject? m_rewardModel;

        public float probability;
        public int quantityMin;

        /// <summary>Never drawn itself, unless it is also the least.</summary>
        public int quantityMax;

        public int quantityAwarded;

        public void SetSpriteName(string name) => m_atlasSprite = name;
    }
}
