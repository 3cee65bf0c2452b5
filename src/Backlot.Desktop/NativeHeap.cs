using System.Runtime.InteropServices;

namespace Backlot.Desktop;

/// <summary>
/// How the C library hands out memory to the software rasteriser, its shader compiler and the picture libraries. By
/// default each thread that allocates gets a heap of its own, and a large block once given back raises the size from
/// which blocks are mapped apart, so that textures and render targets made anew after a resize land amid small blocks
/// and their space is never returned: a start to the menu held some 17 MB more for it.
/// </summary>
internal static class NativeHeap
{
    // The C library's names for the two settings.
    private const int kMapFrom = -3;
    private const int kHeaps = -8;

    // Every thread but the main one shares the second heap: few allocate much, and those mostly while loading.
    private const int kHeapCount = 2;
    // The C library's own starting point, kept from then on.
    private const int kMappedFromBytes = 128 * 1024;

    private static bool s_Settled;

    /// <summary>Applies the settings to what is allocated from now on; before the window opens, so before the rasteriser's.</summary>
    public static void Settle()
    {
        if (s_Settled || !OperatingSystem.IsLinux())
            return;
        s_Settled = true;
        try
        {
            _ = SetOption(kHeaps, kHeapCount);
            _ = SetOption(kMapFrom, kMappedFromBytes);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
