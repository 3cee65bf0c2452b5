/*
 * Builds three announcement popups. Each is a component whose fields are filled first and then
 * reused as window content, so that field and window hold the same widget. NewOutfit and
 * ContentUpdate go through BesideHero, which marks the popup, places the hero and lays out
 * spotlight and column. Welcome has no place for the hero, so it sets its own popup mark and calls
 * Screen directly.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The popups that announce new things to wear.</summary>
internal static class AnnouncementLayout
{
    private const int kColumnWidth = 520;

    /// <summary>The hero stands this far off centre, to leave room for his ball.</summary>
    private const int kBallRoom = 28;

    public static SceneObject NewOutfit()
    {
        var popup = new NewOutfitPopup
        {
            m_DescriptionLabel = Paragraph("", 34, maxWidth: 460).Evenly(),
            m_ViewButtonContainer = PrimaryButton(LocalisationEnum.NewOutfit_View).OnKeys(Keys.Go).As(out var view).Object,
        };
        // Wired here because an object initializer cannot name popup while still filling it; As
        // passes the button out for this.
        view.Calling(popup.OnViewClick);
        return BesideHero(popup, LocalisationEnum.NewOutfit_Title, Icon("Icon_Kit", 120), popup.m_DescriptionLabel, view);
    }

    public static SceneObject ContentUpdate()
    {
        // One array sets both the indices and the number of photos, so three pads give three
        // textures and three tiles.
        int[] pads = [2, 3, 4];
        var popup = new NewContentPopup
        {
            m_RequiredContentIndex = 1,
            m_ShinpadIndex = pads,
            m_ShinpadTextures = [.. pads.Select(_ => Photo(124, 124))],
        };
        return BesideHero(popup, LocalisationEnum.NewContent_Title,
            Row([.. popup.m_ShinpadTextures.Select(picture => Tile(Ink.Blue, picture))]).Spaced(10),
            Paragraph(LocalisationEnum.NewContent_Shins, 30, maxWidth: 480).Evenly(),
            PrimaryButton(LocalisationEnum.Ok, popup.HideMenu).OnKeys(Keys.Go));
    }

    public static SceneObject Welcome()
    {
        var popup = new NewContent
        {
            m_Popup = true,
            m_TitleLabel = Headline("", 46),
            m_BoardLabel = Paragraph("", 32),
            m_Outfit1Label = Golden("", 44),
            m_Outfit2Label = Note("", 26),
        };
        return Screen(popup, Window(popup.m_TitleLabel, popup.HideMenu,
            Well(Icon("Icon_Kit", 110), popup.m_Outfit1Label).Across().Padded((40, 16)),
            popup.m_BoardLabel,
            popup.m_Outfit2Label,
            PrimaryButton(LocalisationEnum.Ok, popup.HideMenu).OnKeys(Keys.Go)).AtLeast(760));
    }

    /// <summary>A window with a spotlit place for the hero at the left, and a column of content at the right.</summary>
    public static SceneObject BesideHero<T>(T popup, Words title, params SceneElement?[] content) where T : HeroPopup<T>
    {
        // Set before the call to Screen, which reads it to choose Depths.Popup over Depths.Page.
        popup.m_Popup = true;
        // The spotlight's middle lies (520 + 16) / 2 = 268 left of the row's middle, whatever the
        // spotlight's own width; adding 28 gives x = -240.
        popup.m_FocalPosition = new Vector2(kBallRoom - (kColumnWidth + kGap) / 2f, -40);
        (popup.m_FocalScale, popup.m_FocalRotation) = (4.4f, 165);
        var spotlight = Well(Rays(300, Colour.White.WithAlpha(0.2f)), Icon(Chrome.Glow, 260).Tinted(Ink.Blue)).Sized(340, 440)
            .Packed(Align.Centre);
        return Screen(popup, Window(title, popup.HideMenu, Row(spotlight, Column(content).Spaced(24).Wide(kColumnWidth))));
    }
}
