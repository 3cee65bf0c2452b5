using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>
/// Two games side by side on one backend that runs alone, each with its own data folder and player, and what passes
/// between them through the team screens and a 1-v-1: the captain's closed team, his invitation and the other's answer
/// on the messages page, the captain's cancelled invitation, two requests to join from a third and a fourth player
/// (scripted clients), accepted and declined, a run each for the team event, a match between the two, friend challenges
/// (won, declined, lost, drawn, and given up mid-run twice, lost and drawn, the last three settled in the overview, and
/// one each with a resident),
/// and the member removed, who hears of it and invites the captain to a team of his own. Each step is photographed from
/// both sides, and a step fails when a side never sees what the other did. The second game is this tour in a process of
/// its own.
/// </summary>
internal sealed partial class TogetherTour : Tour
{
    private const string kCaptain = "Nia Crossbar", kGuest = "Jo Backheel", kPassword = "corner-flag";
    private const string kTeam = "Backlot Rovers", kGuestsTeam = "Backheel Juniors";
    private const string kAccepted = "Cleo Nutmeg", kDeclined = "Dario Panenka";

    /// <summary>The longest that one side waits in real time for the other's step.</summary>
    private static readonly TimeSpan kPatience = TimeSpan.FromMinutes(3);

    private bool IsGuest { get; set; }

    /// <summary>The texts of the team's notices that this side has read.</summary>
    private readonly List<string> m_Notices = [];

    private string Me => IsGuest ? "guest" : "captain";

    private string Other => IsGuest ? "captain" : "guest";

    protected override void Walk()
    {
        if (Meeting is not null)
        {
            (IsGuest, Side) = (true, "Guest.");
            try
            {
                Guest(File.ReadAllText(Path.Combine(Meeting!, "server")));
            }
            finally
            {
                Say("gone");
            }
            return;
        }

        Side = "Captain.";
        Meeting = Directory.CreateTempSubdirectory("backlot-together-").FullName;
        try
        {
            using var backend = new Node(Path.Combine(Meeting, "backend"), underLoad: false);
            File.WriteAllText(Path.Combine(Meeting, "server"), backend.Address);
            using var guest = OwnProcess.Start(
            [
                "screens", Folder, "--size", $"{Game.Size.Width}x{Game.Size.Height}", "--tour", Name, "--meeting", Meeting,
                .. Game.Language is { } language ? ["--language", language] : Array.Empty<string>(),
                .. Traced ? ["--trace"] : Array.Empty<string>(),
            ]);
            var output = guest.StandardOutput.ReadToEndAsync();
            try
            {
                Captain(backend.Address);
            }
            finally
            {
                Say("gone");
                if (!guest.WaitForExit(kPatience))
                    guest.Kill();
                var findings = OwnProcess.Findings<GuestFindings>(output.Result);
                Seen.AddRange(findings?.Seen ?? []);
                Problems.AddRange(findings?.Faults ?? ["The second game of the tour crashed."]);
                Problems.AddRange(backend.Complaints.Where(line => line.Contains("xception", StringComparison.Ordinal)));
            }
        }
        finally
        {
            Directory.Delete(Meeting, recursive: true);
        }
    }

