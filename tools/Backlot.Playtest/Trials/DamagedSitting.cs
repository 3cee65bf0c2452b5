using Backlot.Server;

namespace Backlot.Playtest;

/// <summary>Spoils some of what the game reads; the game must then reach the menu, play a run and keep all other progress.</summary>
public sealed record DamagedSitting : Sitting
{
    private static readonly string[] s_Progress =
        ["Currency_", "Upgrade_", "Boost_", "BestScore", "GameStat_", "TutorialComplete", "TutorialLockState_", "SelectedCountry", "Outfit_"];

    public Harm Harm { get; init; }

    /// <summary>Keys of the preferences.</summary>
    public string[] Keys { get; init; } = [];

    /// <summary>Paths within the data folder.</summary>
    public string[] Files { get; init; } = [];

    /// <summary>What the server hands out, as paths within the assets folder.</summary>
    public string[] Documents { get; init; } = [];

    /// <summary>What is done to the folder as a whole; a read-only folder or a full disk is made by the trial.</summary>
    public Trouble Trouble { get; init; }

    /// <summary>The progress, as text, that the last sitting on this folder ended with: this one must find it all.</summary>
    public Dictionary<string, string>? Expected { get; init; }

    public static bool IsProgress(string key) =>
        key == "OwnedItems" || Array.Exists(s_Progress, start => key.StartsWith(start, StringComparison.Ordinal));

    internal static IEnumerable<string> ServedDocuments() => ScratchFolder.FilesIn(Application.AssetsFolder)
        .Where(file => file.Split(Path.DirectorySeparatorChar) is ["server", ..] or ["resources", "PreCache", ..]);

    protected override void Play(GameDriver game, SittingReport report)
    {
        using var serverFolder = new ScratchFolder();
        var server = Documents.Length > 0 ? StartSpoiledServer(serverFolder.Path) : null;
        game.Server = server?.Address;
        var before = SavedKeys.In(DataDir);
        foreach (string file in Files)
            Spoiler.SpoilFile(Path.Combine(DataDir, file), Harm);
        Spoiler.Cause(DataDir, Trouble);
        List<string> told = [], said = [];
        Log.Written += line =>
        {
            if (line.Text.StartsWith(kTold, StringComparison.Ordinal))
                told.Add(line.Text[kTold.Length..]);
            said.Add(line.Text);
        };

        game.Boot(() => Array.ForEach(Keys, key => Spoiler.SpoilKey(key, Harm))).Wait(2);
        // What the backend cut of its log as it started is taken up again: the run's save must meet a full disk.
        if (Trouble == Trouble.FullDisk)
            MountedFolder.Fill(DataDir, "filler2");
        if (Expected is not null)
            report.Errors.AddRange(Expected.Where(entry => !IsKept(entry.Key, Parsed(entry.Value)))
                .Select(entry => $"{entry.Key} was {entry.Value} when the game last ended, and is {Preferences.GetString(entry.Key, Preferences.GetInt(entry.Key).ToString(CultureInfo.InvariantCulture))}."));
        game.ReturnToMenu();
        if (StoreManager.Instance.StoreFrontList is null)
            report.Errors.Add("The store is empty.");
        game.Tap(game.CanTap("Play") ? "Play" : "Tap Area").Until(() => game.IsRunning).PlayWell(5);
        report.Errors.AddRange(before.Where(entry => IsProgress(entry.Key) && !IsSpoiled(entry.Key) && !IsKept(entry.Key, entry.Value))
            .Select(entry => $"{entry.Key} was {entry.Value}, and is lost."));
        if (game.CanTap("Pause"))
            game.UntilFallen();
        game.ReturnToMenu().Wait(2).ReturnToMenu();
        server?.DisposeAsync().AsTask().Wait();
        foreach (var (key, value) in Preferences.Keys.Where(IsProgress).Select(key => (key, Preferences.GetString(key, "\0"))))
            report.Progress[key] = value != "\0" ? value : Preferences.GetInt(key).ToString(CultureInfo.InvariantCulture);
        report.Errors.AddRange(TroubleProblems(told, said));

        // The game may well say that something is damaged; only what was thrown is a fault here.
        game.Errors.RemoveAll(error => !error.Contains("\n   at ", StringComparison.Ordinal));
    }

    private const string kTold = "[Data] The player is told: ";

