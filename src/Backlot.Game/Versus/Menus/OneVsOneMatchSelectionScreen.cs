namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The versus hub: a tab of 1-v-1 leagues and a tab of tournaments, one card per league.</summary>
public sealed class OneVsOneMatchSelectionScreen : UISingletonScreen<OneVsOneMatchSelectionScreen>, IMessageManagerSpace
{
    /// <summary>One tab and its button's highlight.</summary>
    public sealed class Screen
    {
        public enum eTab
        {
            ONE_VS_ONE = 0,
            TOURNAMENT = 1,
        }

        public eTab m_Tab;
        public SceneObject? m_Hightlight;

        public eTab tab => m_Tab;

        public void ShowScreen(bool active) { }
    }

    /// <summary>The colour of a league rank.</summary>
    public record struct RankCustomization(Colour m_Colour)
    {
        public readonly Colour colour => m_Colour;
    }

    /// <summary>Offers the entry advert on the next showing.</summary>
    public bool m_ShowAdNextEntry = true;

    public string MessageManagerSpaceName => "ScreenReentryInterstitial";

    public bool AllowMessageManagerMessages => true;

    /// <summary>Shows the screen, then the tutorial's spotlight on a league.</summary>
    public void ShowMenuCoachMode() { }

    public void ShowDefaultScreen() { }

    public void ShowScreen(Screen.eTab tab) { }

    public void OnOneVsOneClick() { }

    public void OnTournamentClick() { }

    public void BackButtonClick() { }

    public void ShowMiniStore() { }

    public void ResetAdvertFlag() { }

    /// <summary>The 1-v-1 tab's badge sums the friend challenges of every league.</summary>
    public void InitBadgeFosterChildren() { }

    /// <summary>The colour of that rank; past the end of the list, the last.</summary>
    public Colour GetRank(int index) => Colour.White;
}