    private void Captain(string server)
    {
        Start(server);
        Await("signed-in");

        // A closed team, with a resident friend picked on the way.
        OpenTeams();
        Look<TeamMenu>("NoTeam");
        Game.Tap("Create Offer/Create Team");
        Look<TeamCreationScreen>();
        Game.Tap("Text Field").Type(kTeam).Tap("Choose").Tap("BRAZIL").Tap("Membership").Tap("Invite friends");
        var picker = TeamCreationScreen.Instance.m_FriendPanelRoot;
        Game.Until(() => picker.m_Users is not null, what: "the friends to invite");
        if (picker.m_Users!.All(user => user?.name != kGuest))
            Problems.Add($"{Side}The friend picker leaves out {kGuest}, who signed in on this backend.");
        string resident = picker.m_Users!.First(user => user is not null && user.name != kGuest)!.name!;
        TapInList($"0 {resident}/Invite");
        Look<TeamCreationScreen>("FriendPicked");
        Game.Tap("Close").Tap("Create");
        Game.Until(() => Game.Shows(nameof(ScoreContribPopupController)), what: "the new team");
        Game.Tap("OK");
        Look<TeamMenu>("Captain", settle: 2);

        // The other player is invited from a free place, and the resident's invitation is taken back.
        Game.Tap("Add");
        Look<TeamInvitesScreen>("Players", settle: 2);
        TapInList($"0 {kGuest}/Invite");
        Look<TeamInvitesScreen>("Invited");
        Game.Tap("Close").Tap("Messages").Tap("Requests");
        Game.Until(() => RowOf<SentInvitation>($"2 {kGuest}") is not null && RowOf<SentInvitation>($"2 {resident}") is not null,
            what: "the invitations sent");
        Look<TeamMenu>("Sent");
        TapInList($"2 {resident}/Cancel");
        Game.Until(() => RowOf<SentInvitation>($"2 {resident}") is null, what: "the invitation taken back");
        Look<TeamMenu>("SentCancelled");
        Game.Tap("Tabs/Teams");
        Say("invited");

        Await("joined");
        Patiently(() => SlotOf(kGuest) is not null, "the new member on the team page", ReopenTeamPage);
        Look<TeamMenu>("WithGuest");

        // Edited: the team's new badge reaches the member.
        Game.Tap("Edit team");
        Look<TeamCreationScreen>("Edit");
        Game.Tap("Choose").Tap("ENGLAND").Tap("Save");
        Game.Until(() => TeamManager.Instance.getTeamData?.icon == TeamIcon.ENGLAND, what: "the edited team");
        Say("edited");

        TeamEvent();
        Versus();
        FriendChallenges();

        // A third and a fourth player ask to join; the captain takes one and turns the other away.
        string team = TeamManager.Instance.getTeamData?.uid ?? throw new PlayException("The captain has no team.");
        var (accepted, declined) = (ScriptedPlayer.Join(server, kAccepted, team), ScriptedPlayer.Join(server, kDeclined, team));
        var asking = Task.WhenAll(accepted, declined);
        Game.Until(() => asking.IsCompleted, what: "the requests to join");
        OpenTeams();
        Game.Tap("Messages").Tap("Requests");
        Patiently(() => RowOf<AccessRequestSlot>($"0 {kAccepted}") is not null && RowOf<AccessRequestSlot>($"0 {kDeclined}") is not null,
            "the two requests to join", () => Game.Tap("Invitations").Wait(0.5).Tap("Requests"));
        Look<TeamMenu>("Requests");
        Game.Tap($"0 {kAccepted}/Accept").Wait(1).Tap($"0 {kDeclined}/Decline");
        Look<TeamMenu>("RequestsAnswered");
        var told = accepted.Result.Notifications();
        Game.Until(() => told.IsCompleted, what: "the accepted player's notices");
        if (!told.Result.Any(notice => notice is { type: NotificationType.PlayerAccepted, extra: kTeam }))
            Problems.Add($"{Side}{kAccepted} was never told that {kTeam} took him.");
        Say("answered");
        Await("met");

        // The member goes, and hears of it.
        Game.Tap("Tabs/Teams");
        Patiently(() => SlotOf(kAccepted) is not null && SlotOf(kGuest) is not null, "both members on the team page",
            ReopenTeamPage);
        Game.TapAt(SlotOf(kGuest)!.m_KickContainer.Require<HitArea>().FindReachablePoint()
            ?? throw new PlayException("The member's remove button is out of reach."));
        Look<Message>("RemovePlayer");
        Game.Tap("Yes");
        Game.Until(() => SlotOf(kGuest) is null, what: "the place made free");
        Look<TeamMenu>("Removed");
        Say("removed");

        // He answers with a team of his own, and invites the captain to it.
        Await("invited-back");
        Game.Tap("Messages");
        Patiently(() => RowOf<TeamInvitationSlot>(kGuestsTeam) is not null, "the invitation to the member's own team",
            () => Game.Tap("Tabs/Teams").Wait(0.5).Tap("Messages"));
        Look<TeamMenu>("InvitedBack");
        Game.Tap($"{kGuestsTeam}/Decline");
        Game.Until(() => RowOf<TeamInvitationSlot>(kGuestsTeam) is null, what: "the invitation declined");
        Say("done");
        Await("done");
    }

