/*
 * Drives a game with weighted random input from one seeded generator, and throws a PlayException
 * when a rule breaks. Play repeats Step until the report counts enough actions; Step performs one
 * Act, lets some frames pass, then checks the balances and the flow of time. Watch runs at the
 * start of each frame and keeps the moment when time was last in order, which Step measures
 * against. At regular counts GoHome returns to the main menu and checks what was left behind. The
 * generator is shared, so an added or removed draw changes the whole play that a seed gives.
 */
namespace Backlot.Playtest;

/// <summary>Does at random whatever a player can, and checks as it goes that the game is neither stuck nor in debt.</summary>
internal sealed class Monkey(GameDriver game, int seed, SittingReport report)
{
    private const int kActionsBetweenHomings = 250;
    /// <summary>
    /// In unscaled seconds, since the faults it allows for include a game whose own time is
    /// stopped.
    /// </summary>
    private const double kGraceSeconds = 6;

    private static readonly Key[] s_AllKeys = Enum.GetValues<Key>();
    /// <summary>
    /// The order matters: Act takes the first five, arrows and Space, for a run, and KeyAndClick
    /// takes those from the fifth on, Space, Enter and Escape.
    /// </summary>
    private static readonly Key[] s_GameKeys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Enter, Key.Escape];
    private static readonly string[] s_Texts = ["kickoffbonus", "KICKOFF", "ıİß", "{0}[b]", "'; --", "\U0001F600", new('W', 80)];
    private static readonly string[] s_Offers = ["FlashSale", "PushSale", "OutfitPromo", "DoubleCoinsPromo", "NewOutfitPopup"];
    /// <summary>
    /// Prefixes of the saved keys whose numbers CheckBalances doesn't let fall below zero.
    /// </summary>
    private static readonly string[] s_Balances = ["Currency_", "Boost_", "DailyShootoutKicks"];
    /// <summary>
    /// These include shapes no layout fits and an empty window; a later roll in Act, or GoHome at
    /// the latest, restores the game's own size.
    /// </summary>
    private static readonly (int, int)[] s_Sizes = [(1280, 720), (1024, 768), (2560, 1080), (640, 360), (360, 900), (3000, 40), (0, 0)];

    private readonly Random m_Random = new(seed);
    private readonly Queue<string> m_Lately = [];
    /// <summary>
    /// The unscaled time of the last frame in which Watch found no TimeFault.
    /// </summary>
    private double m_LastInOrder;

    public TextWriter? Trace { get; init; }

    /// <summary>Time stops only for a pause, its countdown or an advert, and the hero runs only in plain sight.</summary>
    private static string? TimeFault => UIScreenBase.TopScreen switch
    {
        _ when DeviceServices.Adverts is AdvertCard { IsShowing: true } => null,
        HUDEndlessPage or MainMenuScreen when Time.Scale == 0 => "Time stays stopped",
        not (HUDEndlessPage or null) when Time.Scale > 0 && GameController.IsEndless && PlayerController.Instance.GameRunning =>
            "The run goes on",
        _ => null,
    };

    private Vector2 AnyFraction => new(m_Random.NextSingle(), m_Random.NextSingle());
    private Vector2 AnyPixel => Vector2.Scale(AnyFraction, new Vector2(Screen.Width, Screen.Height));

    public void Play(int actions)
    {
        FrameLoop.FrameStarting += Watch;
        try
        {
            while (report.Actions < actions)
            {
                int errors = game.Errors.Count;
                Step();
                if (++report.Actions % kActionsBetweenHomings == 0)
                    GoHome();
                // Only the first error that the action added is printed.
                if (game.Errors.Count > errors)
                    Trace?.WriteLine(game.Errors[errors]);
            }
        }
        catch (PlayException failure)
        {
            throw new PlayException($"{failure.Message}\nAfter: {string.Join(" > ", m_Lately)}");
        }
    }

    private void Step()
    {
        // Read before Act, which may well leave this screen.
        string before = game.Screen;
        Note($"{before}: {Act()}");

        // Mostly in haste, to catch screens as they slide; now and then long enough for them to time out.
        game.Frames(m_Random.Next(100) switch { < 45 => 0, < 90 => m_Random.Next(8), < 99 => 20, _ => 120 });
        if (game.Window is not null && m_Random.Next(4) == 0)
            game.Show();
        CheckBalances();
        // The fault has to be there now and to have lasted through the grace, so one that shows
        // briefly between two screens passes.
        if (TimeFault is { } fault && Time.UnscaledNow - m_LastInOrder > kGraceSeconds)
            throw new PlayException($"{fault} under {game.Screen}.");
    }

    /// <summary>
    /// One roll is tried against the arms from the top, and an arm whose guard fails leaves it to
    /// the next that fits. During a run, 0 to 39 lets the hero fall, 40 to 54 gets lucky, and 55 to
    /// 399 presses a run key seven times in eight, or else taps a control. On the main menu, 0 to
    /// 14 brings an offer once the tutorial is complete and presses Enter before that. Moving an
    /// arm or its bound therefore changes the share of those below it.
    /// </summary>
    private string Act() => m_Random.Next(1000) switch
    {
        < 300 when game.Shows(nameof(OneVsOneMatchmakingScreen)) => AwaitOpponent(),
        < 40 when game.IsRunning => LetFall(),
        < 55 when game.IsRunning => GetLucky(),
        < 15 when game.Shows(nameof(MainMenuScreen)) && GameController.Instance.tutorialComplete => GetOffer(),
        < 70 when game.Shows(nameof(MainMenuScreen)) => Press(Key.Enter),
        < 400 when game.IsRunning && m_Random.Next(8) > 0 => Press(Any(s_GameKeys[..5])),
        < 400 => TapControl(),
        < 440 => TapControl(twice: true),
        < 520 => TapAnywhere(),
        < 640 => Drag(),
        < 780 => Press(Any(s_GameKeys)),
        < 830 => Press(Any(s_AllKeys)),
        < 860 => KeyAndClick(),
        < 900 => Hover(),
        < 920 => Type(),
        < 935 => LoseFocus(),
        < 945 => Resize(Any(s_Sizes)),
        < 990 when (Screen.Width, Screen.Height) != game.Size => Resize(game.Size),
        < 990 => "wait",
        _ => PlayWell(),
    };

    private string TapControl(bool twice = false)
    {
        if (game.TapAnyControl(m_Random) is not { } name)
            return "nothing to tap";
        if (twice)
            game.Press(Key.MouseLeft);
        return $"{(twice ? "double tap" : "tap")} {name}";
    }

    private string TapAnywhere()
    {
        var point = AnyPixel;
        game.TapAt(point);
        return $"tap {WidgetRoot.HitTest(point)?.Name ?? "nothing"} at {point}";
    }

    /// <summary>
    /// The start lies within the window, while the end runs from -0.1 to 1.1 of it on each axis, so
    /// about a sixth of the ends fall outside on either axis.
    /// </summary>
    private string Drag()
    {
        // Some end outside the window.
        game.Drag(AnyFraction, AnyFraction * 1.2f - Vector2.One * 0.1f);
        return "drag";
    }

    private string Press(Key key)
    {
        game.Press(key);
        return $"key {key}";
    }

    private string KeyAndClick()
    {
        var key = Any(s_GameKeys[4..]);
        InputFeed.Press(key);
        string tap = TapControl();
        // The key is held across the tap and has to be released here, or it would stay down for
        // the actions that follow.
        InputFeed.Release(key);
        return $"{tap} holding {key}";
    }

    private string Hover()
    {
        InputFeed.MoveMouse(AnyPixel);
        // The upper bound is exclusive, so the wheel turns by -8 to 8.
        InputFeed.TurnWheel(m_Random.Next(-8, 9));
        game.Frames();
        return "wheel";
    }

    private string Type()
    {
        game.Type(Any(s_Texts));
        return "type";
    }

    private string LoseFocus()
    {
        var away = Any([TimeSpan.Zero, TimeSpan.FromSeconds(5), TimeSpan.FromMinutes(20), TimeSpan.FromHours(9)]);
        game.LoseFocus(away);
        // One time in twenty the clock is also moved by whole days, backwards for the negative
        // choices, as when a player changes the date.
        if (m_Random.Next(20) > 0)
            return $"away {away}";

        int days = Any([1, 7, -1, -365]);
        game.Clock.UtcNow += TimeSpan.FromDays(days);
        return $"away {away}, clock moved {days} days";
    }

    private string Resize((int Width, int Height) size)
    {
        game.Resize(size.Width, size.Height);
        return $"resize {size}";
    }

    /// <summary>Random taps would nearly always call off a search before it finds someone, or a bot.</summary>
    private string AwaitOpponent()
    {
        // Waits in half seconds until the screen goes, with 20 seconds beyond the search's own
        // timeout: a timeout of 30 allows at most 100 waits.
        for (double waited = 0; waited < MatchManager.Instance.FindMatchTimeout + 20 && game.Shows(nameof(OneVsOneMatchmakingScreen));
             waited += 0.5)
            game.Wait(0.5);
        return $"await an opponent, then {game.Screen}";
    }

    /// <summary>Random keys alone would never finish the tutorial, nor earn much.</summary>
    private string PlayWell()
    {
        game.PlayWell(m_Random.Next(20));
        return "autopilot";
    }

    /// <summary>Stands in for the long runs that lead to the rarer pages.</summary>
    private string GetLucky()
    {
        // Before the tutorial is complete the autopilot plays instead, and no luck is handed out.
        if (!GameController.Instance.tutorialComplete)
            return PlayWell();
        Any<Action>([() => game.CollectWord(), () => game.CollectTokens(9), game.Hero.CollectMysteryBox, () => UI.Instance.m_Score += 60])();
        return $"luck, {LetFall()}";
    }

    /// <summary>Stands in for the notices that only a live backend sends.</summary>
    private string GetOffer()
    {
        string type = Any(s_Offers);
        if (type == "FlashSale")
            FlashSaleMgr.Instance.ExecuteDebugBulletin();
        else
            MessageManager.Instance.TestMessage(type);
        return $"offer {type}";
    }

    private string LetFall()
    {
        // Without input the run may end by itself; the limit keeps one that doesn't from holding
        // up the play.
        for (int seconds = 0; seconds < 15 && game.IsRunning; seconds++)
            game.Wait(1);
        return "hands off";
    }

    private void GoHome()
    {
        Note($"{game.Screen}: home");
        // The size comes first, as an earlier action may have left the window too small, or empty,
        // for the way back.
        Resize(game.Size);
        game.ReturnToMenu();
        if (Time.Scale != 1)
            throw new PlayException($"Time runs at {Time.Scale} on the main menu.");
        // Looks through all screens and not just the top one, so that one left active underneath
        // is found too.
        if (Scene.FindAll<UIScreenBase>().FirstOrDefault(screen => screen is { IsScreenActive: true } and not MainMenuScreen) is { } stray)
            throw new PlayException($"{stray.GetType().Name} is still open behind the main menu.");
    }

    private void CheckBalances()
    {
        foreach (string key in Preferences.Keys)
        {
            if (Preferences.GetInt(key) < 0 && s_Balances.Any(start => key.StartsWith(start, StringComparison.Ordinal)))
                throw new PlayException($"{key} is {Preferences.GetInt(key)}.");
        }
    }

    private void Watch()
    {
        // The value stands still while a fault lasts, so its distance from now is the fault's
        // length; a single frame in order starts the grace anew.
        if (TimeFault is null)
            m_LastInOrder = Time.UnscaledNow;
        if (UIScreenBase.TopScreen is { } top)
            report.Screens.Add(top.GetType().Name);
    }

    private void Note(string action)
    {
        Trace?.WriteLine($"{report.Actions} {game.State} {action}");
        m_Lately.Enqueue(action);
        // Keeps the last eight actions, which Play adds to the message of a failure.
        if (m_Lately.Count > 8)
            m_Lately.Dequeue();
    }

    private T Any<T>(T[] choices) => choices[m_Random.Next(choices.Length)];
}
