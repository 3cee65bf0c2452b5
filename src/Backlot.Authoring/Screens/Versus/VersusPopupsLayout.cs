using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The popups that tell of a league change and invite the player into the versus modes.</summary>
internal static class VersusPopupsLayout
{
    private const int kTextWidth = 460;

    /// <summary>A rise or a fall, beside the card of the league reached or lost.</summary>
    public static SceneObject Rank()
    {
        var popup = new OneVsOneRankPopup
        {
            m_Popup = true,
            m_RankUpTextGradientColor = Colour.Hex(0xFFE27A),
            m_RankDownTextGradientColor = Colour.Hex(0xB4CDF0),
            m_HeaderLabel = Headline("", 46),
            m_HeaderDescriptionLabel = Headline("", 34).Lines(2).AtMost(kTextWidth),
            m_HeaderRankUpContainer = Box().Object,
            m_BodyDescriptionLabel = Paragraph("", 28, kTextWidth).Evenly(),
            m_BodyConfigTile = LeagueTileLayout.Embedded(),
        };
        popup.m_BodyDescriptionLabel.UseGradient = true;
        var celebration = Box(Rays(300, Ink.Gold.WithAlpha(0.35f)), Icon(Icons.Trophy, 120).Rocking().Pinned(), Sparkles())
            .Named("Rank Up").Sized(160, 140);
        popup.m_HeaderRankUpContainer = celebration.Object;
        return Screen(popup, Window(popup.m_HeaderLabel, popup.HideMenu,
            Row(Column(celebration, popup.m_HeaderDescriptionLabel, popup.m_BodyDescriptionLabel,
                        PrimaryButton(LocalisationEnum.Ok, popup.HideMenu).Named("Ok").OnKeys(Keys.Go))
                    .Spaced(20).Wide(kTextWidth + 20),
                popup.m_BodyConfigTile.Require<Widget>()).Spaced(30)).With(LevelLayout.Jingle(Sounds.Reward)));
    }

    /// <summary>For a player who has not played a match for a while: the hero, and the way to the leagues.</summary>
    public static SceneObject Promotion()
    {
        var popup = new OneVsOnePromo();
        return AnnouncementLayout.BesideHero(popup, Words.Key("VersusPromo_Title"),
            Row(Icon(Icons.Trophy, 110), Icon(Icons.Ball, 90).Rocking()).Spaced(10),
            Paragraph(Words.Key("VersusPromo_Text"), 32, kTextWidth).Evenly(),
            PrimaryButton(LocalisationEnum.Play, icon: Icons.Play).Named("Play").OnKeys(Keys.Go)
                .Calling(popup.OnButtonClick));
    }

    /// <summary>Tells once of the versus modes.</summary>
    public static SceneObject Update()
    {
        var popup = new OneVsOneUpdatePopup { m_Popup = true };
        return Screen(popup, Window(Words.Key("VersusUpdate_Title"), popup.HideMenu,
            Box(Rays(320, Colour.White.WithAlpha(0.2f)), Row(Icon(Icons.Trophy, 120), Icon(Icons.Ball, 96).Rocking())
                .Spaced(12).Pinned()).Sized(300, 150),
            Paragraph(Words.Key("VersusUpdate_Text"), 30, 600).Evenly(),
            PrimaryButton(Words.Key("VersusUpdate_Play"), popup.OnPlayClick).Named("Let's play").OnKeys(Keys.Go)));
    }
}