    private void Guest(string server)
    {
        Start(server);
        Await("invited");
        OpenTeams();
        Game.Tap("Messages");
        Patiently(() => RowOf<TeamInvitationSlot>(kTeam) is not null, "the captain's invitation",
            () => Game.Tap("Tabs/Teams").Wait(0.5).Tap("Messages"));
        Look<TeamMenu>("Invitation");
        Game.Tap($"{kTeam}/Accept");
        Game.Until(() => TeamManager.Instance.isInTeam, what: "joining the team");
        Look<ScoreContribPopupController>("Member", settle: 2);
        Game.Tap("OK");
        Game.Until(() => SlotOf(kCaptain) is not null, what: "the captain on the team page");
        Look<TeamMenu>("Member", settle: 2);
        Say("joined");

        Await("edited");
        Patiently(() => TeamMenu.Instance.m_ManagementPage.m_TeamBadge.teamIcon == TeamIcon.ENGLAND, "the team's new badge",
            ReopenTeamPage);
        Look<TeamMenu>("Edited");

        TeamEvent();
        Versus();
        FriendChallenges();

        Await("answered");
        OpenTeams();
        Patiently(() => SlotOf(kAccepted) is not null, $"{kAccepted} on the team page", ReopenTeamPage);
        Look<TeamMenu>("NewMember");
        Say("met");

        Await("removed");
        Game.Tap("Back");
        string kicked = Texts.Get(LocalisationEnum.Teams_Notification_PlayerKicked, kTeam);
        Patiently(() => m_Notices.Contains(kicked), "the notice of the removal", Home);

        // He asks to join again, and thinks better of it.
        OpenTeams();
        Game.Until(() => !TeamManager.Instance.isInTeam && TeamMenu.Instance.m_JoinPage.rows.Any(), what: "the teams to join");
        var closed = TeamMenu.Instance.m_JoinPage.rows.FirstOrDefault(row => row.teamData?.name == kTeam)
            ?? throw new PlayException($"The join page leaves out {kTeam}.");
        TapInList($"{kTeam}/Ask to join");
        Game.Until(() => closed.state == JoinableTeam.eState.Sent, what: "the request sent");
        Look<TeamMenu>("AskedAgain");
        Game.Tap("Messages");
        Game.Until(() => RowOf<OpenAccessRequestTeam>($" {kTeam}") is not null, what: "the open request among the messages");
        Look<TeamMenu>("OpenRequest");
        Game.Tap($" {kTeam}/Cancel");
        Game.Until(() => RowOf<OpenAccessRequestTeam>($" {kTeam}") is null, what: "the request taken back");
        Game.Tap("Tabs/Teams");

        // A team of his own, with the captain picked among the friends to invite.
        Game.Tap("Create Offer/Create Team").Tap("Text Field").Type(kGuestsTeam).Tap("Choose").Tap("GERMANY").Tap("Invite friends");
        var picker = TeamCreationScreen.Instance.m_FriendPanelRoot;
        Game.Until(() => picker.m_Users is not null, what: "the friends to invite");
        TapInList($"0 {kCaptain}/Invite");
        Look<TeamCreationScreen>("CaptainPicked");
        Game.Tap("Close").Tap("Create");
        Game.Until(() => TeamManager.Instance.isTeamCaptain && !Game.Shows(nameof(TeamCreationScreen)), what: "the new team");
        Say("invited-back");
        Await("done");
        Say("done");
    }

    /// <summary>Boots on the shared backend and signs in with the social network from the settings.</summary>
    private void Start(string server)
    {
        (Game.Server, Game.Online) = (server, true);
        // The other's doings reach this side as notices on the real clock, over whatever screen is open, and now and then a
        // playing tip comes over the menu on the way back from a match.
        Game.Interruption = () => ReadNotice() || CloseTip();
        Game.Boot(Profiles.Veteran);
        Home();
        Game.Tap("Settings").Tap("Settings_Social/Switch");
        Game.Type(IsGuest ? kGuest : kCaptain).Press(Key.Enter).Type(kPassword).Tap("Sign in with Kickabout");
        Game.Until(() => Game.Shows(nameof(FacebookReward)), what: "the sign-in");
        Game.Tap("Collect");
        Look<SettingsScreen>("SignedIn");
        Game.Tap("Back");
        Home();
        Say("signed-in");
    }

