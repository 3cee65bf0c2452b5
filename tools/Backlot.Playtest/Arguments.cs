namespace Backlot.Playtest;

/// <summary>A command's words. Take the options first, then the <see cref="Rest"/>.</summary>
internal sealed class Arguments(IEnumerable<string> words)
{
    private readonly List<string> m_Words = [.. words];

    public bool Flag(string name) => m_Words.Remove(name);

    public string? Text(string name)
    {
        int index = m_Words.IndexOf(name);
        if (index < 0)
            return null;
        string value = m_Words.ElementAtOrDefault(index + 1) ?? throw new UsageException($"{name} needs a value.");
        m_Words.RemoveRange(index, 2);
        return value;
    }

    public T Number<T>(string name, T otherwise) where T : IParsable<T> => Text(name) is not { } text ? otherwise
        : T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number
        : throw new UsageException($"{name} needs a number; not {text}.");

    /// <summary>A time on the zone's own clock, e.g. seconds before its midnight; "now" is the machine's.</summary>
    public DateTime? Time(string name, string zone = "UTC") => Text(name) switch
    {
        null => null,
        "now" => DateTime.UtcNow,
        { } text when DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) =>
            TimeZoneInfo.ConvertTimeToUtc(time, TimeZoneInfo.FindSystemTimeZoneById(zone)),
        { } text => throw new UsageException($"{name} needs a time such as 2026-12-31T23:59:30, or now; not {text}."),
    };

    /// <summary>The words that no option took.</summary>
    public IReadOnlyList<string> Rest() => m_Words.Find(word => word.StartsWith("--", StringComparison.Ordinal)) is { } unknown
        ? throw new UsageException($"Unknown option {unknown}.")
        : m_Words;
}
