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
            m_languageRowTemplate = TextButton(Ink.Blue, "", null, height: 68).Wide(400).Named("Language").Gentle().Object,
        };
        return Screen(popup, Window(LocalisationEnum.Language, popup.HideMenu, Scroller(out _, popup.m_table).Sized(840, 520)));
    }
}
