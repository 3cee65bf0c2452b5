using System.Diagnostics;
using Backlot.Authoring;

namespace Backlot.Playtest;

/// <summary>
/// Plays a sitting with the mixer on, records what it gives the speakers, and measures it: each stretch's loudness, the
/// whole's true peak and range, and how loud each sound that played is on its own.
/// </summary>
internal static class RecordCommand
{
    public const string kUsage = """
        OUT.wav [--seed N] [--minutes M] [--device-gain G]
            the menu, the store, a run of M minutes (1) to a crash, the revive, a second run, the end pages, the menu and a
            look away. G scales what is recorded, as a device would that passed on only that share of it (1)
        """;

    /// <summary>What the finished game aims at, and what the command checks: loud, and as loud as its neighbours.</summary>
    private const double kLeast = -17, kMost = -14, kHighestPeak = -1, kCueBand = 5;

    public static Outcome Run(Arguments arguments)
    {
        float deviceGain = arguments.Number("--device-gain", 1f);
        double runSeconds = arguments.Number("--minutes", 1.0) * 60;
        using var game = new GameDriver { Seed = arguments.Number("--seed", 1) };
        if (arguments.Rest() is not [var path] || deviceGain <= 0 || runSeconds <= 0)
            throw new UsageException("Name the one file to record into.");

        var recording = new Recording(path, deviceGain, game.Clock.FrameSeconds);
        Mixer.HasSpeakers = true;
        Mixer.Started += recording.Heard;
        try
        {
            game.Launch(Profiles.Veteran).Until(() => Sounds.All.All(clip => clip.IsReady) && game.State == GameController.State.MainMenu, 120, "the sounds and the menu");
            game.Stepped += recording.Frame;
            Sit(game, recording, runSeconds);
        }
        finally
        {
            game.Stepped -= recording.Frame;
            Mixer.Started -= recording.Heard;
            recording.Dispose();
        }

        Report.Print(game.Errors);
        return recording.Findings(game.Errors.Count);
    }

    private static void Sit(GameDriver game, Recording recording, double runSeconds)
    {
        recording.Stretch = "menu";
        game.ClearPopups().Wait(40);
        recording.Stretch = "store";
        game.Tap("Store").Wait(3).Tap("Boosts").Wait(3).Tap("Back").Wait(2);

        recording.Stretch = "run";
        game.StartRun().PlayWell(runSeconds).UntilFallen();
        recording.Stretch = "end pages";
        game.UntilScreen(nameof(SaveMeScreen)).Wait(1.5);
        if (User.Instance.SettingOr("Currency_Gems", 0) >= SaveMeScreen.Instance.SaveMeCount)
        {
            game.Press(Key.Enter).Until(() => game.Hero.GameRunning, 10, "the revive");
            recording.Stretch = "run";
            game.PlayWell(runSeconds / 2).UntilFallen();
            recording.Stretch = "end pages";
            game.UntilScreen(nameof(SaveMeScreen));
        }

        game.Until(() => !game.Shows(nameof(SaveMeScreen)), 30, "the revive's offer to pass").Wait(12);
        recording.Stretch = "menu";
        game.ReturnToMenu();
        game.ClearPopups().Wait(10).LoseFocus(TimeSpan.FromSeconds(2)).Wait(5);
    }

    private sealed class Recording(string path, float deviceGain, double frameSeconds) : IDisposable
    {
        private readonly WaveFile m_File = new(path);
        private readonly LoudnessMeter m_Whole = new();
        private readonly Dictionary<string, LoudnessMeter> m_Stretches = [];
        private readonly Dictionary<(AudioClip Clip, float Volume), int> m_Cues = [];
        private readonly float[] m_Buffer = new float[(int)Math.Ceiling(frameSeconds * AudioClip.kSampleRate + 1) * 2];
        private readonly HashSet<AudioClip> m_Pieces = [.. Sounds.Pieces];
        private double m_Owed;
        private TimeSpan m_Mixing;
        private long m_MixerAllocated;
        private readonly (long Frames, long Times) m_LimitedBefore = (Mixer.FramesLimited, Mixer.TimesLimited);

        public string Stretch { get; set; } = "menu";

        public void Heard(AudioClip clip, float volume)
        {
            if (volume > 0 && !m_Pieces.Contains(clip))
                m_Cues[(clip, MathF.Round(volume, 2))] = m_Cues.GetValueOrDefault((clip, MathF.Round(volume, 2))) + 1;
        }

