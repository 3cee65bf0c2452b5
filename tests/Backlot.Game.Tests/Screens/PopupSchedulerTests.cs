/*
 * Tests the rules by which MessageManager picks queued popups, on a small stage instead of the
 * full game. Begin builds the scheduler from a list of rules, adds a Popup panel for each and
 * makes the first menu visit. Tests then queue types with CreateMessage and call CloseAll, which
 * closes popups as they come and returns their order. Each ShowMenu starts a new visit with a
 * fresh popup limit.
 */
namespace Backlot.Game.Tests;

public class PopupSchedulerTests
{
    [Fact]
    public void Popups_come_one_at_a_time_by_priority_up_to_the_limit_of_a_visit() => Stage.Run(stage =>
    {
        var menu = Begin(stage, Rule("Gift"), Rule("Sale"), Rule("Rate"), Rule("Urgent", rule => rule.ignoreMessageLimit = true));
        foreach (string type in (string[])["Urgent", "Rate", "Sale", "Sale", "Gift"])
            MessageManager.Instance.CreateMessage(type);

        // Priority follows the order of the rules, not of the queue. Gift and Sale use up the
        // limit of two, Urgent ignores it, and Rate is left for the next visit. The second Sale is
        // a duplicate and does not come back.
        Assert.Equal(["Gift", "Sale", "Urgent"], CloseAll(stage));
        menu.ShowMenu();
        Assert.Equal(["Rate"], CloseAll(stage));
    });

    [Fact]
    public void A_popup_waits_for_the_tutorial_its_runs_a_second_visit_and_the_end_of_its_blackout() => Stage.Run(stage =>
    {
        var menu = Begin(stage, Rule("Rate", rule =>
            (rule.firstShownRuns, rule.displayBlackout, rule.screenData[0].showOnFirstVisit) = (2, 24, false)));
        var scheduler = MessageManager.Instance;
        // Queues the popup once, checks that it is held back, then lifts one obstacle and expects
        // it. The 23 hours at the end stop one short of the 24 hour blackout, so NextDay's 2 hours
        // must be added before a different obstacle can be tested alone.
        void ShowsOnlyAfter(Action change)
        {
            scheduler.CreateMessage("Rate");
            Assert.Empty(CloseAll(stage));
            change();
            Assert.Equal(["Rate"], CloseAll(stage));
            menu.ShowMenu();
            stage.Clock.Skip(TimeSpan.FromHours(23));
        }
        void NextDay() => stage.Clock.Skip(TimeSpan.FromHours(2));

        User.Instance.SetSetting("NumberOfRuns", 2);
        // Begin made the first visit, on which this rule shows nothing, so a second one releases
        // the popup.
        ShowsOnlyAfter(menu.ShowMenu);
        ShowsOnlyAfter(NextDay);
        NextDay();
        User.Instance.SetSetting("NumberOfRuns", 1);
        ShowsOnlyAfter(() => User.Instance.SetSetting("NumberOfRuns", 2));
        NextDay();
        scheduler.TutorialComplete = false;
        ShowsOnlyAfter(() => scheduler.SetTutorialComplete(true));
    });

    [Fact]
    public void A_delayed_popup_whose_space_was_left_comes_at_the_next_visit() => Stage.Run(stage =>
    {
        var menu = Begin(stage, Rule("Sale", rule => rule.screenData[0].showDelay = 0.3f));
        MessageManager.Instance.CreateMessage("Sale");
        stage.Frames(2);
        menu.HideMenu();

        // The menu was left within the 0.3 second delay. The popup must not open without it, but
        // stays queued.
        Assert.Empty(CloseAll(stage));
        menu.ShowMenu();
        Assert.Equal(["Sale"], CloseAll(stage));
    });

    [Fact]
    public void The_server_reorders_the_types_and_disables_those_it_leaves_out() => Stage.Run(stage =>
    {
        var menu = Begin(stage, Rule("Gift"), Rule("Sale"), Rule("Rate"));
        // The order of the list becomes the priority, "rate" matches Rate despite its case, and
        // Sale is disabled by its absence. The number 7, the unknown type and the unreadable
        // MinRuns must not disturb the rest, nor may the nameless space's limit of 0 reach Menu.
        TBS2GlobalConfig.Instance.ConfigKeyValues = Json.ParseMap("""
            { "MessageManagement": {
                "MessageSpaceData": [{ "SpaceName": "Menu", "MaxMessagesPerSpace": 5 }, { "MaxMessagesPerSpace": 0 }],
                "MessageData": [{ "MessageType": "rate" }, 7, { "MessageType": "Unknown" },
                    { "MessageType": "Gift", "MinRuns": "x" }] } }
            """);
        menu.ShowMenu();
        foreach (string type in (string[])["Gift", "Sale", "Rate"])
            MessageManager.Instance.CreateMessage(type);

        Assert.Equal(["Rate", "Gift"], CloseAll(stage));
    });

