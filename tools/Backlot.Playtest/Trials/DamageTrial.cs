using System.Text.Json.Nodes;

namespace Backlot.Playtest;

/// <summary>Makes a well-used save, and starts the game on copies of it that are each spoiled in another way.</summary>
public sealed class DamageTrial : IDisposable
{
    private readonly ScratchFolder m_Save = new();
    private readonly DamagedSitting m_Unharmed;
    private readonly Dictionary<string, object> m_Keys;

    /// <param name="actions">How long a monkey plays to fill the save.</param>
    public DamageTrial(int actions)
    {
        var play = new MonkeySitting { DataDir = m_Save.Path, Profile = "veteran", Online = true, Actions = actions };
        m_Unharmed = new DamagedSitting { DataDir = "", StartUtc = play.Run().EndUtc };
        string preferences = Path.Combine(m_Save.Path, "preferences.json");
        AddVersusKeys(preferences);
        m_Keys = SavedKeys.In(m_Save.Path);

        // The copy is otherwise one save behind, and what that save gained would count as lost.
        File.Copy(preferences, preferences + ".bak", overwrite: true);
    }

    /// <summary>
    /// A short play seldom gets far into the versus modes: the keys of a player who is, as a lost match leaves them,
    /// where the play left none.
    /// </summary>
    private static void AddVersusKeys(string preferences)
    {
        var file = JsonNode.Parse(File.ReadAllText(preferences))!.AsObject();
        var (ints, texts) = (file["ints"]!.AsObject(), file["texts"]!.AsObject());
        foreach (var (key, value) in (ReadOnlySpan<(string, int)>)[
            ("FTUX_Level", (int)FTUX.Stage.Done), (WinningStreak.PLAYER_PREF_PRIZE_INDEX_KEY, 1),
            (WinningStreak.PLAYER_PREF_PRIZE_PROGRESS_KEY, 2), (End1v1Result.WINS_TOTAL_KEY, 3)])
            ints.TryAdd(key, value);
        texts.TryAdd(MatchManager.kInProgressKey, "Street");
        texts.TryAdd(OneVsOnePromo.kLastVisitKey, DateTime.Now.AddDays(-3).ToString("o", CultureInfo.InvariantCulture));
        File.WriteAllText(preferences, file.ToJsonString());
    }

    private IEnumerable<string> Files => ScratchFolder.FilesIn(m_Save.Path);

    /// <summary>
    /// Every key, file and document by itself, with every harm that applies. Keys are tried offline, where nothing mends them.
    /// </summary>
    public IEnumerable<DamagedSitting> EachInTurn() =>
    [
        .. from entry in m_Keys
           from harm in Spoiler.HarmsFor(entry.Value as string)
           select m_Unharmed with { Keys = [entry.Key], Harm = harm },
        .. from file in Files
           from harm in Spoiler.HarmsFor(File.ReadAllText(Path.Combine(m_Save.Path, file)))
           select m_Unharmed with { Files = [file], Harm = harm, Online = true },
        .. from document in DamagedSitting.ServedDocuments()
           from harm in Enum.GetValues<Harm>()
           select m_Unharmed with { Documents = [document], Harm = harm },
        .. Troubles(),
    ];

    /// <summary>What a careless system or a full disk does to the whole folder, each by itself and online.</summary>
    public IEnumerable<DamagedSitting> Troubles() =>
        Enum.GetValues<Trouble>().Where(trouble => trouble != Trouble.None)
            .Select(trouble => m_Unharmed with { Trouble = trouble, Online = true });

    /// <summary>The same in a few starts: each harm to all but the progress at once, and then the progress itself.</summary>
    public IEnumerable<DamagedSitting> AllAtOnce() =>
    [
        .. Enum.GetValues<Harm>().Select(harm => m_Unharmed with
        {
            Harm = harm,
            Keys = [.. m_Keys.Where(entry => !DamagedSitting.IsProgress(entry.Key)
                && Spoiler.HarmsFor(entry.Value as string).Contains(harm))
                .Select(entry => entry.Key)],
            Files = harm == Harm.CutShort ? [.. Files.Where(file => file != "preferences.json.bak")] : [],
            Documents =
                [.. DamagedSitting.ServedDocuments().Where(file => !file.Contains("StoreVersion", StringComparison.Ordinal))],
        }),
        m_Unharmed with { Harm = Harm.CutShort, Keys = [.. m_Keys.Keys.Where(DamagedSitting.IsProgress)] },
    ];

    /// <summary>Answers what went wrong, each line naming the damage.</summary>
    public List<string> Try(DamagedSitting sitting)
    {
        string[] spoiled = [.. sitting.Keys, .. sitting.Files, .. sitting.Documents];
        if (sitting.Trouble != Trouble.None)
            return TryTrouble(sitting);
        string damage = $"{(spoiled is [var one] ? one : $"{spoiled.Length} at once")} {sitting.Harm}";
        var report = RunOnCopy(sitting);

        // A start that left no report at all may have been ended by a crowded machine; the same damage must fail again to count.
        if (report.Vanished)
        {
            Console.Error.WriteLine($"{damage}: {report.Errors[0]}\nTrying that damage once more.");
            report = RunOnCopy(sitting);
        }
        return [.. report.Problems().Distinct().Select(problem => $"{damage}: {problem}")];
    }

    // The next start must find what the troubled one ended with, wherever the game could keep it; on a disk that can't be
    // written, only that the player was told.
    private List<string> TryTrouble(DamagedSitting sitting)
    {
        string damage = sitting.Trouble.ToString();
        bool mounted = sitting.Trouble is Trouble.ReadOnlyFolder or Trouble.FullDisk;
        using var scratch = mounted ? null : new ScratchFolder(m_Save.Path);
        using var mount = mounted ? MountedFolder.Of(m_Save.Path, sitting.Trouble) : null;
        if ((scratch?.Path ?? mount?.Path) is not { } folder)
            return [$"{damage}: needs root, to mount a disk of its own."];
        var report = (sitting with { DataDir = folder }).Run();
        List<string> problems = [.. report.Problems()];
        // A save that can't be read is left as it was, so the next start finds it as this one did.
        if (!mounted && report.Passed && sitting.Trouble != Trouble.SaveIsLinkLoop)
            problems.AddRange((m_Unharmed with { DataDir = folder, Online = true, Expected = report.Progress }).Run().Problems()
                .Select(problem => $"at the next start: {problem}"));
        return [.. problems.Distinct().Select(problem => $"{damage}: {problem}")];
    }

    private SittingReport RunOnCopy(DamagedSitting sitting)
    {
        using var copy = new ScratchFolder(m_Save.Path);
        return (sitting with { DataDir = copy.Path }).Run();
    }

    public void Dispose() => m_Save.Dispose();
}
