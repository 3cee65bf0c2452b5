namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>Congratulates on reaching a higher league, or consoles on dropping to a lower one.</summary>
public sealed class OneVsOneRankPopup : UISingletonScreen<OneVsOneRankPopup>
{
    public enum eRankAction
    {
        NONE = 0,
        RANK_UP = 1,
        RANK_DOWN = 2,
    }

    protected override string m_ScreenName => "InnerOneVsOneRankPopup";

    /// <summary>Shows the popup when the trophies moved the player into another league.</summary>
    public void ShowMenu(int previousTrophies, int currentTrophies) { }
}
