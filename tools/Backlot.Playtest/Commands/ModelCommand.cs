namespace Backlot.Playtest;

/// <summary>Photographs registered templates under the game's light, on one labelled sheet.</summary>
internal static class ModelCommand
{
    public const string kUsage =
        "OUT.png PATH_OR_PREFIX... [--yaw DEGREES] [--pitch DEGREES] [--zoom N] [--turn] [--clip NAME,... [--frames N]] [--seconds S]";

    public static Outcome Run(Arguments arguments)
    {
        var angle = new Studio.Angle(arguments.Number("--yaw", -30f), arguments.Number("--pitch", 18f), arguments.Number("--zoom", 1f));
        bool allRound = arguments.Flag("--turn");
        string[] clips = arguments.Text("--clip")?.Split(',') ?? [];
        int frames = arguments.Number("--frames", 8);
        float seconds = arguments.Number("--seconds", 0.15f);
        if (arguments.Rest() is not [var file, _, ..] words)
            throw new UsageException("Name a picture and at least one template.");

        var templates = Templates([.. words.Skip(1)]);
        var shots = templates.SelectMany(template => clips.Length > 0
            ? clips.SelectMany(clip => Enumerable.Range(0, frames).Select(i => new Studio.Shot(template, angle, clip, i / Math.Max(1f, frames - 1))))
            : Enumerable.Range(0, allRound ? 4 : 1).Select(i => new Studio.Shot(template, angle with { Yaw = angle.Yaw + 90 * i }))).ToList();

        using var window = new GameWindow(640, 360, vsync: false);
        using var sheet = new ContactSheet(shots.Count, clips.Length > 0 ? frames : allRound ? 4 : null);
        var studio = new Studio(sheet.CellWidth, sheet.CellHeight);
        foreach (var shot in shots)
        {
            var (picture, caption) = studio.Take(shot, seconds);
            sheet.Add(picture, shot.Clip ?? Path.GetFileName(shot.Template), caption);
        }
        GameWindow.SavePicture(file, sheet.ToTexture());
        return new Outcome(true, new { models = templates.Count, pictures = shots.Count });
    }

    private static List<string> Templates(string[] prefixes) =>
    [
        .. prefixes.SelectMany(prefix => Resources.Files.Select(Resources.WithoutExtension)
                .Where(path => path.StartsWith(prefix, StringComparison.Ordinal) && HasLooks(path))
                .ToList() is { Count: > 0 } found ? found : throw new UsageException($"No template with a renderer starts with {prefix}."))
            .Distinct(),
    ];

    private static bool HasLooks(string path) => Resources.Load<SceneObject>(path)?.GetInChildren<Renderer>(includeInactive: true) is not null;
}
