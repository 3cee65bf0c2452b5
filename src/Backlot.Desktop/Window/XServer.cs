namespace Backlot.Desktop;

/// <summary>What the window's X server is reached through, for the few things that go to it past the window library.</summary>
internal static unsafe class XServer
{
    public const string kLibrary = "libX11.so.6";

    /// <summary>The connection of OpenGL's current context; none (0) where the window isn't an X window.</summary>
    public static nint Display =>
        OperatingSystem.IsLinux() ? ((delegate* unmanaged<nint>)GlLibrary.Find("glXGetCurrentDisplay"))() : 0;
}
