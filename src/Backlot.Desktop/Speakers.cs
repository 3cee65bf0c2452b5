using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Backlot.Desktop;

/// <summary>
/// Plays the engine's mixer through the sound device. A sound server that goes away or stops answering takes the sound
/// with it, never the game: the device is opened and closed with a bound wait, and one that stops asking for sound is
/// given up while the game plays on. While the game is silent it looks for the device again every few seconds, so a
/// sound server that starts after the game, or comes back, is played to as soon as it answers; one that answers only
/// after the bound wait, as on a crowded machine, is played to then.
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

    /// <summary>How often a silent game looks for the device again.</summary>
    private static readonly TimeSpan kLookAgain = TimeSpan.FromSeconds(3);

    /// <summary>The signal that wakes the device's thread where it waits on a server that has gone: on Linux, SIGWINCH.</summary>
    private const int kWakingSignal = 28;

    /// <summary>The thread that opens the device, whose name the device's own threads take.</summary>
    private const string kOpener = "Sound device";

    // Written by the device's thread at each buffer it asks for.
    private static long s_LastAsked;

    // Heard, so that the signal cuts short the wait that it falls in; it means nothing else to the game.
    private static readonly PosixSignalRegistration? s_Waking =
        OperatingSystem.IsLinux() ? PosixSignalRegistration.Create(PosixSignal.SIGWINCH, _ => { }) : null;

    private readonly Thread m_Watch;
    private readonly ManualResetEventSlim m_Ending = new();
    private readonly Action m_WentSilent;
    private AudioStream m_Stream;
    private bool m_Playing;

    // An opening or a closing of the device that has yet to come back; nothing else is asked of it meanwhile.
    private Task m_Asking = Task.CompletedTask;
    private bool m_LettingGoOfLost;
    // Written by the opening that outlasted the bound wait, once the device is open after all.
    private volatile bool m_AnsweredLate;
    private int m_SilentWatches;

    /// <param name="wentSilent">Told, on the watch's thread, each time the game finds itself without sound.</param>
    private Speakers(Action wentSilent)
    {
        m_WentSilent = wentSilent;
        m_Watch = new Thread(Watch) { IsBackground = true, Name = "Watching the sound device" };
    }

    /// <summary>
    /// Plays to the sound device; without one, or one that doesn't answer, says so in one line and plays nothing until the
    /// device answers.
    /// </summary>
    public static Speakers Open(Action wentSilent)
    {
        SilenceAlsa();
        var speakers = new Speakers(wentSilent);
        if (!speakers.TryToPlay(out string? trouble))
        {
            Console.Error.WriteLine(trouble);
            wentSilent();
        }
        speakers.m_Watch.Start();
        return speakers;
    }

    /// <summary>Lets go of the device, waiting for it a short while at most; a device that doesn't let go is left to the exit.</summary>
    public void Dispose()
    {
        m_Ending.Set();
        m_Watch.Join(kPatience * 2);
        Mixer.HasSpeakers = false;
        // Letting go of a device that went away would wait for a thread that no longer answers.
        if (!(m_Playing || m_AnsweredLate) || !m_Asking.IsCompleted)
            return;
        var (stream, playing) = (m_Stream, m_Playing);
        if (!Within(() =>
            {
                if (playing)
                    Raylib.UnloadAudioStream(stream);
                Raylib.CloseAudioDevice();
            }).Wait(kPatience))
            Log.Warning("[Sound] The sound device didn't close; it is left as the game ends.");
    }

    // Opens the device and plays the mix to it; else closes what was opened, and says why.
    private bool TryToPlay([NotNullWhen(false)] out string? trouble)
    {
        var opening = Quietly(() =>
        {
            var opening = Within(kOpener, () =>
            {
                Raylib.InitAudioDevice();
                return Raylib.IsAudioDeviceReady() && !WindowLibraryLog.SoundGoesNowhere;
            });
            opening.Wait(kPatience);
            return opening;
        });
        if (!opening.IsCompleted)
        {
            // Should it open after all, it is played to at the next watch; else it is closed again on its own thread.
            m_Asking = opening.ContinueWith(late =>
            {
                if (late is { IsCompletedSuccessfully: true, Result: true })
                    m_AnsweredLate = true;
                else
                    Raylib.CloseAudioDevice();
            }, TaskScheduler.Default);
            trouble = "The sound device doesn't answer, so the game will be silent.";
            return false;
        }
        if (!opening.Result)
        {
            m_Asking = Within(Raylib.CloseAudioDevice);
            trouble = "No sound device was found, so the game will be silent.";
            return false;
        }
        Play();
        trouble = null;
        return true;
    }

    private void Play()
    {
        Volatile.Write(ref s_LastAsked, Stopwatch.GetTimestamp());
        m_SilentWatches = 0;
        m_Stream = Raylib.LoadAudioStream(AudioClip.kSampleRate, kBitsPerSample, kChannels);
        Raylib.SetAudioStreamVolume(m_Stream, 1 / kCentreGain);
        Raylib.SetAudioStreamCallback(m_Stream, &Fill);
        Raylib.PlayAudioStream(m_Stream);
        (m_Playing, Mixer.HasSpeakers) = (true, true);
    }

    private void Watch()
    {
        long lookedAt = Stopwatch.GetTimestamp();
        while (!m_Ending.Wait(kWatchPeriod))
        {
            if (m_Playing)
                NoticeLoss();
            else if (!m_Asking.IsCompleted)
            {
                if (m_LettingGoOfLost)
                    WakeDeviceThreads();
            }
            else if (m_AnsweredLate)
            {
                m_AnsweredLate = false;
                Play();
                SayBack();
            }
            else if (Stopwatch.GetElapsedTime(lookedAt) >= kLookAgain)
            {
                lookedAt = Stopwatch.GetTimestamp();
                LookAgain();
            }
        }
    }

    /// <summary>
    /// The device's thread of a sound server that went away may wait for it for ever, and the closing of the device waits
    /// for that thread; a signal ends the wait, after which the thread sees the device closing and ends. The device's
    /// threads are known by the name of the thread that opened them, which has ended.
    /// </summary>
    private static void WakeDeviceThreads()
    {
        if (s_Waking is null)
            return;
        try
        {
            foreach (string thread in Directory.EnumerateDirectories("/proc/self/task"))
            {
                if (File.ReadAllText(Path.Combine(thread, "comm")).TrimEnd('\n') == kOpener)
                    tgkill(Environment.ProcessId, int.Parse(Path.GetFileName(thread), CultureInfo.InvariantCulture), kWakingSignal);
            }
        }
        catch (IOException)
        {
            // A thread that ended as it was read.
        }
    }

    // Silence at two watches running, since a game that was stopped (a debugger, a suspended job) finds its device silent
    // at the first watch after it goes on, before the device's thread has had its turn.
    private void NoticeLoss()
    {
        bool silent = Stopwatch.GetElapsedTime(Volatile.Read(ref s_LastAsked)) >= kSilence;
        m_SilentWatches = silent ? m_SilentWatches + 1 : 0;
        if (m_SilentWatches < 2)
            return;
        (m_Playing, Mixer.HasSpeakers) = (false, false);
        const string kLost = "The sound device went away, so the game goes on silent.";
        Console.Error.WriteLine(kLost);
        Log.Warning("[Sound] " + kLost);
        m_WentSilent();

        // Let go of in the background: a server that went away may never answer.
        var stream = m_Stream;
        m_LettingGoOfLost = true;
        m_Asking = Within(() =>
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        });
    }

    private void LookAgain()
    {
        m_LettingGoOfLost = false;
        if (TryToPlay(out _))
            SayBack();
    }

    private static void SayBack()
    {
        const string kBack = "The sound device answers, so the game plays its sound again.";
        Console.Error.WriteLine(kBack);
        Log.Info("[Sound] " + kBack);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        Volatile.Write(ref s_LastAsked, Stopwatch.GetTimestamp());
        Mixer.Mix(new Span<float>(buffer, (int)frames * kChannels));
    }

    // On a thread of its own, which a device that never answers may keep.
    private static Task Within(Action action) => Within("Closing the sound device", () =>
    {
        action();
        return true;
    });

    private static Task<T> Within<T>(string name, Func<T> action)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(Run) { IsBackground = true, Name = name }.Start();
        return done.Task;

        void Run()
        {
            try
            {
                done.SetResult(action());
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        }
    }

    /// <summary>
    /// ALSA writes its complaints through a handler of its own, whatever the console is: an opening that goes on past the
    /// bound wait, when the console speaks again, would write them then.
    /// </summary>
    private static void SilenceAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&IgnoreAlsa);
    }

    // The rest of what ALSA passes, after the format, is left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(byte* file, int line, byte* function, int error, byte* format)
    {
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
    private static extern int tgkill(int process, int thread, int signal);

    [DllImport("libc")]
    private static extern int dup(int file);

    [DllImport("libc")]
    private static extern int dup2(int file, int onto);

    [DllImport("libc")]
    private static extern int close(int file);
}
