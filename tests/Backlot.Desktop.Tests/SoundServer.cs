using System.Diagnostics;

namespace Backlot.Desktop.Tests;

/// <summary>A sound server of its own, playing to no card, which a test can freeze or kill under a game.</summary>
internal sealed class SoundServer : IDisposable
{
    private readonly TempFolder m_Folder = new();
    private Process m_Server = null!;

    public SoundServer() => Start();

    /// <summary>Starts it again after <see cref="Kill"/>, at the same address.</summary>
    public void Start()
    {
        // Without shared memory, which a SlowPassage couldn't carry.
        var start = new ProcessStartInfo("pulseaudio",
        [
            "-n", "--daemonize=no", "--disable-shm=yes", "--use-pid-file=no", "--exit-idle-time=-1", "--log-target=stderr",
            "-L", "module-null-sink", "-L", $"module-native-protocol-unix socket={Socket} auth-anonymous=1",
        ])
        {
            RedirectStandardError = true,
            Environment = { ["HOME"] = m_Folder.Path, ["XDG_RUNTIME_DIR"] = m_Folder.Path, ["XDG_CONFIG_HOME"] = m_Folder.Path },
        };
        File.Delete(Socket);
        try
        {
            m_Server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("These tests need PulseAudio's server, which ./test.sh installs.");
        }
        m_Server.ErrorDataReceived += (_, _) => { };
        m_Server.BeginErrorReadLine();
        VirtualDisplay.WaitUntil(() => File.Exists(Socket) || m_Server.HasExited, "the sound server");
        Assert.False(m_Server.HasExited, "The sound server didn't start.");
    }

    /// <summary>What a game is given to reach it.</summary>
    public string Address => "unix:" + Socket;

    private string Socket => m_Folder["native"];

    /// <summary>Whether a game plays a stream to it.</summary>
    public bool IsPlayedTo()
    {
        var start = new ProcessStartInfo("pactl", ["--server", Address, "list", "short", "sink-inputs"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var listing = Process.Start(start)!;
        string inputs = listing.StandardOutput.ReadToEnd();
        listing.WaitForExit();
        return inputs.Trim().Length > 0;
    }

    /// <summary>Stops it where it stands: it neither answers nor lets go, as a server that has hung.</summary>
    public void Freeze() => Signal("STOP");

    public void Kill()
    {
        m_Server.Kill();
        m_Server.WaitForExit();
    }

    public void Dispose()
    {
        if (!m_Server.HasExited)
        {
            Signal("CONT");
            Kill();
        }
        m_Folder.Dispose();
    }

    private void Signal(string name)
    {
        using var kill = Process.Start("kill", [$"-{name}", $"{m_Server.Id}"]);
        kill.WaitForExit();
    }
}
