using System.Net;
using System.Net.Sockets;

namespace Backlot.Playtest;

/// <summary>
/// The buttons that players meet least, each pressed once, with what the player must see after: the steps of a purchase
/// tutorial, a mystery box bought in the shop and opened again on the way back, the run's end with its doubled coins and
/// its boards, the revive offer's back key, and the end of a 1-v-1 by a forfeit, by a lost channel and by the whistle
/// while the revive offer is open.
/// </summary>
internal sealed class PressesTour : Tour
{
    private static readonly OneVsOneConfig s_League = new()
    {
        Category = "Street",
        name = "Street",
        duration = 60,
        revives = 2,
        cost = new() { amount = 50 },
        reward = new() { amount = 150 },
        winTrophies = 12,
    };

    protected override void Walk()
    {
        Game.Boot(Profiles.Dresser).ClearPopups();
        PurchaseTutorialSteps();
        MysteryBox();
        ReviveOfferCutShortByTheBackKey();
        ForfeitWhileTheOpponentPlays();
        ChannelLostMidMatch();
        WhistleOverTheReviveOffer();
    }

    /// <summary>The game ships no purchase tutorial, so this one has two steps: the shop's boosts tab, and a boost's Buy.</summary>
    private void PurchaseTutorialSteps()
    {
        Panel shop = UI.Instance.GetPanel("InnerShopMenu") ?? throw new PlayException("The shop has no panel.");
        var tutorial = PurchaseTutorial.Instance;
        tutorial.Tutorials =
        [
            new()
            {
                Steps =
                [
                    new() { panel = shop, highlightedObjectRef = new("Boosts") },
                    new()
                    {
                        panel = shop, highlightedObjectRef = new(BoostRow("ScoreBoost_1")),
                        // Once the tab that the first step opened has slid in.
                        stepStartCallback = tutorial.WaitASecondBeforeShow,
                    },
                ],
            },
        ];
        tutorial.ResetTutorial();
        int boosts = User.Instance.SettingOr("Boost_ScoreBoost", 0), coins = Coins;

        Game.Tap("Store");
        LookWithin<PurchaseTutorial>();
        Game.Tap("PurchaseTutorial/Boosts").Wait(1);
        Expect(tutorial.currentStep == 1, $"the tutorial at step {tutorial.currentStep} after its first press, not 1");
        Look("PurchaseTutorial.Buy");
        Game.Tap("PurchaseTutorial/Buy").Wait(1);
        Expect(!tutorial.Object.ActiveSelf, "the tutorial still shown after its last step");
        Expect(User.Instance.SettingOr("Boost_ScoreBoost", 0) == boosts + 1 && Coins == coins - 300,
            $"{User.Instance.SettingOr("Boost_ScoreBoost", 0) - boosts} boosts for {coins - Coins} coins from the tutorial's Buy");
        Game.Tap("Back").Wait(1);
    }

    /// <summary>A mystery box bought in the shop opens its shoot-out; back in the shop, the box's row is open.</summary>
    private void MysteryBox()
    {
        Game.Tap("Store").Wait(1).Tap("Boosts").Wait(1);
        int gems = Gems;
        Game.Tap($"{BoostRow("MysteryBox_1")}/Buy");
        Game.UntilScreen(nameof(PenaltyShootoutPage));
        Expect(Gems == gems - 5, $"{gems - Gems} gems taken for a mystery box of 5");
        Kick();
        // The day's free kick, not yet taken, is offered after the box's.
        if (Game.Wait(1).Shows(nameof(DailyShootout)))
        {
            Game.Tap("Take the kick");
            Kick();
        }
        Game.Tap("Leave");
        // The shop opens on its packs, and the boosts' tab then shows the box's row open.
        Game.UntilScreen(nameof(ShopPage)).Wait(1).Tap("Boosts");
        Look<ShopPage>("MysteryBox", settle: 1.5);
        var row = ShopPage.Instance.m_ListTable.GetAllInChildren<StoreItemTile>()
            .Find(tile => tile.Object.Name == BoostRow("MysteryBox_1"));
        Expect(row?.IsOpen == true, "the mystery box's row closed on the way back to the shop");
        Game.Tap("Back").Wait(1);
    }

    /// <summary>Each press of the back key takes a second off the revive offer, so four end it at once.</summary>
    private void ReviveOfferCutShortByTheBackKey()
    {
        // The keys work once the offer has been on show for half a second.
        Game.StartRun().UntilFallen().UntilScreen(nameof(SaveMeScreen)).Wait(0.7);
        for (int press = 0; press < 4; press++)
            Game.Press(Key.Escape);
        Game.Wait(1.2);
        Expect(!Game.Shows(nameof(SaveMeScreen)), "the revive offer still open after four presses of the back key");
        Game.UntilScreen(nameof(ScoreEndFlow)).Wait(4).ReturnToMenu().ClearPopups();
    }

    /// <summary>
    /// A player out of the match while his opponent still runs waits on the result page; its Forfeit asks first, then loses
    /// the match at once, with no full time, and reports the forfeit.
    /// </summary>
    private void ForfeitWhileTheOpponentPlays()
    {
        StartMatch(new OneOnOneMirrorBot());
        PlayerController.Instance.EndTournament();
        Game.UntilScreen(nameof(End1v1Result)).Wait(1.5);
        Look<End1v1Result>("Waiting");
        Game.Tap("Forfeit");
        Look<Message>("Forfeit");
        Game.Tap("Yes").Wait(3);
        Look<End1v1Result>("Forfeited");
        Expect(End1v1Result.Instance.m_ResultLabel.Text == Texts.Get(LocalisationEnum._1v1EndLose),
            $"the result page reads \"{End1v1Result.Instance.m_ResultLabel.Text}\" after a forfeit");
        Expect(End1v1Result.Instance.m_FullTimeRibbon?.ActiveInHierarchy == false, "the result page says full time after a forfeit");
        Expect(Reported("OneOnOne_Forfeit"), "no forfeit reported");
        LeaveTheResult();
    }

