/*
 * Builds the team notice popup and the messages page that the team menu places under its second
 * tab. MessagesPage makes one scrolling list and gives its script four hand-built row templates,
 * for invitations, requests, the player's own open request and invitations sent. Each row method
 * creates the script with its labels, binds the buttons to that script's methods, and returns the
 * scene object with the script attached. The page is returned as a script on a hidden tree, so the
 * menu decides when it appears.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>What the team service tells the player: the notice popup, and the messages page of the team menu.</summary>
internal static class TeamMessagesLayout
{
    public static SceneObject Notification()
    {
        // Made before the popup because it is used twice: the widget goes into the picture well,
        // and the TeamBadge on it is read back with Get for the screen's field.
        var badge = Photo(150, 180).With(new TeamBadge { m_DefaultPreload = TeamIcon.STANDARD });
        // The parts are created straight into the screen's fields and then laid out from them, so
        // the script and the tree hold the same objects. The MVP and captain tags both start
        // visible, which leaves it to the screen's code to hide what does not apply.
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

    /// <summary>The team menu's "Messages" tab: invitations received and, for a captain, requests to join.</summary>
    public static TeamMessagesPage MessagesPage()
    {
        // Each tab pairs the constant that identifies it with the words it shows, so the wording
        // can change without touching the identifier.
        var tabs = Tabs((TeamMessagesPage.INVITATIONS_TAB, LocalisationEnum.Teams_Invitations),
            (TeamMessagesPage.REQUESTS_TAB, LocalisationEnum.Teams_Requests));
        // Both tabs share this one grid and scroller, so changing tabs means changing what the
        // grid holds, not showing another list.
        var rows = Rows(12);
        var list = Scroller(out var view, rows);
        // The two empty notes are separate objects, one for each tab, and lie over the same list
        // as the loading sign. All three start hidden, so nothing is said about the list before
        // code knows what is in it.
        var page = new TeamMessagesPage
        {
            m_MenuController = tabs,
            m_ItemsScrollView = view,
            m_ItemsGrid = rows,
            m_LoadingContainer = Column(Icon(Icons.Ball, 72).Spinning(), Heading(LocalisationEnum.Loading, 28)).Pinned().Hidden().Object,
            m_NoInvitationsContainer = Empty(LocalisationEnum.Teams_NoInvitations),
            m_InvitationTemplate = InvitationRow(),
            m_NoRequestsContainer = Empty(LocalisationEnum.Teams_NoRequests),
            m_RequestTemplate = RequestRow(),
            m_OpenRequestTemplate = OpenRequestRow(),
            m_SentInvitationTemplate = SentInvitationRow(),
        };
        // The tabs keep their own height and the list area takes the rest. Add attaches the script
        // to the outer column, so hiding that column hides the tabs as well.
        Column(tabs.Require<Widget>().Wide(460),
                Overlay(list, page.m_NoInvitationsContainer, page.m_NoRequestsContainer, page.m_LoadingContainer)
                    .Named("List").Growing().Stretched())
            .Named("Messages Page").Spaced(16).Filling().Hidden().Object.Add(page);
        return page;
    }

    /// <summary>
    /// Hands back the scene object and not the widget, because the page's fields only need
    /// something to switch on and off.
    /// </summary>
    private static SceneObject Empty(LocalisationEnum text) => Note(text, 28, maxWidth: 560).Evenly().Pinned().Hidden().Object;

    private static SceneObject InvitationRow()
    {
        // Kept in a variable because the slot needs the script and the card needs the photo that
        // carries it. The default preload names the badge to begin with; no plain shield lies
        // beneath this photo, as it does in TeamPieces.Badge.
        var badge = new TeamBadge { m_DefaultPreload = TeamIcon.STANDARD };
        // The script is attached here and fetched again with Require for the slot, so both refer
        // to the same icon.
        var league = Icon(Icons.Trophy, 28).Named("League").With(new LeagueIcon());
        var slot = new TeamInvitationSlot
        {
            m_NameLabel = Heading("", 30).Left().ShowingName().AtMost(320),
            m_ScoreLabel = Text("", 24).Tinted(Ink.Mist).Left(),
            m_LeagueLabel = Text("", 24).AtMost(180),
            m_PlayerCountLabel = Heading("", 28),
            m_LeagueIcon = league.Require<LeagueIcon>(),
            m_TeamBadge = badge,
        };
        // The league goes under the name, beside the score, so that the name keeps its room beside two buttons on a narrow window.
        return Card(Photo(72, 86).With(badge),
                Column(slot.m_NameLabel, Row(Icon(Icons.Ball, 24), slot.m_ScoreLabel, Box().Wide(4), league, slot.m_LeagueLabel)
                    .Spaced(4)).Items(Align.Start).Spaced(2).Growing(),
                Row(Icon("Icon_Player", 40), slot.m_PlayerCountLabel).Spaced(6),
                Answers(slot.OnAcceptClick, slot.OnRejectClick))
            .Named("Invitation").Across().Spaced(18).High(104).FullWidth(kGap).Object.With(slot);
    }

    private static SceneObject RequestRow()
    {
        // One object in three roles: the slot's field, the script on the photo, and the picture
        // that is linked to the name label.
        var picture = new FacebookPicture();
        var slot = new AccessRequestSlot
        {
            m_NameLabel = Heading("", 28).Left().ShowingName().AtMost(360),
            m_ScoreLabel = Text("", 24).Tinted(Ink.Gold).Left(),
            m_FacebookPicture = picture,
            m_EventBadge = Icon(Icons.Star, 36).Named("Event Badge").Hidden().Object,
        };
        // The plain figure lies under the photo, so it shows as long as the photo draws nothing.
        // The slot has to exist by now, since Naming takes its name label.
        var avatar = Overlay(Icon("Icon_Player", 56), Photo(64, 64).With(picture)).Sized(64, 64)
            .Naming(picture, slot.m_NameLabel, 64);
        return Card(avatar, Column(slot.m_NameLabel, Row(Icon(Icons.Ball, 28), slot.m_ScoreLabel).Spaced(6)).Items(Align.Start)
                    .Spaced(2).Growing(), slot.m_EventBadge, Answers(slot.OnAcceptClick, slot.OnRejectClick))
            .Named("Request").Across().Spaced(16).High(92).FullWidth(kGap).Object.With(slot);
    }

    /// <summary>The team that the player has asked to join, with a button to take the request back.</summary>
    private static SceneObject OpenRequestRow()
    {
        // The label fields come first and the button after, because the button is bound to a
        // method of this object.
        var bar = new OpenAccessRequestTeam
        {
            m_NameLabel = Heading("", 30).Left().ShowingName().AtMost(320),
            m_ScoreLabel = Text("", 24).Tinted(Ink.Mist).Left(),
            m_OpenSlotsLabel = Heading("", 28),
        };
        // Both names speak of requesting, yet this is the Cancel button: m_RequestButton holds it
        // and OnRequestAccessSelected is what it calls.
        bar.m_RequestButton = DangerButton(LocalisationEnum.Cancel, bar.OnRequestAccessSelected).Named("Cancel");
        return Card(Icon("Icon_Teams", 64), Column(bar.m_NameLabel, bar.m_ScoreLabel).Items(Align.Start).Spaced(2).Growing(),
                Row(Icon("Icon_Player", 40), bar.m_OpenSlotsLabel).Spaced(6).Wide(100),
                Tag(Words.Key("Teams_RequestSent"), Ink.Orange), bar.m_RequestButton)
            .Named("Open Request").Across().Spaced(18).High(104).FullWidth(kGap).Object.With(bar);
    }

    /// <summary>A player whom the captain's team has invited, with a button to take the invitation back.</summary>
    private static SceneObject SentInvitationRow()
    {
        // The button and the picture are set after construction: one needs this row's method, the
        // other comes out of TeamPieces.Avatar.
        var row = new SentInvitation
        {
            m_NameLabel = Heading("", 28).Left().ShowingName().AtMost(360),
            m_TotalScoreLabel = Text("", 24).Tinted(Ink.Gold).Left(),
        };
        row.m_InviteButton = DangerButton(LocalisationEnum.Cancel, row.OnCancelSelected).Named("Cancel");
        // Returns the widget for the card and hands out the script for the row's field; the
        // fallback figure is not kept here.
        var picture = TeamPieces.Avatar(64, out var avatar, out _);
        row.m_Picture = avatar;
        return Card(picture, Column(row.m_NameLabel, Row(Icon(Icons.Ball, 28), row.m_TotalScoreLabel).Spaced(6)).Items(Align.Start)
                    .Spaced(2).Growing(), Tag(Words.Key("Teams_Invited"), Ink.Green), row.m_InviteButton)
            .Named("Sent Invitation").Across().Spaced(16).High(92).FullWidth(kGap).Object.With(row);
    }

    /// <summary>
    /// Shared by the invitation and request rows so that both answer in the same order. The actions
    /// are methods of a slot, so the slot must be made before this is called.
    /// </summary>
    private static Widget Answers(Action accept, Action reject) =>
        Row(PrimaryButton(LocalisationEnum.Teams_Accept, accept, Icons.Tick).Named("Accept"),
            DangerButton(LocalisationEnum.Teams_Reject, reject).Named("Decline")).Spaced(12);
}
