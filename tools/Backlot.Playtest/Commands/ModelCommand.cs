namespace Backlot.Playtest;

/// <summary>Photographs registered templates under the game's light, on one labelled sheet.</summary>
internal static class ModelCommand
{
    public const string kUsage =
        "OUT.png PATH_OR_PREFIX... [--yaw N] [--pitch N] [--zoom N] [--turn] [--clip NAME,... [--frames N]] [--seconds S]";

    public static Outcome Run(Arguments arguments)
    {
        var angle =
            new Studio.Angle(arguments.Number("--yaw", -30f), arguments.Number("--pitch", 18f), arguments.Number("--zoom", 1f));
        bool allRound = arguments.Flag("--turn");
        string[] clips = arguments.Text("--clip")?.Split(',') ?? [];
        int frames = Math.Max(1, arguments.Number("--frames", 8));
        float seconds = arguments.Number("--seconds", 0.15f);
        if (arguments.Rest() is not [var file, _, ..] words)
            throw new UsageException("Name a picture and at least one template.");

        GameContent.Register();
        var templates = words.Skip(1).SelectMany(TemplatesUnder).Distinct().ToList();
        var shots = templates.Select(template => new Studio.Shot(template, angle))
            .SelectMany(shot => clips.Length > 0 ? Strips(shot, clips, frames) : allRound ? FourSides(shot) : [shot])
            .ToList();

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

    private static IEnumerable<Studio.Shot> Strips(Studio.Shot shot, string[] clips, int frames) =>
        from clip in clips
        from frame in Enumerable.Range(0, frames)
        select shot with { Clip = clip, Share = frame / Math.Max(1f, frames - 1) };

    private static IEnumerable<Studio.Shot> FourSides(Studio.Shot shot) =>
        Enumerable.Range(0, 4).Select(side => shot with { Angle = shot.Angle with { Yaw = shot.Angle.Yaw + 90 * side } });

    private static List<string> TemplatesUnder(string prefix)
    {
        var found = Resources.Files.Select(Resources.WithoutExtension)
            .Where(path => path.StartsWith(prefix, StringComparison.Ordinal) && HasLooks(path))
            .ToList();
        return found.Count > 0 ? found : throw new UsageException($"No template with a renderer starts with {prefix}.");
    }

    private static bool HasLooks(string path) =>
        Resources.Load<SceneObject>(path)?.GetInChildren<Renderer>(includeInactive: true) is not null;
}