    /// <summary>
    /// The channel to a person breaks in the middle of the match: the run ends at once, the match is lost, and the player is
    /// told why.
    /// </summary>
    private void ChannelLostMidMatch()
    {
        using var peer = new TcpListener(IPAddress.Loopback, 0);
        peer.Start();
        var channel = new RealtimeChannel(
            new() { ChannelIdentifier = "PressesTour", Hostname = "127.0.0.1", Port = ((IPEndPoint)peer.LocalEndpoint).Port },
            "PressesTour");
        using var line = peer.AcceptTcpClient();
        var match = StartMatch(new OneOnOneRemotePlayer
        {
            PlayerData = new PlayerData { Name = "Rafa Rondo" },
            CurrentlyConnected = true,
            State = OneOnOnePlayerBase.PlayerState.Running,
        }, channel);
        Game.Wait(3);
        Expect(Game.IsRunning, "the run over before its channel broke");

        // What the channel's reader does when the other end hangs up; the manager reads only the channels it opened.
        line.Close();
        Game.Until(() =>
        {
            channel.Update();
            return !channel.Stable;
        }, 10, "the channel to notice the hang-up");
        Game.Until(() => Game.Shows(nameof(Message)), 10, "the word of the lost connection");
        Look<Message>("ChannelLost");
        Expect(match.mPlayer?.State == OneOnOnePlayerBase.PlayerState.Abandoned, "the match not lost with its channel");
        Game.Tap("Ok").Wait(2);
        Expect(Game.Shows(nameof(End1v1Result)), $"the screen is {Game.Screen} after the lost connection");
        // The hang-up meets the game's next message as often as its reader, and a failed write is the channel's error to
        // log; anything else logged is still a problem.
        Game.Errors.AddRange(Game.TakeErrors().Where(error => !error.Contains("[RealtimeChannel] _SendData Exception")));
        LeaveTheResult();
    }

    /// <summary>The match clock runs out while the revive offer is open: the offer closes, free, and the result shows.</summary>
    private void WhistleOverTheReviveOffer()
    {
        StartMatch(new OneOnOneMirrorBot());
        Game.UntilFallen();
        Look<SaveMeScreen>("Match", settle: 0.5);
        var match = MatchManager.Instance.ActiveOneOnOne ?? throw new PlayException("The match went missing.");
        match.MatchDuration -= (int)MatchManager.Instance.TimeRemaining - 1;
        int gems = Gems;
        Game.Wait(2.5);
        Expect(!Game.Shows(nameof(SaveMeScreen)), "the revive offer still open after the whistle");
        Game.UntilScreen(nameof(End1v1Result)).Wait(3);
        Expect(Gems == gems, $"{gems - Gems} gems taken by a revive offer that the whistle closed");
        LeaveTheResult();
    }

    /// <summary>A run of a 1-v-1 against that opponent, on the match clock; the bot is made to run as long as the match.</summary>
    private OneOnOneData StartMatch(OneOnOnePlayerBase opponent, RealtimeChannel? channel = null)
    {
        User.Instance.SetSetting(End1v1Result.COINS_SETTING_KEY, 5_000);
        Game.StartRun().Wait(1);
        GameController.Instance.ActiveGameType = GameController.GameType.OneVsOne;
        OneOnOneData? answered = null;
        var match = OneOnOneData.Debug_CreateOneOnOne(s_League, 7, ready => answered = ready);
        Game.Until(() => answered is not null, 10, "the bot");
        match.MatchConfirmed = true;
        var me = MatchManager.Instance.MePlayer;
        (me.Score, me.PlayerData.Name) = (0, "Tumo Fan");
        match.mPlayer = me;
        if (opponent is OneOnOneMirrorBot)
            opponent.PlayerData = new PlayerData { Name = "Rafa Rondo", IsBot = true };
        (opponent.Score, opponent.CurrentlyConnected) = (3, true);
        match.mOpponent = opponent;
        match.RealtimeChannel = channel;
        MatchManager.Instance.SetTournamentActiveOneVsOne(match);
        MatchManager.Instance.MatchRunStarted();
        End1v1Result.Instance.m_Config = s_League;
        return match;
    }

    private void LeaveTheResult()
    {
        Game.Until(() => Game.CanTap("Leagues") || Game.CanTap("Collect rewards"), 15, "the way back to the leagues");
        if (Game.CanTap("Collect rewards"))
            Game.Tap("Collect rewards").Until(() => Game.CanTap("Leagues"), 10, "the page after the new level");
        Game.Tap("Leagues").Wait(2).ReturnToMenu().ClearPopups();
    }

    private static bool Reported(string happening) =>
        File.ReadLines(AnalyticsFile.FilePath).Any(line => line.Contains($"\"{happening}\""));

    private void Kick() =>
        Game.Wait(1).Tap("Kick").Until(() => Game.CanTap("Collect"), what: "the kick's prize").Tap("Collect");

    private static string BoostRow(string item) =>
        $"Boosts_{StoreManager.Instance.FindItemName(FrontNames.kBoosts, item)?.ItemId}";

    private static int Coins => User.Instance.SettingOr(nameof(User.UserKeys.Currency_Coins), 0);

    private static int Gems => User.Instance.SettingOr(nameof(User.UserKeys.Currency_Gems), 0);
}
