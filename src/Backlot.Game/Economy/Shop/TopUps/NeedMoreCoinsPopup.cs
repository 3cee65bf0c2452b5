namespace Backlot.Game;

/// <summary>Offers the coins that a purchase lacks.</summary>
public sealed class NeedMoreCoinsPopup : NeedMorePopup<NeedMoreCoinsPopup>
{
    protected override string m_ScreenName => Panels.kNeedMoreCoinsPopup;

    protected override string Emphasise(string amount) => $"[FBFB7B]{amount}[-]";
}
