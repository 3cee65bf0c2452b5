/*
 * Builds the form that creates or edits a team, the invitations popup and the popup for one
 * member. Build creates the screen component first, with null! in the fields whose parts need its
 * methods as callbacks, then fills them as each part is made. The main panel, badge picker and
 * friend picker share one box; both pickers start hidden and close through the screen. The same
 * form serves creating and editing: the parts for both are built, and those for editing start
 * hidden.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>Creating and editing a team, with its badge picker and friend picker; inviting players; one team member.</summary>
internal static class TeamCreationLayout
{
    /// <summary>
    /// Sets the picker's grid, its width and the size of the gold marker: with 112, the marker is
    /// 108 and a badge picture 96, so the marker surrounds the picture.
    /// </summary>
    private const int kBadgeCell = 112;
    private const int kFieldWidth = 500;

    public static SceneObject Build()
    {
        var price = Price(out var coin, out var cost, 34);
        // The coin and the gem share one price row and one cost label; the gem starts hidden, so
        // the price first reads in coins.
        var gem = Icon(Icons.Gem, 42).Hidden();
        price.With(gem);
        // Counted from zero, index 1 is the second place, so the gem follows the first child of
        // the price row instead of standing at the end.
        gem.Transform.SiblingIndex = 1;
        // The fields set to null! are filled further down, and all must be set before the screen
        // is returned.
        var screen = new TeamCreationScreen
        {
            m_HeaderLabel = Headline("", 50),
            m_FriendInviteRoot = null!,
            m_CreateButton = null!,
            m_UpdateButton = null!,
            m_SelectedBadgeMarker = Picture(Chrome.Frame).Named("Chosen").Tinted(Ink.Gold).Sized(kBadgeCell - 4, kBadgeCell - 4)
                .Hidden().Transform,
            m_Badge = TeamPieces.Badge(120, out var preview),
            m_BadgeSelectionRoot = null!,
            m_MainPanelRoot = null!,
            m_FriendPanelRoot = null!,
            m_TeamNameContainer = null!,
            m_TeamNameInput = TextField(Words.Key("Teams_Type"), kFieldWidth, characterLimit: 20),
            m_TeamNameErrorIcon = ErrorMark(),
            m_ShieldErrorIcon = ErrorMark(),
            m_TeamNameEditContainer = null!,
            m_TeamNameEditLabel = Headline("", 40).ShowingName().AtMost(kFieldWidth),
            m_TeamLockedLabel = Heading("", 28).AtMost(220),
            m_LevelLockLabel = Heading("", 34),
            m_CostLabel = cost,
            m_CostCoinsIcon = coin.Object,
            m_CostGemsIcon = gem.Object,
        };
        // Each tween sits on its error mark, so the marks have to exist first.
        screen.m_TeamNameErrorTween = Shake(screen.m_TeamNameErrorIcon);
        screen.m_ShieldErrorTween = Shake(screen.m_ShieldErrorIcon);

        // The error mark lies over the input, so showing it doesn't change the layout of the row.
        var nameField =
            Overlay(screen.m_TeamNameInput.Require<Widget>(), screen.m_TeamNameErrorIcon.Require<Widget>()).Named("Name");
        screen.m_TeamNameContainer = nameField.Object;
        // Shares a form row with the input and starts hidden; it shows the team's name as plain
        // text in place of the field that can be edited.
        screen.m_TeamNameEditContainer = Well(screen.m_TeamNameEditLabel).Named("Fixed Name").Wide(kFieldWidth).Hidden().Object;
        var badge = Row(Overlay(preview, screen.m_ShieldErrorIcon.Require<Widget>()),
            SecondaryButton(Words.Key("Teams_ChooseBadge"), screen.OnBrowseBadgesSelected)).Spaced(20);
        var membership = Row(Switch(out screen.m_LockedSwitch, screen.OnLockedSliderChanged).Named("Membership"),
            screen.m_TeamLockedLabel).Spaced(16);
        // No click callback: the screen listens to press and release instead, so it knows how long
        // an arrow is held. Both events need connecting, or the screen would not learn that a hold
        // has ended.
        var minus = IconButton(Icons.Left, null, size: 64).Named("Fewer goals");
        var plus = IconButton(Icons.Right, null, size: 64).Named("More goals");
        minus.Pressed.Add(screen.OnLevelDecreasePress);
        minus.Released.Add(screen.OnLevelDecreaseRelease);
        plus.Pressed.Add(screen.OnLevelLockIncreasePress);
        plus.Released.Add(screen.OnLevelLockIncreaseRelease);
        // Wide enough for the longest word for no minimum ("Без минимума") beside the two arrows.
        var goals = Row(minus, Well(screen.m_LevelLockLabel).Sized(200, 64), plus).Spaced(10);

        var invite = SecondaryButton(Words.Key("Teams_InviteFriends"), screen.OnInviteFriendsSelected, "Icon_Facebook");
        var create = PrimaryButton(Words.Key("Teams_Create"), screen.OnCreateTeamSelected, Icons.Tick).Named("Create");
        // Stands beside the create button in the same row and starts hidden, so just one of the
        // two shows at first.
        var update = PrimaryButton(Words.Key("Teams_Update"), screen.OnUpdateTeamSelected, Icons.Tick).Named("Save").Hidden();
        (screen.m_FriendInviteRoot, screen.m_CreateButton, screen.m_UpdateButton) = (invite.Object, create.Object, update.Object);

        var form = Card(
                Field(Words.Key("Teams_Name"), nameField, screen.m_TeamNameEditContainer),
                Field(Words.Key("Teams_Badge"), badge),
                Field(Words.Key("Teams_Membership"), membership),
                Field(Words.Key("Teams_MinGoals"), goals))
            .Spaced(14).Items(Align.Stretch);
        var main = Column(form, Row(invite, Spacer(), price, create, update).Spaced(20).Stretched())
            .Named("Main Panel").Spaced(20).Pinned();
        screen.m_MainPanelRoot = main.Object;
        // The badge panel is stored as a scene object, but the friend panel as its component, so
        // the two fields are not interchangeable.
        screen.m_BadgeSelectionRoot = BadgePicker(screen).Object;
        screen.m_FriendPanelRoot = FriendPicker(screen);

        // The three panels are pinned in the same box, which is why the screen must hide one when
        // it shows another.
        return Screen(screen, Page(TitleBar(screen.m_HeaderLabel, screen.BackButton, StoreKit.Wallet()),
            Box(main, screen.m_BadgeSelectionRoot, screen.m_FriendPanelRoot).Named("Panels").Growing().Stretched()));
    }

    /// <summary>The captain's list of players to invite, behind the social sign-in.</summary>
    public static SceneObject Invites()
    {
        // The list, the empty note and the sign-in panel all start hidden in one area of 860 by
        // 420, so the popup is blank until the screen chooses one of them.
        var rows = Rows(10);
        var list = Scroller(out var view, rows).Sized(860, 420);
        var screen = new TeamInvitesScreen
        {
            m_Popup = true,
            m_FacebookLoginContainer = null!,
            m_NoItemsContainer = Note(Words.Key("Teams_NoInvitable"), 28).Pinned().Hidden().Object,
            m_ItemsContainer = list.Hidden().Object,
            m_ItemsTemplate = TeamPieces.InvitationRow(),
            m_ItemsScrollView = view,
            m_ItemsGrid = rows,
        };
        // Filled after the screen exists, because the sign-in button calls it.
        screen.m_FacebookLoginContainer = Column(Icon("Icon_Facebook", 96), Note(Words.Key("Teams_SignInToInvite"), 28, 560),
                SecondaryButton(Words.Key("Teams_SignIn"), screen.OnFacebookLoginClick, "Icon_Facebook"))
            .Named("Sign In").Spaced(16).Pinned().Hidden().Object;
        return Screen(screen, Window(Words.Key("Teams_InviteTitle"), screen.HideMenu,
            Overlay(screen.m_ItemsContainer.Require<Widget>(), screen.m_NoItemsContainer.Require<Widget>(),
                screen.m_FacebookLoginContainer.Require<Widget>()).Sized(860, 420)));
    }

    /// <summary>One member of a team, with the captain's remove button.</summary>
    public static SceneObject Player()
    {
        var picture = TeamPieces.Avatar(128, out var avatar, out var fallback);
        // Here the button comes first, without a callback, since the screen's initialiser needs
        // its object; it is connected once the screen exists.
        var remove = DangerButton(Words.Key("Teams_Remove"));
        // The captain tag, MVP tag, league icon and remove button all start hidden, so each one
        // has to be shown for the member it applies to.
        var screen = new TeamPlayerScreen
        {
            m_Popup = true,
            m_NameLabel = Headline("", 44).ShowingName().AtMost(460),
            m_ScoreLabel = Heading("", 32).Tinted(Ink.Gold),
            m_FallbackPicture = fallback.Object,
            m_FacebookPicture = avatar,
            m_CaptainContainer = Tag(LocalisationEnum.Teams_Captain, Ink.Blue).Hidden().Object,
            m_MVPContainer = Tag(LocalisationEnum.Teams_MVP, Ink.Gold).Hidden().Object,
            m_RemoveContainer = remove.Hidden().Object,
            m_LeagueIcon = TeamPieces.League(56).Hidden().Require<LeagueIcon>(),
        };
        remove.Calling(screen.OnRemoveClick);
        return Screen(screen, Window(Words.Key("Teams_Player"), screen.HideMenu,
            picture.Naming(avatar, screen.m_NameLabel, 128), screen.m_NameLabel, screen.m_ScoreLabel,
            Row(screen.m_CaptainContainer.Require<Widget>(), screen.m_MVPContainer.Require<Widget>(),
                screen.m_LeagueIcon.Require<Widget>()).Spaced(12),
            remove)).InFront();
    }

    // The title bar's back button answers the back key.
    private static Button SubPanelClose(TeamCreationScreen screen) =>
        IconButton(Icons.Close, screen.OnSubPanelCloseSelected, Ink.Red, 68).Sounding(kBackSound).Named("Close");

    /// <summary>
    /// The name takes a fixed 280, with its text held to 260, so the values of all form rows start
    /// at the same place. Values may be null by their type.
    /// </summary>
    private static Widget Field(Words name, params SceneElement?[] value) =>
        Row([Text(name, 26).Tinted(Ink.Mist).Left().AtMost(260).Wide(280), .. value]).Spaced(20).Packed(Align.Start);

    /// <summary>
    /// Pinned to the right edge with an inset of -18, so it is meant for an Overlay, where it takes
    /// no room from the field beneath.
    /// </summary>
    private static SceneObject ErrorMark() =>
        Surface(Chrome.Disc, Heading("!", 34)).Named("Error").Tinted(Ink.Red).Sized(48, 48).Pinned(Pivot.Right, -18).Hidden()
            .Object;

    /// <summary>
    /// Despite its name this is a change of scale, not a sideways movement: the mark begins at 1.6
    /// times its size.
    /// </summary>
    private static ScaleTween Shake(SceneObject mark)
    {
        var tween = new ScaleTween { From = Vector3.One * 1.6f, Duration = 0.35f, Ease = Ease.Out };
        mark.Add(tween);
        return tween;
    }

    private static Widget BadgePicker(TeamCreationScreen screen)
    {
        var cells = Cells(kBadgeCell, kBadgeCell, 8);
        // Runs from zero up to, but not including, _BADGE_COUNT, so that value marks the end and
        // is no badge itself. A badge added before it gets its cell here without further change,
        // as long as the enum's values have no gaps.
        for (var icon = (TeamIcon)0; icon < TeamIcon._BADGE_COUNT; icon++)
        {
            var badge = TeamPieces.Badge(kBadgeCell - 16, out var picture);
            badge.m_DefaultPreload = icon;
            // All cells share one callback; what sets them apart is the object's name, taken from
            // the enum value, and the badge's preloaded icon.
            cells.With(Box(picture.Pinned()).Named(icon.ToString()).Sized(kBadgeCell, kBadgeCell)
                .Clickable(screen.OnBadgeSelected));
        }
        // Eight cells of 112 make 896, and the extra 40 gives a list 936 wide. The columns in
        // Cells and the 8 here must change together.
        return Plate(Row(Headline(Words.Key("Teams_ChooseBadgeTitle"), 40), Spacer(), SubPanelClose(screen))
                    .Stretched(),
                Scroller(out _, cells).Sized(kBadgeCell * 8 + 40, 470))
            .Named("Badge Picker").Spaced(12).Pinned().Hidden();
    }

    /// <summary>
    /// Returns the component, which sits on the hidden plate, so the screen can reach both the
    /// picker and its panel through one reference.
    /// </summary>
    private static TeamCreationFriendInviter FriendPicker(TeamCreationScreen screen)
    {
        var rows = Rows(10);
        var picker = new TeamCreationFriendInviter
        {
            m_NoFriendsIndicator = Note(Words.Key("Teams_NoInvitable"), 28).Pinned().Hidden().Object,
            m_UserSlotTemplate = TeamPieces.InvitationRow(),
            m_EntriesGrid = rows,
        };
        // The empty note lies over the list in the same area, so the panel keeps its size whether
        // or not there are friends to show.
        Plate(Row(Headline(Words.Key("Teams_InviteFriends"), 40), Spacer(), SubPanelClose(screen)).Stretched(),
                Overlay(Scroller(out _, rows), picker.m_NoFriendsIndicator.Require<Widget>()).Sized(860, 470))
            .Named("Friend Picker").Spaced(12).Pinned().Hidden().Object.Add(picker);
        return picker;
    }
}
