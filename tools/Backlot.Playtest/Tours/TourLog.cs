namespace Backlot.Playtest;

/// <summary>
/// Every line that the game and its backend log during a tour, withheld ones too, each stamped with the real time and
/// the game's clock (which falls behind on a crowded machine), so that a wait that ran out can be read against what the backend did meanwhile. A tour that found
/// a problem keeps it beside its pictures.
/// </summary>
internal sealed class TourLog : IDisposable
{
    private readonly Lock m_Gate = new();
    private readonly List<string> m_Lines = [];
    private readonly ManualClock m_Clock;

    public TourLog(ManualClock clock)
    {
        m_Clock = clock;
        Log.Written += Record;
    }

    /// <summary>A line of the tour's own, such as the start or the end of a wait.</summary>
    public void Note(string text) => Add($"[Tour] {text}");

    public void Save(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        lock (m_Gate)
            File.WriteAllLines(file, m_Lines);
    }

    public void Dispose() => Log.Written -= Record;

    private void Record(LogLine line) => Add($"{line.Level}: {line.Text}");

    private void Add(string text)
    {
        string line = string.Create(CultureInfo.InvariantCulture,
            $"{DateTime.UtcNow:HH:mm:ss.ff} {m_Clock.UtcNow:HH:mm:ss.ff} {text}");
        lock (m_Gate)
            m_Lines.Add(line);
    }
}
