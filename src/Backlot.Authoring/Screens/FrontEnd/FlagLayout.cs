/*
 * Builds the country popup: a scrolling table that starts empty, and a template button that the
 * popup keeps in a field but that is not placed in the window.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The list of countries.</summary>
internal static class FlagLayout
{
    /// <summary>
    /// Three 288-wide country buttons and two gaps of 10 take 884 of this width, so a fourth does
    /// not fit beside them.
    /// </summary>
    private const int kWidth = 900;

    public static SceneObject Build()
    {
        var table = Flow(kWidth, gap: 10);
        var list = Scroller(out var view, table).Sized(kWidth, 490);
        var popup = new FlagSelection
        {
            m_Popup = true,
            m_table = table,
            m_languageRowTemplate = Country().Object,
            m_ScrollView = view,
            m_ScrollPanel = view.Require<Panel>(),
            m_Downloading = Icon(Icons.Ball, 96).Spinning().Pinned().Hidden().Object,
        };
        return Screen(popup,
            Window(LocalisationEnum.Flag_Title, popup.HideMenu, Note(LocalisationEnum.Flag_Hint, 26), list, popup.m_Downloading)
                .Spaced(12));
    }

    private static Button Country() =>
        Surface(Chrome.Rounded, Photo(78, 52), Heading("", 26).Left().AtMost(170).Lines(2)).Named("Country").Tinted(Ink.Steel)
            .Across().Packed(Align.Start).Padded((12, 0)).Spaced(12).Sized(288, 72).Clickable();
}