    /// <summary>A run each; then each sees on the team page the figure that the other sees of himself.</summary>
    private void TeamEvent()
    {
        // A couple of goals, then the first obstacle.
        Home();
        Game.Tap("Play").Until(() => Game.IsRunning, 30, "the run");
        var since = Stopwatch.StartNew();
        Play(() => !Game.Shows(nameof(ScoreEndFlow)), () => UI.Instance.m_Score < 2 && since.Elapsed.TotalMinutes < 1);
        Look<ScoreEndFlow>(settle: 2);
        Game.ReturnToMenu();
        OpenTeams();
        Patiently(() => SlotOf(IsGuest ? kGuest : kCaptain) is { playerData.score: > 0 }, "the run's score on the team page",
            ReopenTeamPage);
        Say($"score-{SlotOf(IsGuest ? kGuest : kCaptain)!.playerData!.score}");
        string theirs = AwaitPrefix("score-");
        string name = IsGuest ? kCaptain : kGuest;
        Patiently(() => Digits(SlotOf(name)?.m_TotalScoreLabel.Text) == theirs,
            $"{name}'s score of {theirs}", ReopenTeamPage);
        Look<TeamMenu>("TeamEvent");
        Home();
    }

    /// <summary>The same league at once: the two meet, and the result is the same on both sides.</summary>
    private void Versus()
    {
        Say("versus");
        Await("versus");
        Game.Tap("Versus_Title");
        Look<OneVsOneMatchSelectionScreen>(settle: 2);
        var league = MatchManager.Instance.ConfigsAsArray()[0];
        // The search and the seed cross real sockets, so the game's clock goes slowly until kick-off.
        Game.Clock.FrameSeconds = 1.0 / 600;
        Game.Tap($"{league.Category}/Enter League");
        Game.Until(() => OneVsOneMatchmakingScreen.Instance.IsCountingDown, 60, "an opponent");
        Game.Clock.FrameSeconds = 1.0 / 60;
        string other = IsGuest ? kCaptain : kGuest;
        var match = MatchManager.Instance.ActiveOneOnOne ?? throw new PlayException("The match went missing.");
        if (match.mOpponent?.PlayerData is not { IsBot: false, Name: var opponent } || opponent != other)
            Problems.Add($"{Side}The opponent is {match.mOpponent?.PlayerData.Name}, not {other}.");
        if (match.mOpponent?.PlayerData.FacebookIdentifier is not { Length: > 0 })
            Problems.Add($"{Side}The opponent comes without his social account, so without his picture.");
        Look<OneVsOneMatchmakingScreen>("Opponent", settle: 1.2);
        Game.Until(() => Game.State == GameController.State.Endless, 15, "the kick-off");

        var kickOff = Game.Clock.UtcNow;
        // The backend holds each side's goals to what the real clock allows, so the match is played as fast as a player's.
        var pace = new RealPace(Game);
        Play(() => !Game.Shows(nameof(End1v1Result)), () => true, pace);
        if ((Game.Clock.UtcNow - kickOff).TotalSeconds > match.MatchDuration + 90)
            Problems.Add($"{Side}The match went on long past its whistle.");
        var result = End1v1Result.Instance;
        string[] headlines = [.. new[] { LocalisationEnum._1v1EndWin, LocalisationEnum._1v1EndLose, LocalisationEnum._1v1EndDraw }
            .Select(key => Texts.Get(key))];
        // The page waits for the other side's last goals and whistle, which come over real sockets, and gives up on a
        // silent opponent after a few seconds of the game's clock: a player's game doesn't run ahead of the real clock
        // meanwhile, nor may this one, or a whistle a few milliseconds behind reads as a lost connection.
        while (!headlines.Contains(result.m_ResultLabel.Text))
        {
            if (pace.Since.Elapsed.TotalSeconds > match.MatchDuration + 120)
                throw new PlayException($"The result never came; the headline is {result.m_ResultLabel.Text}.");
            pace.Keep();
            Game.Frames();
        }
        Look<End1v1Result>(settle: 3);
        int mine = MatchManager.Instance.MePlayer.Score, theirs = match.mOpponent!.Score;
        string outcome = ((string[])["win", "loss", "draw"])[Array.IndexOf(headlines, result.m_ResultLabel.Text)];
        string seen = result.m_Opponent?.mName?.Text ?? "";
        if (seen != other)
            Problems.Add($"{Side}The result page names the opponent {seen}, not {other}.");
        if (Digits(result.m_Opponent?.mScore?.Text) != $"{theirs}")
            Problems.Add($"{Side}The result page gives the opponent {result.m_Opponent?.mScore?.Text}, not {theirs}.");
        if (outcome != (mine > theirs ? "win" : mine < theirs ? "loss" : "draw"))
            Problems.Add($"{Side}The result page says {outcome} for {mine} goals to {theirs}.");
        Say($"match-{mine}-{theirs}-{outcome}");
        string[] told = AwaitPrefix("match-").Split('-');
        string expected = outcome switch { "win" => "loss", "loss" => "win", _ => outcome };
        if (told is not [var their, var my, var verdict] || their != $"{theirs}" || my != $"{mine}" || verdict != expected)
            Problems.Add($"{Side}The match ended {mine}-{theirs}, a {outcome}, here and {string.Join(' ', told)} there.");
        Game.ReturnToMenu();
    }

