/*
 * Loads the platform's OpenGL library once and looks functions up in it by name for Gl.
 */
using System.Runtime.InteropServices;

namespace Backlot.Desktop;

/// <summary>Finds OpenGL's functions. The window library's own drawing has no multisampled targets or 32-bit indices.</summary>
internal static unsafe class GlLibrary
{
    private static readonly nint s_Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    public static nint Find(string name)
    {
        // Plain exports go first, because on Windows wglGetProcAddress does not return the oldest
        // functions, which the library itself exports.
        if (NativeLibrary.TryGetExport(s_Library, name, out nint exported))
            return exported;
        var ask = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(
            s_Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        // The native side reads up to a zero byte, hence Terminated.
        fixed (byte* text = Terminated(name))
            return ask(text);
    }

    public static byte[] Terminated(string text) => System.Text.Encoding.UTF8.GetBytes(text + '\0');
}
