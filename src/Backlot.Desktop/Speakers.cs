using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Backlot.Desktop;

/// <summary>Plays the engine's mixer through the sound device.</summary>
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

    private readonly AudioStream m_Stream = Raylib.LoadAudioStream(AudioClip.kSampleRate, kBitsPerSample, kChannels);

    private Speakers()
    {
        Mixer.HasSpeakers = true;
        Raylib.SetAudioStreamVolume(m_Stream, 1 / kCentreGain);
        Raylib.SetAudioStreamCallback(m_Stream, &Fill);
        Raylib.PlayAudioStream(m_Stream);
    }

    /// <summary>None, after one line saying so, when there is no sound device.</summary>
    public static Speakers? Open()
    {
        Quietly(Raylib.InitAudioDevice);
        if (Raylib.IsAudioDeviceReady() && !WindowLibraryLog.SoundGoesNowhere)
            return new Speakers();
        Raylib.CloseAudioDevice();
        Console.Error.WriteLine("No sound device was found, so the game will be silent.");
        return null;
    }

    public void Dispose()
    {
        Mixer.HasSpeakers = false;
        Raylib.UnloadAudioStream(m_Stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Mixer.Mix(new Span<float>(buffer, (int)frames * kChannels));

    // Linux's sound libraries write dozens of lines straight to the console while they look for a device.
    private static void Quietly(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        int console = dup(kStandardError);
        dup2((int)nowhere.DangerousGetHandle(), kStandardError);
        action();
        dup2(console, kStandardError);
        close(console);
    }

    [DllImport("libc")]
    private static extern int dup(int file);

    [DllImport("libc")]
    private static extern int dup2(int file, int onto);

    [DllImport("libc")]
    private static extern int close(int file);
}
