using System.Runtime.InteropServices;

namespace Backlot.Desktop;

/// <summary>
/// Loads the OpenGL driver on a spare core the moment the program starts. Mesa's driver brings its shader compiler, some
/// 56 MB with 8.7 MB of relocations to apply, which the window library would otherwise load on the main thread as it makes
/// the context; by then it is in place, and the loader hands it over. One file serves every Mesa driver, a graphics
/// card's as well as the software rasteriser's, so this loads what the context will use. Elsewhere it does nothing.
/// </summary>
internal static class DriverPreload
{
    // Where Mesa's vendor library finds its drivers, unless the environment says otherwise.
    private const string kVendor = "libGLX_mesa.so.0";
    private const string kDriverFolder = "dri";
    private const string kDriver = "swrast_dri.so";
    private const string kPathVariable = "LIBGL_DRIVERS_PATH";

    /// <summary>Starts the load; the program goes on at once.</summary>
    public static void Start()
    {
        if (OperatingSystem.IsLinux())
            new Thread(Load) { IsBackground = true, Name = "Driver preload" }.Start();
    }

    private static void Load()
    {
        if (!NativeLibrary.TryLoad(kVendor, out nint vendor) || Driver(vendor) is not { } driver)
            return;
        StartTrace.Mark($"preloading {Path.GetFileName(driver)}");
        _ = NativeLibrary.TryLoad(driver, out _);
        StartTrace.Mark("preloaded the driver");
    }

    /// <summary>The driver's file, in the folder that the environment names or beside the vendor library's.</summary>
    private static string? Driver(nint vendor)
    {
        var folders = Environment.GetEnvironmentVariable(kPathVariable) is { Length: > 0 } named
            ? named.Split(':', StringSplitOptions.RemoveEmptyEntries)
            : FolderOf(vendor) is { } beside ? [Path.Combine(beside, kDriverFolder)] : [];
        return folders.Select(folder => Path.Combine(folder, kDriver)).FirstOrDefault(File.Exists);
    }

    private static unsafe string? FolderOf(nint library)
    {
        if (!NativeLibrary.TryGetExport(library, "__glx_Main", out nint symbol))
            return null;
        DlInfo info;
        return LocateAddress(symbol, &info) != 0 && Marshal.PtrToStringUTF8(info.FileName) is { } file
            ? Path.GetDirectoryName(file)
            : null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName, FileBase, SymbolName, SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern unsafe int LocateAddress(nint address, DlInfo* info);
}
