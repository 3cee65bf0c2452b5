using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The pieces that the team screens share.</summary>
internal static class TeamPieces
{
    /// <summary>A team's badge over a plain shield, which is all that shows while no badge is loaded.</summary>
    public static TeamBadge Badge(int size, out Widget picture)
    {
        var badge = new TeamBadge();
        picture = Overlay(Icon("Icon_Teams", size), Photo(size, size).With(badge))
            .Named("Team Badge").Sized(size, size);
        return badge;
    }

    /// <summary>The sprite of a team league; a trophy until code says which.</summary>
    public static Sprite League(int size) => Icon(Icons.Trophy, size).Named("League").With(new LeagueIcon());

    /// <summary>A player's picture from the social network, or a plain figure for those without one.</summary>
    public static Widget Avatar(int size, out FacebookPicture avatar, out Sprite fallback)
    {
        avatar = new FacebookPicture();
        fallback = Icon("Icon_Player", size);
        // The faint figure stands in until the social network's picture arrives.
        return Overlay(Icon(Chrome.Disc, size).Tinted(Ink.Night.WithAlpha(0.5f)),
            Icon("Icon_Player", size * 3 / 4).Named("Waiting").Tinted(Colour.White.WithAlpha(0.35f)),
            Photo(size, size).Named("Avatar").With(avatar), fallback).Named("Picture").Sized(size, size);
    }

    /// <summary>A turning ball and a word, in the middle of whatever holds it.</summary>
    public static Widget Loading() =>
        Column(Icon(Icons.Ball, 72).Spinning(), Heading(Words.Key("Loading"), 28)).Named("Loading").Pinned().Hidden();

    /// <summary>A player who may be invited: invite, or cancel once invited.</summary>
    public static SceneObject InvitationRow()
    {
        var invite = PrimaryButton(Words.Key("Teams_Invite"), null, Icons.Plus).Named("Invite");
        var cancel = DangerButton(LocalisationEnum.Cancel).Named("Cancel");
        var slot = new InvitationSlot
        {
            m_NameLabel = Heading("", 28).Left().ShowingName().AtMost(320),
            m_ScoreLabel = Text("", 24).Tinted(Ink.Gold).Left(),
            m_FacebookPicture = null!,
            m_EventBadge = Icon("Icon_EventBoard", 36).Hidden().Object,
            m_SentRoot = Row(Tag(Words.Key("Teams_Invited"), Ink.Green), cancel).Named("Sent").Spaced(12).Hidden().Object,
            m_InviteRoot = invite.Object,
        };
        invite.Calling(slot.OnActionClick);
        cancel.Calling(slot.OnActionClick);
        var picture = Avatar(64, out slot.m_FacebookPicture, out _).Naming(slot.m_FacebookPicture, slot.m_NameLabel, 64);
        return Card(picture, Column(slot.m_NameLabel, slot.m_ScoreLabel).Items(Align.Start).Spaced(2).Growing(),
                slot.m_EventBadge,
                Overlay(slot.m_SentRoot, slot.m_InviteRoot).Items(Align.End).AtLeast(330))
            .Named("Player").Across().Spaced(16).High(92).FullWidth(kGap).Object.With(slot);
    }
}
