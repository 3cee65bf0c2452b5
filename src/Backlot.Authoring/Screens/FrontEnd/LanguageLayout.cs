using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The list of languages.</summary>
internal static class LanguageLayout
{
    public static SceneObject Build()
    {
        var popup = new LanguagePopup
        {
            m_Popup = true,
            m_table = Flow(width: 840, gap: 12),
            m_languageRowTemplate = null!,
        };
        // As a chosen tab: lit, with a tick before the name.
        var row = Tab("", out var lit).Wide(400).High(68).Named("Language").Gentle();
        lit.Name = LanguagePopup.kChosenMark;
        lit.With(Icon(Icons.Tick, 40).Pinned(Pivot.Left, 22));
        popup.m_languageRowTemplate = row.Object;
        return Screen(popup, Window(LocalisationEnum.Language, popup.HideMenu, Scroller(out _, popup.m_table).Sized(840, 520)));
    }
}
