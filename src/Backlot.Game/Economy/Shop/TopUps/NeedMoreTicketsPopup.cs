namespace Backlot.Game;

/// <summary>Offers the gems that a purchase lacks.</summary>
public sealed class NeedMoreTicketsPopup : NeedMorePopup<NeedMoreTicketsPopup>
{
    /// <summary>Whether this popup and its like offer a way to all the packs.</summary>
    [NotCloned] public bool m_showMore = true;

    protected override string m_ScreenName => Panels.kNeedMoreTicketsPopup;
}
