using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>What the team service tells the player: the notice popup.</summary>
internal static class TeamMessagesLayout
{
    public static SceneObject Notification()
    {
        var badge = Photo(150, 180).With(new TeamBadge { m_DefaultPreload = TeamIcon.STANDARD });
        var popup = new TeamNotificationScreen
        {
            m_Popup = true,
            m_HeaderLabel = Headline("", 46),
            m_DescriptionLabel = Paragraph("", 32, maxWidth: 520).Evenly(),
            m_MVP = Tag(LocalisationEnum.Teams_MVP, Ink.Gold).With(Icon(Icons.Star, 40)).Across().Spaced(8).Object,
            m_Captain = Tag(LocalisationEnum.Teams_Captain, Ink.Blue).Object,
            m_CharacterContainer = Well(Rays(260, Colour.White.WithAlpha(0.2f)), badge.PoppingIn(0.1f)).Sized(260, 230)
                .Packed(Align.Centre).Object,
            m_CloseButton = PrimaryButton(LocalisationEnum.Ok).OnKeys(Keys.Go),
            m_TeamBadge = badge.Get<TeamBadge>(),
        };
        return Screen(popup, Window(popup.m_HeaderLabel, popup.OnCloseClick,
            popup.m_CharacterContainer,
            Row(popup.m_MVP, popup.m_Captain).Spaced(12),
            popup.m_DescriptionLabel,
            popup.m_CloseButton).AtLeast(640));
    }
}