    /// <summary>
    /// Plays while the first holds, steering while the second does, no faster than the real clock with a pace; an offer to
    /// go on is left to pass.
    /// </summary>
    private void Play(Func<bool> playing, Func<bool> steering, RealPace? pace = null, Autopilot? pilot = null)
    {
        pilot ??= new Autopilot();
        var since = Stopwatch.StartNew();
        while (playing())
        {
            pace?.Keep();
            if (since.Elapsed > kPatience)
                throw new PlayException($"The run never ended; the screen is {Game.Screen}.");
            if (Game.Shows(nameof(SaveMeScreen)))
                Game.Until(() => !Game.Shows(nameof(SaveMeScreen)), 30, "the offer to go on to pass");
            else if (steering())
                pilot.Steer();
            Game.Frames();
        }
    }

    /// <summary>To the main menu, where notices come; those that come on the way are read and closed.</summary>
    private void Home()
    {
        for (int step = 0; !Game.Wait(1).Shows(nameof(MainMenuScreen)); step++)
        {
            if (step == 10)
                throw new PlayException($"The main menu never came clear; the screen is {Game.Screen}.");
            if (!ReadNotice())
                Game.Tap(Game.CanTap("Back") ? "Back" : Game.CanTap("Close") ? "Close" : "OK");
        }
    }

    /// <summary>Closes a playing tip that covers the screen, as a player does with its Continue.</summary>
    private bool CloseTip()
    {
        if (DeviceServices.Adverts is not AdvertCard { IsShowing: true } || !Game.CanTap("Continue"))
            return false;
        Game.Tap("Continue").Wait(1);
        return true;
    }

    /// <summary>Photographs the team's notice on show, keeps its text and closes it.</summary>
    private bool ReadNotice()
    {
        if (!Game.Shows(nameof(TeamNotificationScreen)))
            return false;
        Look<TeamNotificationScreen>($"Notice{m_Notices.Count + 1}");
        m_Notices.Add(TeamNotificationScreen.Instance.m_DescriptionLabel.Text);
        Trace.Note($"{Me} reads the notice {m_Notices[^1]}");
        Game.Tap("Ok").Wait(1);
        return true;
    }

    private void OpenTeams()
    {
        Home();
        Game.Tap("Teams");
        // The tutorial's pages the first time, now and then an advert on the way in, and a notice of the other's that
        // came meanwhile on the real clock.
        for (int page = 0; page < 8 && !(Game.Wait(1).Shows(nameof(TeamMenu)) && !Game.CanTap("Continue")); page++)
        {
            if (!ReadNotice())
                Game.Tap(Game.CanTap("Continue") ? "Continue" : "Got it");
        }
        Game.UntilScreen(nameof(TeamMenu));
    }

