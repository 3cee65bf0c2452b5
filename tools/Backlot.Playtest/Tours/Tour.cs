namespace Backlot.Playtest;

/// <summary>
/// One walk through some screens, from a fresh start. The screens command takes every tour, each in its own process.
/// </summary>
internal abstract class Tour
{
    private string m_Folder = "";
    private TourLog? m_Log;

    public string Name => GetType().Name.Replace(nameof(Tour), "");

    /// <summary>The class names of the screens looked at so far.</summary>
    public List<string> Seen { get; } = [];

    public List<string> Problems { get; } = [];

    /// <summary>Keeps the tour's log beside its pictures even when it found nothing.</summary>
    public bool Traced { get; set; }

    /// <summary>
    /// A folder where the games of a tour that plays two meet: set, this process plays the second game, whose pictures and
    /// log are named apart.
    /// </summary>
    public string? Meeting { get; set; }

    /// <summary>Where the pictures go.</summary>
    protected string Folder => m_Folder;

    /// <summary>Put before the name of each picture and of the log, to tell apart the games of one tour.</summary>
    protected string Side { get; set; } = "";

    /// <summary>What the game and its backend logged, for a tour that waits on the backend to note its own waits in.</summary>
    protected TourLog Trace => m_Log ?? throw new InvalidOperationException("The tour has not started.");

    /// <summary>Not yet booted, so the tour chooses the profile.</summary>
    protected GameDriver Game => field ??= new() { Windowed = true };

    public void Take(string folder, (int Width, int Height) size, string? language = null)
    {
        (m_Folder, Game.Size, Game.Language) = (folder, size, language);
        using GameDriver game = Game;
        using var log = m_Log = new TourLog(game.Clock);
        try
        {
            Walk();
            if (language is not null)
                Problems.AddRange(TranslationCheck.Problems(language));
        }
        catch (PlayException failure)
        {
            Problems.Add($"{Name}: {failure.Message}");
        }

        Problems.AddRange(game.Errors.Select(error => $"{Name}: {error}"));
        foreach (string problem in Problems)
            log.Note($"Problem: {problem}");
        if (Traced || Problems.Count > 0)
            log.Save(Path.Combine(folder, $"{Side}{Name}.log"));
    }

    protected abstract void Walk();

    /// <summary>
    /// Waits for a screen to come and settle, then photographs and inspects it. A variant is one of its states.
    /// </summary>
    protected void Look<TScreen>(string? variant = null, double settle = 1) where TScreen : UIScreenBase
    {
        string name = typeof(TScreen).Name;
        Game.UntilScreen(name);
        Seen.Add(name);
        Look(variant is null ? name : $"{name}.{variant}", settle);
    }

    /// <summary>For a screen that never comes to the top, such as a tab's page.</summary>
    protected void LookWithin<TScreen>() where TScreen : UIScreenBase
    {
        string name = typeof(TScreen).Name;
        Game.Until(() => Scene.Find<TScreen>()?.GetInChildren<Widget>() is not null, what: name);
        Seen.Add(name);
        Look(name);
    }

    /// <summary>For what is on show without being a screen, such as a hint or a toast.</summary>
    protected void Look(string picture, double settle = 1)
    {
        Game.Wait(settle).Shot(Path.Combine(m_Folder, $"{Side}{picture}.png"));
        Problems.AddRange(ScreenInspection.Problems(Game).Select(problem => $"{Side}{picture}: {problem}"));
    }

    /// <summary>Notes a problem unless what the player should see holds.</summary>
    protected void Expect(bool held, string otherwise)
    {
        if (!held)
            Problems.Add($"{Name}: {otherwise}.");
    }

    /// <summary>For a screen that nothing leads to: shows it directly, looks at it and hides it again.</summary>
    protected void Open<TScreen>(Action<TScreen>? show = null) where TScreen : UIScreenBase
    {
        TScreen screen = Scene.Find<TScreen>(includeInactive: true)
            ?? throw new PlayException($"The scene holds no {typeof(TScreen).Name}.");
        (show ?? (plain => plain.ShowMenu()))(screen);
        Look<TScreen>();
        screen.HideMenu();
        Game.Wait(1);
    }
}
