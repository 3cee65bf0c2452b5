using System.Runtime.InteropServices;

namespace Backlot.Desktop;

/// <summary>
/// Puts a picture of the window's size straight on an X window, past OpenGL. A software rasteriser copies a picture onto
/// the window only by shaders that it compiles for that copy alone, which keeps the first picture waiting a tenth of a
/// second; the X server takes the pixels as they are. The next frame that OpenGL shows replaces it.
/// </summary>
internal static unsafe class XPicture
{
    private const int kInputOutput = 1;
    private const int kViewable = 2;
    private const int kZPixmap = 2;
    private const int kLeastFirst = 0;
    private const int kPad = 32;
    private const nuint kRed = 0xFF0000, kGreen = 0xFF00, kBlue = 0xFF;

    // The window is made just before the drawable that OpenGL draws into, and from the same run of identities.
    public const int kWindowsSought = 8;

    // The byte order and the pixels' place in an image, which Xlib sets from the server's.
    private const int kDataOffset = 16;
    private const int kByteOrderOffset = 24;

    /// <summary>
    /// Shows the picture, bottom row first as OpenGL keeps it, on the window that OpenGL draws into; says whether it could.
    /// </summary>
    public static bool Put(Texture picture)
    {
        if (Target(picture.Width, picture.Height) is not { } target)
            return false;
        using var refusals = XErrors.Quietly();
        return Send(target, picture) && !refusals.Refused;
    }

    /// <summary>
    /// The window that OpenGL draws into, if it is viewable, of that size, and of a true-colour visual of 8 bits a colour;
    /// it is made just before OpenGL's drawable, from the same run of identities.
    /// </summary>
    private static Window? Target(int width, int height)
    {
        nint display = BitConverter.IsLittleEndian ? XServer.Display : 0;
        if (display == 0)
            return null;
        nuint drawable = ((delegate* unmanaged<nuint>)GlLibrary.Find("glXGetCurrentDrawable"))();
        if (drawable == 0)
            return null;

        using var refusals = XErrors.Quietly();
        for (nuint window = drawable; window + kWindowsSought > drawable && window > 0; window--)
        {
            WindowAttributes seen;
            refusals.Clear();
            if (XGetWindowAttributes(display, window, &seen) == 0 || refusals.Refused)
                continue;
            if (seen is { Class: kInputOutput, MapState: kViewable, Depth: 24 or 32 }
                && (seen.Width, seen.Height) == (width, height)
                && (seen.Visual->Red, seen.Visual->Green, seen.Visual->Blue) == (kRed, kGreen, kBlue))
                return new Window(display, window, (nint)seen.Visual, seen.Depth);
        }

        return null;
    }

    private readonly record struct Window(nint Display, nuint Id, nint Visual, int Depth);

    private static bool Send(Window window, Texture picture)
    {
        var (display, width, height) = (window.Display, picture.Width, picture.Height);
        var pixels = (uint*)NativeMemory.Alloc((nuint)(width * height), sizeof(uint));
        nint image = 0, context = 0;
        try
        {
            Rearrange(picture, pixels);
            image = XCreateImage(display, window.Visual, (uint)window.Depth, kZPixmap, 0, pixels, (uint)width, (uint)height, kPad, 0);
            if (image == 0)
                return false;
            *(int*)(image + kByteOrderOffset) = kLeastFirst;
            context = XCreateGC(display, window.Id, 0, null);
            XPutImage(display, window.Id, context, image, 0, 0, 0, 0, (uint)width, (uint)height);
            return true;
        }
        finally
        {
            if (context != 0)
                XFreeGC(display, context);
            if (image != 0)
            {
                // The pixels are ours to free.
                *(nint*)(image + kDataOffset) = 0;
                XDestroyImage(image);
            }
            // Once the server has them.
            XSync(display, 0);
            NativeMemory.Free(pixels);
        }
    }

    /// <summary>From red, green, blue and alpha bytes, bottom row first, to opaque pixels of 0xAARRGGBB, top row first.</summary>
    private static void Rearrange(Texture picture, uint* pixels)
    {
        var (width, height) = (picture.Width, picture.Height);
        var from = MemoryMarshal.Cast<byte, uint>(picture.Pixels.AsSpan());
        for (int y = 0; y < height; y++)
        {
            var row = from.Slice((height - 1 - y) * width, width);
            uint* to = pixels + y * width;
            for (int x = 0; x < row.Length; x++)
            {
                uint colour = row[x];
                to[x] = 0xFF000000 | (colour & 0xFF) << 16 | (colour & 0xFF00) | (colour >> 16 & 0xFF);
            }
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public VisualKind* Visual;
        public nuint Root;
        public int Class, BitGravity, WindowGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nuint Colourmap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, EventMask, KeptEventMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct VisualKind
    {
        public nint Extensions;
        public nuint Id;
        public int Class;
        public nuint Red, Green, Blue;
        public int BitsPerColour, Entries;
    }

    [DllImport(XServer.kLibrary)]
    private static extern int XGetWindowAttributes(nint display, nuint window, WindowAttributes* attributes);

    [DllImport(XServer.kLibrary)]
    private static extern nint XCreateImage(nint display, nint visual, uint depth, int format, int offset, void* data,
        uint width, uint height, int pad, int bytesPerLine);

    [DllImport(XServer.kLibrary)]
    private static extern int XDestroyImage(nint image);

    [DllImport(XServer.kLibrary)]
    private static extern nint XCreateGC(nint display, nuint drawable, nuint mask, void* values);

    [DllImport(XServer.kLibrary)]
    private static extern int XFreeGC(nint display, nint context);

    [DllImport(XServer.kLibrary)]
    private static extern int XPutImage(nint display, nuint drawable, nint context, nint image, int fromX, int fromY,
        int toX, int toY, uint width, uint height);

    [DllImport(XServer.kLibrary)]
    private static extern int XSync(nint display, int discard);
}