    /// <summary>Scrolls the list on show until the control comes into reach, first down it and then back up.</summary>
    private void TapInList(string path)
    {
        for (int drag = 0; !Game.Wait(0.3).CanTap(path); drag++)
        {
            if (drag == 16)
                throw new PlayException($"Found no {path} in the list.");
            Game.Drag(new(0.5f, drag < 8 ? 0.35f : 0.6f), new(0.5f, drag < 8 ? 0.6f : 0.35f));
        }
        Game.Tap(path);
    }

    private void ReopenTeamPage() => Game.Tap("Messages").Wait(0.5).Tap("Tabs/Teams").Wait(0.5);

    private static TeamSlot? SlotOf(string name) =>
        TeamMenu.Instance.m_ManagementPage is { } page && page.Object.ActiveInHierarchy
            ? ((TeamSlot[])[page.m_TeamCaptainSlot, .. page.m_TeamPlayerSlots]).FirstOrDefault(slot =>
                slot.playerData?.name == name && slot.m_PlayerRoot.ActiveInHierarchy)
            : null;

    private static T? RowOf<T>(string name) where T : Component =>
        Scene.FindAll<T>().FirstOrDefault(row => row.Object.Name == name && row.Object.ActiveInHierarchy);

    /// <summary>
    /// Waits for what the other side did to show, as a player who looks again now and then: the game's clock runs fast
    /// meanwhile, since the lists it shows are kept for a minute and the notices fetched once a minute.
    /// </summary>
    private void Patiently(Func<bool> condition, string what, Action lookAgain)
    {
        var since = Stopwatch.StartNew();
        double frame = Game.Clock.FrameSeconds;
        try
        {
            Game.Clock.FrameSeconds = 0.1;
            for (int look = 0; !condition(); look++)
            {
                if (since.Elapsed > kPatience)
                    throw new PlayException($"Never saw {what}.");
                Game.Wait(2);
                if (ReadNotice())
                    lookAgain();
                if (look % 10 == 9 && !condition())
                    lookAgain();
            }
        }
        finally
        {
            Game.Clock.FrameSeconds = frame;
        }
    }

    private void Say(string what)
    {
        Trace.Note($"{Me} says {what}");
        File.WriteAllText(Path.Combine(Meeting!, $"{Me}-{what}"), what);
    }

    private void Await(string what) => AwaitPrefix(what);

    /// <summary>Plays on until the other side has said something that begins so, and answers the rest of it.</summary>
    private string AwaitPrefix(string prefix)
    {
        Trace.Note($"{Me} awaits {Other}'s {prefix}");
        var since = Stopwatch.StartNew();
        while (true)
        {
            if (Directory.GetFiles(Meeting!, $"{Other}-{prefix}*").Select(Path.GetFileName).FirstOrDefault() is { } said)
                return said[$"{Other}-{prefix}".Length..];
            if (File.Exists(Path.Combine(Meeting!, $"{Other}-gone")))
                throw new PlayException($"The {Other} stopped before {prefix}.");
            if (since.Elapsed > kPatience)
                throw new PlayException($"The {Other} never came to {prefix}.");
            // The game plays on as it waits, as slowly as a player's would.
            if (!ReadNotice())
                Game.Frames();
            Thread.Sleep(10);
        }
    }

    private static string Digits(string? text) => string.Concat((text ?? "").Where(char.IsAsciiDigit));

    private sealed record GuestFindings(string[] Seen, string[] Faults);

    /// <summary>Holds the game's clock to the real one from its making on: a frame that would run ahead waits.</summary>
    private sealed class RealPace(GameDriver game)
    {
        private readonly DateTime m_Start = game.Clock.UtcNow;

        public Stopwatch Since { get; } = Stopwatch.StartNew();

        public void Keep()
        {
            if (game.Clock.UtcNow - m_Start - Since.Elapsed is { Ticks: > 0 } ahead)
                Thread.Sleep(ahead);
        }
    }
}
