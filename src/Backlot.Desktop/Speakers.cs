using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Backlot.Desktop;

/// <summary>
/// Plays the engine's mixer through the sound device. A sound server that goes away or stops answering takes the sound
/// with it, never the game: the device is opened and closed with a bound wait, and one that stops asking for sound is
/// given up while the game plays on.
/// </summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int kChannels = 2;
    private const int kBitsPerSample = 32;
    private const int kStandardError = 2;

    /// <summary>
    /// What the window library passes on of a stream that it places in the middle: it turns each side down to 0.6875
    /// (3.25 dB), to keep the sum of the two sides level as a sound moves across. Ours never moves, so that is undone.
    /// </summary>
    private const float kCentreGain = 0.6875f;

    /// <summary>How long the device may take to open or to close.</summary>
    private static readonly TimeSpan kPatience = TimeSpan.FromSeconds(2);

    /// <summary>A device that asks for no sound for so long has gone; it asks a hundred times a second.</summary>
    private static readonly TimeSpan kSilence = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan kWatchPeriod = TimeSpan.FromSeconds(1);

    // Written by the device's thread at each buffer it asks for.
    private static long s_LastAsked;

    private readonly AudioStream m_Stream = Raylib.LoadAudioStream(AudioClip.kSampleRate, kBitsPerSample, kChannels);
    private readonly Timer m_Watch;
    private bool m_Lost;
    private int m_SilentWatches;

    private Speakers()
    {
        Volatile.Write(ref s_LastAsked, Stopwatch.GetTimestamp());
        Mixer.HasSpeakers = true;
        Raylib.SetAudioStreamVolume(m_Stream, 1 / kCentreGain);
        Raylib.SetAudioStreamCallback(m_Stream, &Fill);
        Raylib.PlayAudioStream(m_Stream);
        m_Watch = new Timer(_ => NoticeLoss(), null, kWatchPeriod, kWatchPeriod);
    }

    /// <summary>None, after one line saying so, when there is no sound device or it doesn't answer.</summary>
    public static Speakers? Open()
    {
        var (opening, answered) = Quietly(() =>
        {
            var opening = Task.Run(() =>
            {
                Raylib.InitAudioDevice();
                return Raylib.IsAudioDeviceReady() && !WindowLibraryLog.SoundGoesNowhere;
            });
            return (opening, opening.Wait(kPatience));
        });
        if (!answered)
        {
            // Should it open after all, it is closed again on its own thread.
            opening.ContinueWith(_ => Raylib.CloseAudioDevice(), TaskScheduler.Default);
            Console.Error.WriteLine("The sound device doesn't answer, so the game will be silent.");
            return null;
        }
        if (opening.Result)
            return new Speakers();
        CloseWithin(Raylib.CloseAudioDevice);
        Console.Error.WriteLine("No sound device was found, so the game will be silent.");
        return null;
    }

    /// <summary>Lets go of the device, waiting for it a short while at most; a device that doesn't let go is left to the exit.</summary>
    public void Dispose()
    {
        m_Watch.Dispose();
        Mixer.HasSpeakers = false;
        // Letting go of a device that went away would wait for a thread that no longer answers.
        if (m_Lost)
            return;
        var stream = m_Stream;
        CloseWithin(() =>
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        });
    }

    private static void CloseWithin(Action close)
    {
        var closing = new Thread(() => close()) { IsBackground = true, Name = "Closing the sound device" };
        closing.Start();
        if (!closing.Join(kPatience))
            Log.Warning("[Sound] The sound device didn't close; it is left as the game ends.");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        Volatile.Write(ref s_LastAsked, Stopwatch.GetTimestamp());
        Mixer.Mix(new Span<float>(buffer, (int)frames * kChannels));
    }

    // Silence at two watches running, since a game that was stopped (a debugger, a suspended job) finds its device silent
    // at the first watch after it goes on, before the device's thread has had its turn.
    private void NoticeLoss()
    {
        bool silent = Stopwatch.GetElapsedTime(Volatile.Read(ref s_LastAsked)) >= kSilence;
        m_SilentWatches = silent ? m_SilentWatches + 1 : 0;
        if (m_Lost || m_SilentWatches < 2)
            return;
        m_Lost = true;
        Mixer.HasSpeakers = false;
        const string kLost = "The sound device went away, so the game goes on silent.";
        Console.Error.WriteLine(kLost);
        Log.Warning("[Sound] " + kLost);
    }

    // Linux's sound libraries write dozens of lines straight to the console while they look for a device.
    private static T Quietly<T>(Func<T> action)
    {
        if (!OperatingSystem.IsLinux())
            return action();
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        int console = dup(kStandardError);
        dup2((int)nowhere.DangerousGetHandle(), kStandardError);
        try
        {
            return action();
        }
        finally
        {
            dup2(console, kStandardError);
            close(console);
        }
    }

    [DllImport("libc")]
    private static extern int dup(int file);

    [DllImport("libc")]
    private static extern int dup2(int file, int onto);

    [DllImport("libc")]
    private static extern int close(int file);
}