        /// <summary>Mixes as much as a frame lasts, as the speakers would have asked for it meanwhile.</summary>
        public void Frame()
        {
            Mixer.Suspended = Application.IsPaused;
            m_Owed += frameSeconds * AudioClip.kSampleRate;
            int frames = (int)m_Owed;
            m_Owed -= frames;
            var block = m_Buffer.AsSpan(0, frames * 2);
            (long started, long allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            Mixer.Mix(block);
            m_Mixing += Stopwatch.GetElapsedTime(started);
            m_MixerAllocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
            foreach (ref float sample in block)
                sample *= deviceGain;
            m_File.Write(block);
            m_Whole.Add(block);
            if (!m_Stretches.TryGetValue(Stretch, out var meter))
                m_Stretches[Stretch] = meter = new LoudnessMeter();
            meter.Add(block);
        }

        public Outcome Findings(int errors)
        {
            long limited = Mixer.FramesLimited - m_LimitedBefore.Frames, times = Mixer.TimesLimited - m_LimitedBefore.Times;
            Console.WriteLine($"{m_Whole.Seconds:0} s in {path}, mixed in {m_Mixing.TotalMilliseconds / m_Whole.Seconds:0.0} ms a second, " +
                $"allocating {m_MixerAllocated} bytes");
            Console.WriteLine("stretch        LUFS   range  dBTP");
            foreach (var (name, meter) in m_Stretches)
                Console.WriteLine($"  {name,-11} {meter.Integrated,6:0.0} {meter.Range,6:0.0} {meter.TruePeak,6:0.0}");
            Console.WriteLine($"  {"all",-11} {m_Whole.Integrated,6:0.0} {m_Whole.Range,6:0.0} {m_Whole.TruePeak,6:0.0}  " +
                $"{m_Whole.Clipped} samples clipped;\n  the limiter began {times} times, turned down {100.0 * limited / Math.Max(1, m_Whole.Frames):0.00} % of it, " +
                $"by {-LoudnessMeter.Decibels(Mixer.LeastLimiterGain):0.0} dB at most");

            var cues = m_Cues.Select(cue => (cue.Key.Clip.Name, cue.Key.Volume, Heard: cue.Value,
                Lufs: LoudnessMeter.Of(cue.Key.Clip, cue.Key.Volume * deviceGain).MaxMomentary)).OrderByDescending(cue => cue.Lufs).ToList();
            double common = SoundDescriptions.CommonLoudness + LoudnessMeter.Decibels(deviceGain);
            Console.WriteLine($"cues, each alone, by its loudest 400 ms, beside the common level of {common:0.0} LUFS:");
            foreach (var cue in cues)
                Console.WriteLine($"  {cue.Name,-16} at {cue.Volume:0.00}  {cue.Lufs,6:0.0} LUFS {cue.Lufs - common,5:+0.0;-0.0} LU  ×{cue.Heard}");

            double Of(string stretch) => m_Stretches.TryGetValue(stretch, out var meter) ? meter.Integrated : double.NaN;
            bool loud = new[] { Of("menu"), Of("run") }.All(lufs => lufs is >= kLeast and <= kMost);
            bool even = cues.All(cue => Math.Abs(cue.Lufs - common) <= kCueBand);
            bool safe = m_Whole.TruePeak <= kHighestPeak && m_Whole.Clipped == 0;
            return new Outcome(errors == 0 && loud && even && safe && m_MixerAllocated == 0, new
            {
                seconds = Math.Round(m_Whole.Seconds),
                mixingMsPerSecond = Math.Round(m_Mixing.TotalMilliseconds / m_Whole.Seconds, 2),
                mixerAllocated = m_MixerAllocated,
                menuLufs = Math.Round(Of("menu"), 1),
                runLufs = Math.Round(Of("run"), 1),
                lufs = Math.Round(m_Whole.Integrated, 1),
                truePeak = Math.Round(m_Whole.TruePeak, 2),
                range = Math.Round(m_Whole.Range, 1),
                clipped = m_Whole.Clipped,
                limitedShare = Math.Round((double)limited / Math.Max(1, m_Whole.Frames), 4),
                timesLimited = times,
                commonLufs = Math.Round(common, 1),
                cueSpread = cues.Count == 0 ? 0 : Math.Round(cues[0].Lufs - cues[^1].Lufs, 1),
                loudest = cues.FirstOrDefault().Name,
                quietest = cues.LastOrDefault().Name,
                errors,
            });
        }

        public void Dispose() => m_File.Dispose();
    }

    /// <summary>Stereo samples as 32-bit floats, whose header is written once the length is known.</summary>
    private sealed class WaveFile : IDisposable
    {
        private const int kHeader = 44;
        private readonly BinaryWriter m_Writer;

        public WaveFile(string path)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            m_Writer = new BinaryWriter(File.Create(path));
            m_Writer.Write(new byte[kHeader]);
        }

        public void Write(ReadOnlySpan<float> samples)
        {
            foreach (float sample in samples)
                m_Writer.Write(sample);
        }

        public void Dispose()
        {
            int data = (int)m_Writer.BaseStream.Length - kHeader;
            m_Writer.Seek(0, SeekOrigin.Begin);
            m_Writer.Write("RIFF"u8);
            m_Writer.Write(data + kHeader - 8);
            m_Writer.Write("WAVEfmt "u8);
            m_Writer.Write(16);
            m_Writer.Write((short)3);
            m_Writer.Write((short)2);
            m_Writer.Write(AudioClip.kSampleRate);
            m_Writer.Write(AudioClip.kSampleRate * 8);
            m_Writer.Write((short)8);
            m_Writer.Write((short)32);
            m_Writer.Write("data"u8);
            m_Writer.Write(data);
            m_Writer.Dispose();
        }
    }
}
