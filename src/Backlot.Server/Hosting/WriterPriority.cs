using System.Runtime.InteropServices;

namespace Backlot.Server;

/// <summary>
/// Puts the calling thread ahead of the server's other threads where the system lets it: every write waits for the one
/// writer, while a request thread that waits a moment longer holds up only its own reply.
/// </summary>
internal static class WriterPriority
{
    // Within the range that a process may give itself or that its owner may allow; nothing else on the machine is touched.
    private const int kNice = -5;
    private const int kProcess = 0;

    public static void Raise()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetPriority(kProcess, ThreadId(), kNice);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without it, the writer takes its turn with the rest.
        }
    }

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int ThreadId();

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);
}