    [Fact]
    public void A_type_picked_in_the_trials_window_comes_next_past_its_priority_the_tutorial_and_its_blackout() => Stage.Run(stage =>
    {
        var menu = Begin(stage, Rule("Gift"), Rule("Rate", rule => rule.displayBlackout = 24));
        var scheduler = MessageManager.Instance;
        scheduler.TutorialComplete = false;
        scheduler.CreateMessage("Gift");
        scheduler.ToggleDebugWindow();
        stage.Frames(2);
        Assert.Contains("- Queue: 1-", DevGui.Texts);
        Assert.Contains("Gift, ", DevGui.Texts);

        // Rate is not queued, ranks below Gift and the tutorial is unfinished, yet the pick brings
        // it up. Being shown this way also starts the blackout that holds it back further down.
        stage.ClickDrawn("Rate");
        Assert.Equal(["Rate"], CloseAll(stage));
        scheduler.TutorialComplete = true;
        Assert.Equal(["Gift"], CloseAll(stage));
        menu.ShowMenu();
        scheduler.CreateMessage("Rate");
        Assert.Empty(CloseAll(stage));
        stage.ClickDrawn("Rate");
        Assert.Equal(["Rate"], CloseAll(stage));

        stage.ClickDrawn("Close").Frames();
        Assert.False(MessageManager.debugWin.show);
        Assert.Empty(DevGui.Drawn);
    });

    private static MessageManager.MessageTypeData Rule(string type, Action<MessageManager.MessageTypeData>? adjust = null)
    {
        MessageManager.MessageTypeData rule =
            new() { typeName = type, screenData = [new() { presentationSpaceName = "Menu", messagePanelName = type }] };
        adjust?.Invoke(rule);
        return rule;
    }

    private static Menu Begin(Stage stage, params MessageManager.MessageTypeData[] rules)
    {
        var menu = new Menu();
        Scene.Create("Player", new User(), new TBS2GlobalConfig(), new Metrics.MetricsManager());
        Scene.Add(BareHub.With([menu, .. rules.Select(rule => new Popup(rule.typeName) { m_Popup = true })]));
        Scene.Create("Scheduler", new MessageManager
        {
            m_MsgSpaceData = [new() { m_SpaceName = "Menu", m_MaxMessagesPerSpace = 2 }],
            MessagePriorities = [.. rules],
            TutorialComplete = true,
        });
        // The scheduler has to exist before the menu is shown, because ShowMenu marks the visit
        // through MessageManager.Instance.
        stage.Frames();
        menu.ShowMenu();
        return menu;
    }

    private static List<string> CloseAll(Stage stage)
    {
        List<string> seen = [];
        // Half a second between steps gives the next popup time to open; the loop ends once the
        // top screen is not a Popup.
        for (stage.Seconds(0.5); UIScreenBase.TopScreen is Popup popup; stage.Seconds(0.5))
        {
            seen.Add(popup.ScreenName);
            popup.HideMenu();
        }
        return seen;
    }

    private sealed class Menu : UIScreenBase, IMessageManagerSpace
    {
        public string MessageManagerSpaceName => "Menu";
        public bool AllowMessageManagerMessages => true;

        protected override string m_ScreenName => "Menu";

        public override void ShowMenu()
        {
            MessageManager.Instance.MarkSpaceAsVisited("Menu");
            base.ShowMenu();
        }
    }

    private sealed class Popup(string panel) : UIScreen, IMessage
    {
        protected override string m_ScreenName => panel;

        public void MessageSetup(MessageManager.MessageData? message) { }

        /// <summary>
        /// Being ready at all times leaves the decision to the scheduler's own rules.
        /// </summary>
        public bool ReadyToDisplayMessage() => true;

        public void OnMessageManagerWillShow() { }

        public void OnTestMessage(ref object? payload) { }
    }
}
