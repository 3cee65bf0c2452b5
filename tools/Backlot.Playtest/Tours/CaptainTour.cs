namespace Backlot.Playtest;

/// <summary>
/// A captain's rarer buttons, on a backend started alone: an invitation taken back from the invite list, a member removed
/// from his own page, then the run's end with the boards of the player and his team and the offer to double the coins.
/// </summary>
internal sealed class CaptainTour : Tour
{
    private const string kMember = "Corner Kicker";

    protected override void Walk()
    {
        string folder = Directory.CreateTempSubdirectory("backlot-captain-").FullName;
        try
        {
            using var backend = new Node(Path.Combine(folder, "backend"), underLoad: false);
            (Game.Server, Game.Online) = (backend.Address, true);
            Game.Boot(Profiles.Veteran).ClearPopups();
            CreateTeam();
            InvitationTakenBack();
            MemberRemoved(backend.Address);
            ShortOfGems();
            RunEnd();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private void CreateTeam()
    {
        Game.Tap("Teams");
        while (Game.Wait(0.5).CanTap("Got it"))
            Game.Tap("Got it");
        Game.Tap("Create Offer/Create Team").Tap("Text Field").Type("Backlot Rovers").Tap("Choose").Tap("BRAZIL").Tap("Create");
        Game.Until(() => Game.Shows(nameof(ScoreContribPopupController)), what: "the new team").Tap("OK");
        Game.UntilScreen(nameof(TeamMenu)).Wait(1);
    }

    /// <summary>Invited from the list and taken back there: the row offers the invitation again, and the team holds none.</summary>
    private void InvitationTakenBack()
    {
        Game.Tap("Add");
        Game.Tap("Sign In/Sign in").Type("Rovers Captain").Press(Key.Enter).Type("corner-flag")
            .Tap("Sign in with Kickabout").Tap("Collect");
        InvitationSlot? row = null;
        Game.Until(() => (row = Scene.FindAll<InvitationSlot>().FirstOrDefault(slot => Game.CanTap($"{slot.Object.Name}/Invite")))
            is not null, what: "a player to invite");
        string path = row!.Object.Name;
        Game.Tap($"{path}/Invite").Until(() => Game.CanTap($"{path}/Cancel"), 10, "the invitation sent");
        Game.Tap($"{path}/Cancel").Until(() => Game.CanTap($"{path}/Invite"), 10, "the invitation taken back");
        Look<TeamInvitesScreen>("Cancelled", settle: 0.5);
        Expect(row.invitablePlayerData?.alreadyInvited == false, "the player still marked as invited after the cancel");
        Game.Tap("Close").Tap("Messages").Tap("Requests").Wait(2);
        Expect(!Scene.FindAll<SentInvitation>().Any(sent => sent.Object.ActiveInHierarchy),
            "the team's invitations still list the one taken back");
        Game.Tap("Tabs/Teams").Wait(1);
    }

    /// <summary>A player asks to join and is taken; his page's Remove, confirmed, takes him off the team.</summary>
    private void MemberRemoved(string server)
    {
        string team = TeamManager.Instance.getTeamData?.uid ?? throw new PlayException("The captain has no team.");
        var asking = ScriptedPlayer.Join(server, kMember, team);
        Game.Until(() => asking.IsCompleted, what: "the request to join");
        // The requests seen a moment ago are kept for a minute.
        Game.Clock.Skip(TimeSpan.FromMinutes(1));
        Game.Tap("Messages").Tap("Invitations").Wait(0.5).Tap("Requests");
        string accept = $"0 {kMember}/Accept";
        Game.Until(() => Game.CanTap(accept), 10, "the request to join").Tap(accept).Wait(1).Tap("Tabs/Teams");
        Game.Until(() => Member() is not null, 10, "the new member");

        TeamPlayerData? removed = null;
        var page = TeamPlayerScreen.Instance;
        // The team page's rows have a remove button of their own, and nothing there opens this page.
        page.SetPlayerTeam(Member(), TeamManager.Instance.getTeamData, member => removed = member);
        page.ShowMenu();
        Look<TeamPlayerScreen>("Captain");
        Game.Tap("Remove");
        Look<Message>("RemoveMember");
        Game.Tap("Yes").Until(() => !page.IsScreenActive, 10, "the member's page to close");
        Expect(removed?.name == kMember, "the team page never told of the removal");
        Game.Until(() => Member() is null, 10, "the member gone from the team");
        Look<TeamMenu>("Removed");
    }

    private static TeamPlayerData? Member() =>
        TeamManager.Instance.getTeamData?.members?.FirstOrDefault(member => member?.name == kMember);

    /// <summary>
    /// Short of a cup's fee, with no gems: the coins' popup offers coins for gems, and the gems' popup that this opens
    /// offers what brings gems, and the day's video, whose gems then buy the coins.
    /// </summary>
    private void ShortOfGems()
    {
        var (coins, gems) = (Coins, Gems);
        User.Instance.SetSetting(nameof(User.UserKeys.Currency_Coins), 10);
        User.Instance.SetSetting(nameof(User.UserKeys.Currency_Gems), 0);
        Game.ReturnToMenu().ClearPopups().Tap("Versus_Title").UntilScreen(nameof(OneVsOneMatchSelectionScreen)).Wait(1);
        // The coach's tip on the way in.
        if (Game.CanTap("Close advert"))
            Game.Tap("Continue").Wait(1);
        Game.Tap("Tournament").Until(() => TournamentManager.Instance.Configs.Count > 0, what: "the cups");
        string card = $"{((OneVsOneConfig)TournamentManager.Instance.Configs[0]).Category}/Enter League";
        Game.Until(() => Game.CanTap(card), what: "the cups' cards").Tap(card);
        Look<NeedMoreCoinsPopup>("Cup");
        Game.Tap("Top up").Until(() => MainMenuScreen.FreeGemsOnOffer, what: "the day's video");
        Look<NeedMoreTicketsPopup>("NoGems");
        Game.Tap("Watch").Wait(7).Tap("OK").Wait(1);
        Expect(Gems == GameController.Instance.dailyVideoGemRewards, $"{Gems} gems after the day's video from the gems' popup");
        Game.Tap("Top up").Wait(1);
        Expect(Coins > 10, "the coins' popup still can't swap gems for coins after the day's video");
        User.Instance.SetSetting(nameof(User.UserKeys.Currency_Coins), coins);
        User.Instance.SetSetting(nameof(User.UserKeys.Currency_Gems), gems);
        Game.ReturnToMenu().ClearPopups();
    }

    /// <summary>
    /// The boards and the doubled coins, which this game's configuration keeps off the page: the tour shows them as a
    /// configuration that turns them on would.
    /// </summary>
    private void RunEnd()
    {
        Game.StartRun().UntilFallen().UntilScreen(nameof(ScoreEndFlow)).Wait(4);
        var flow = ScoreEndFlow.Instance;
        var boards = flow.m_LeaderboardController ?? throw new PlayException("The page has no boards.");
        flow.m_LeaderboardInactiveContainer?.SetActive(false);
        flow.m_LeaderboardActiveContainer?.SetActive(true);
        boards.Populate();
        Game.Until(() => boards.CentredBoard?.Name == EndScreenLeaderboardController.PLAYER_BOARD_NAME, 10, "the player's board");
        Game.Tap("Next Board").Wait(1);
        Expect(boards.CentredBoard?.Name == EndScreenLeaderboardController.TEAM_BOARD_NAME,
            $"the board after Next is {boards.CentredBoard?.Name}, not the team's");
        Look<ScoreEndFlow>("TeamBoard");
        Game.Tap("Previous Board").Wait(1);
        Expect(boards.CentredBoard?.Name == EndScreenLeaderboardController.PLAYER_BOARD_NAME,
            $"the board after Previous is {boards.CentredBoard?.Name}, not the player's");

        int coins = Coins, run = flow.coinsFromRun;
        flow.m_ButtonDoubleCoins.SetActive(true);
        Game.Until(() => TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.DOUBLE_VIDEO), what: "the video");
        Game.Tap("Double coins").Wait(7);
        Expect(Coins == coins + run, $"{Coins - coins} coins more for a run of {run} watched twice");
        Expect(!flow.m_ButtonDoubleCoins.ActiveSelf, "the offer to double the coins still shown after it paid");
        Look<ScoreEndFlow>("Doubled");
    }

    private static int Coins => User.Instance.SettingOr(nameof(User.UserKeys.Currency_Coins), 0);

    private static int Gems => User.Instance.SettingOr(nameof(User.UserKeys.Currency_Gems), 0);
}
