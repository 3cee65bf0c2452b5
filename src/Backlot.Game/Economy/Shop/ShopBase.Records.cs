namespace Backlot.Game;

public abstract partial class ShopBase
{
    /// <summary>A link that pays the player for following it.</summary>
    public sealed class EarnCoinsData
    {
        /// <summary>Text key of the link's name; also the setting that marks it as followed.</summary>
        public string? localisationID;

        /// <summary>The web address that the link opens.</summary>
        public string? url;

        /// <summary>Kind of the reward, which chooses its icon and colour; null for coins.</summary>
        public string? rewardType;

        /// <summary>Amount of the reward.</summary>
        public int reward;

        /// <summary>Colour of the row.</summary>
        public Colour colour;
    }

    /// <summary>A video offer that pays, and recharges.</summary>
    public sealed class EarnCoinsWaterfall
    {
        /// <summary>Text key of the offer's name.</summary>
        public string? localisationID;

        /// <summary>Kind of the reward, which chooses its icon and colour; null for coins.</summary>
        public string? rewardType;

        /// <summary>Amount of the reward.</summary>
        public int reward;

        /// <summary>Seconds after a video before the offer is open again.</summary>
        public int rechargeTime;

        /// <summary>Id of the offer, which names its row and its setting.</summary>
        public string? uniqueID;

        /// <summary>Colour of the row.</summary>
        public Colour colour;
    }

    /// <summary>A tab's button, and what lights it while the tab is current.</summary>
    public sealed class ShopScreen
    {
        /// <summary>The tab.</summary>
        public eScreen m_Screen = eScreen.None;

        /// <summary>The tab's button.</summary>
        public required SceneObject m_Button;

        /// <summary>Lights the button while the tab is current; null for none.</summary>
        public SceneObject? m_Highlight;
    }
}
