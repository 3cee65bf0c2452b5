namespace Backlot.Game;

/// <summary>The index file that lists what a theme holds: a version, a hash, a count, and then one path a line.</summary>
public static class ResourceMan
{
    /// <summary>Name of the index file inside each theme's folder.</summary>
    public const string kIndexFile = "ResManThemeIndex.txt";

    /// <summary>Newest index format that the game reads.</summary>
    public const int kFileVersion = 1;

    /// <summary>A parsed index.</summary>
    public sealed record ThemeData(string resourceFolderHash, IReadOnlyList<string> files)
    {
        public static ThemeData Parse(string text, bool headerOnly = false)
        {
            using var reader = new StringReader(text);
            int version = int.Parse(reader.ReadLine() ?? "", CultureInfo.InvariantCulture);
            if (version is 0 or > kFileVersion)
                throw new InvalidDataException($"Unexpected fileVersion: {version}. Expected {kFileVersion} or lower");

            string hash = reader.ReadLine() ?? "";
            if (headerOnly)
                return new ThemeData(hash, []);

            var paths = new List<string>(int.Parse(reader.ReadLine() ?? "", CultureInfo.InvariantCulture));
            while (reader.ReadLine() is { } path)
                paths.Add(path);
            return new ThemeData(hash, paths);
        }
    }

    /// <summary>Gives a theme an index of the resources in its folder, made when it is first loaded.</summary>
    public static void RegisterIndex(string theme) =>
        Resources.Register($"{theme}/{kIndexFile}", () => new TextAsset(WriteIndex(theme)));

    private static string WriteIndex(string theme)
    {
        string folder = theme + "/";
        string[] paths =
        [
            .. Resources.Files.Where(file => file.StartsWith(folder, StringComparison.Ordinal))
                .Select(file => file[folder.Length..])
                .Where(path => path != kIndexFile)
                .Order(StringComparer.Ordinal),
        ];
        string list = string.Concat(paths.Select(path => path + "\n"));
        return $"{kFileVersion}\n{TBUtils.HashString(list)}\n{paths.Length}\n{list}";
    }
}