    /// <summary>What the player must hear of each trouble, and what else must hold.</summary>
    private IEnumerable<string> TroubleProblems(List<string> told, List<string> said)
    {
        string? tell = Trouble switch
        {
            Trouble.EmptySave => nameof(LocalisationEnum.Save_Restored),
            Trouble.ReadOnlyFolder => nameof(LocalisationEnum.Save_ReadOnly),
            Trouble.FullDisk => nameof(LocalisationEnum.Save_DiskFull),
            Trouble.CoinsAreWords or Trouble.TextTooLong => nameof(LocalisationEnum.Save_Mended),
            Trouble.SaveIsLinkLoop => nameof(LocalisationEnum.Save_Unreadable),
            Trouble.DraftIsFolder => nameof(LocalisationEnum.Save_DraftBlocked),
            _ when IsBlocked => nameof(LocalisationEnum.OnlineRecords_Blocked),
            Trouble.DatabaseScrambled or Trouble.DatabaseCut or Trouble.DatabaseIsFolder or Trouble.DatabaseEmptied => "OnlineRecords_",
            _ => null,
        };
        if (tell is not null && !told.Exists(text => text.StartsWith(tell, StringComparison.Ordinal)))
            yield return $"The player was never told {tell}{(told.Count > 0 ? $", only {string.Join(", ", told)}" : "")}; the game said: "
                + string.Join(" | ", said.Where(line => line.StartsWith("[Data]", StringComparison.Ordinal)).Take(5));
        if (Trouble is Trouble.SaveWithByteOrderMark or Trouble.NewerSection or Trouble.LockIsFolder && told.Count > 0)
            yield return $"The save is whole, but the player was told {string.Join(", ", told)}.";
        if (told.Count > told.Distinct().Count())
            yield return $"The player was told the same twice: {string.Join(", ", told)}.";
        // A folder that can't be written holds no database either; the player is told that nothing is kept.
        if (Trouble is Trouble.DatabaseScrambled or Trouble.DatabaseCut or Trouble.DatabaseIsFolder or Trouble.DatabaseEmptied
            or Trouble.SecretScrambled or Trouble.RewardCodesIsFolder)
        {
            foreach (string line in said.Where(line => line.Contains("could not start", StringComparison.Ordinal)).Take(1))
                yield return line;
        }
        // Only the disk's doing: a file cut short by the trial itself is torn already.
        string analytics = Path.Combine(DataDir, "analytics.jsonl");
        if (Trouble == Trouble.FullDisk && File.Exists(analytics)
            && File.ReadAllLines(analytics).Any(line => Json.Parse(line) is not JsonMap))
            yield return "analytics.jsonl holds a torn line.";
        string save = Path.Combine(DataDir, "preferences.json");
        if (Trouble == Trouble.NewerSection && !File.ReadAllText(save).Contains(Spoiler.kNewerSection, StringComparison.Ordinal))
            yield return "What a newer game saved is gone from the save.";
        if (Trouble == Trouble.SaveIsLinkLoop && (new FileInfo(save).LinkTarget != save
            || Directory.GetFiles(DataDir, "preferences.json.damaged*").Length > 0 || Path.Exists(save + ".new")))
            yield return "The save that couldn't be read was written over or moved.";
    }

    /// <summary>The built-in backend can't start, and the player must hear what stands in its way.</summary>
    private bool IsBlocked => Trouble is Trouble.DatabaseIsLinkLoop or Trouble.DatabaseLogIsFolder or Trouble.ServerFolderIsFile;

    private static object Parsed(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : text;

    private static bool IsKept(string key, object value) => value switch
    {
        int count => Preferences.GetInt(key, int.MinValue) >= count,
        string owned when key == "OwnedItems" => Preferences.GetString(key).StartsWith(owned.TrimEnd(']', '}'), StringComparison.Ordinal),
        _ => Preferences.GetString(key).Equals(value),
    };

    // What the player no longer owns, he can't wear; and a save that can't be read shows nothing of his.
    private bool IsSpoiled(string key) =>
        Keys.Contains(key) || (Keys.Contains("OwnedItems") && key.StartsWith("Outfit_", StringComparison.Ordinal))
        || (Trouble == Trouble.CoinsAreWords && key == "Currency_Coins") || Trouble == Trouble.SaveIsLinkLoop;

    private LocalServer StartSpoiledServer(string folder)
    {
        foreach (string part in (string[])["server", Path.Combine("resources", "PreCache")])
            ScratchFolder.Copy(Path.Combine(Application.AssetsFolder, part), Path.Combine(folder, part));

        // A client fetches the catalogue only when its revision has gone up.
        string revision = Path.Combine(folder, "resources", "PreCache", "Default", "PreCached_StoreVersion.json");
        File.WriteAllText(revision, new GetStoreDataVersionResponse { RevisionNumber = 1_000_000 }.Serialise());
        foreach (string document in Documents)
            Spoiler.SpoilFile(Path.Combine(folder, document), Harm);
        return LocalServer.Start(new() { DataFolder = Path.Combine(DataDir, "server"), AssetsFolder = folder });
    }
}
