namespace Backlot.Game;

public abstract partial class ShopBase
{
    /// <summary>A link that pays the player for following it.</summary>
    public sealed class EarnCoinsData
    {
        public string? localisationID;
        public string? url;
        public string? rewardType;
        public int reward;
        public Colour colour;
    }

    /// <summary>A video offer that pays, and recharges.</summary>
    public sealed class EarnCoinsWaterfall
    {
        public string? localisationID;
        public string? rewardType;
        public int reward;
        public int rechargeTime;
        public string? uniqueID;
        public Colour colour;
    }

    /// <summary>A tab's button, and what lights it while the tab is current.</summary>
    public sealed class ShopScreen
    {
        public eScreen m_Screen = eScreen.None;
        public required SceneObject m_Button;
        public SceneObject? m_Highlight;
    }
}
