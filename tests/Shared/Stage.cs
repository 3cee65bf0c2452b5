using Backlot.Engine;

namespace Backlot.Tests;

/// <summary>An empty engine in a process of its own, on a manual clock, with a data folder that is thrown away.</summary>
internal sealed class Stage
{
    private static readonly TimeSpan kPatience = TimeSpan.FromMinutes(2);

    private readonly List<LogLine> m_Faults = [];
    private readonly List<IAsyncDisposable> m_Endings = [];

    /// <summary>The stage of the test that this process runs.</summary>
    public static Stage Current { get; private set; } = null!;

    public ManualClock Clock { get; } = new();

    /// <summary>Every line logged so far.</summary>
    public List<LogLine> Lines { get; } = [];

    /// <summary>Runs the test, and fails it for any logged error that it didn't take with <see cref="TakeFaults"/>.</summary>
    public static void Run(Action<Stage> test) => Isolated.Run(Host, test);

    public Stage Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            FrameLoop.Step();
        return this;
    }

    public Stage Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Clock.FrameSeconds));

    /// <summary>
    /// Runs frames until the condition holds. Each also takes a real millisecond, for sockets and threads, which a crowded
    /// machine may keep waiting far longer: it gives up once it has run so many frames and two real minutes have passed.
    /// </summary>
    public Stage Until(Func<bool> condition, int maxFrames = 20_000)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; !condition(); i++)
        {
            Assert.True(i < maxFrames || patience.Elapsed < kPatience, "The condition never came true.");
            Thread.Sleep(1);
            Frames();
        }

        return this;
    }

    /// <summary>Stopped, last first, when the test is done and before its data folder goes: a server still writing
    /// there would race the folder's removal.</summary>
    public T AtEnd<T>(T thing) where T : IAsyncDisposable
    {
        m_Endings.Add(thing);
        return thing;
    }

    /// <summary>The errors and exceptions logged since the last call.</summary>
    public List<string> TakeFaults()
    {
        lock (m_Faults)
        {
            List<string> texts = [.. m_Faults.Select(line => line.Text)];
            m_Faults.Clear();
            return texts;
        }
    }

    private static void Host(Action<Stage> test)
    {
        var stage = Current = new Stage();
        Time.Clock = stage.Clock;
        Rng.Seed(1);
        // Lines may come from a socket's or a worker's thread while the test reads them.
        Log.Written += line =>
        {
            lock (stage.m_Faults)
            {
                stage.Lines.Add(line);
                if (line.IsFault)
                    stage.m_Faults.Add(line);
            }
        };

        using var folder = new TempFolder();
        using var data = DataFolder.Open(folder.Path);
        try
        {
            test(stage);
        }
        finally
        {
            foreach (var thing in Enumerable.Reverse(stage.m_Endings))
                thing.DisposeAsync().AsTask().Wait();
        }

        lock (stage.m_Faults)
            Assert.True(stage.m_Faults.Count == 0, $"Logged:\n{string.Join('\n', stage.m_Faults)}");
    }
}
