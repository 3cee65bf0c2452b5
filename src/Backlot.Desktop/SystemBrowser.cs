using System.ComponentModel;
using System.Diagnostics;

namespace Backlot.Desktop;

/// <summary>Hands a link to the desktop's own opener, as one argument and without a shell.</summary>
internal static class SystemBrowser
{
    public static void Open(Uri link)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", link.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [link.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"[Links] Nothing here can open {link}: {failure.Message}");
        }
    }
}
