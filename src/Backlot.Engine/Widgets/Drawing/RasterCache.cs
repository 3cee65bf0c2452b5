using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Backlot.Engine;

/// <summary>A place in a page of the raster cache.</summary>
internal readonly record struct Raster(Texture Page, Rect Uv);

/// <summary>Holds sprites and glyphs on shared pages, each painted when first drawn at the size that the window needs.</summary>
internal static class RasterCache
{
    /// <summary>Widest and tallest picture that fits a page with its gutters, in pixels.</summary>
    public const int kLargest = kPageSize - kGutter * 2;

    private const int kPageSize = 2048;
    // A page is as wide as the largest picture but only this tall, unless one taller needs it: a screen and its HUD fill
    // some six hundred rows, and a page's every pixel is held whether painted or not.
    private const int kPageRows = 512;
    private const int kGutter = 1;
    // Of the pages begun, beyond which all is forgotten and painted again: three square pages' worth.
    private const int kRowsBeforeTidying = 3 * kPageSize;

    private static readonly List<Texture> s_Pages = [];
    // What is placed on each page in use, since the last tidy.
    private static readonly List<Skyline> s_Outlines = [];
    private static readonly Dictionary<(object Source, int Item, int Size, int Variant), Raster> s_Rasters = [];
    // Rows of the pages in use.
    private static int s_RowsBegun;
    private static int s_RowLimit = kRowsBeforeTidying;
    private static int s_TidiedOnFrame = -1;
    private static float s_PixelsPerUnit;

    /// <summary>Forgets everything after a resize or when too many pages are full. Only before a frame's first quad.</summary>
    public static void Tidy()
    {
        bool resized = s_PixelsPerUnit != WidgetRoot.PixelsPerUnit;
        if (!resized && s_RowsBegun <= s_RowLimit)
            return;
        // Full again straight after tidying: one screen really needs this much.
        if (!resized && Time.FrameCount - s_TidiedOnFrame <= 1)
        {
            s_RowLimit = s_RowsBegun + kRowsBeforeTidying;
            return;
        }
        (s_PixelsPerUnit, s_RowsBegun, s_TidiedOnFrame) = (WidgetRoot.PixelsPerUnit, 0, Time.FrameCount);
        s_Outlines.Clear();
        s_Rasters.Clear();
    }

    public static bool TryGet((object, int, int, int) key, out Raster raster) => s_Rasters.TryGetValue(key, out raster);

    /// <summary>Paints a picture on a canvas whose origin is its top left, and keeps it.</summary>
    public static Raster Add((object, int, int, int) key, int width, int height, Action<SKCanvas> paint)
    {
        (width, height) = (Math.Clamp(width, 1, kLargest), Math.Clamp(height, 1, kLargest));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }

        var (page, corner) = Place(width + kGutter * 2, height + kGutter * 2);
        var (x, y) = (corner.X + kGutter, corner.Y + kGutter);
        CopyWithGutter(bitmap, page, x, y);
        var (across, up) = (1f / page.Width, 1f / page.Height);
        return s_Rasters[key] = new Raster(page, new Rect(x * across, y * up, width * across, height * up));
    }

    // The edge pixels are repeated round the picture, so that filtering never picks up a neighbour.
    private static void CopyWithGutter(SKBitmap bitmap, Texture page, int x, int y)
    {
        var from = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (width, height) = (bitmap.Width, bitmap.Height);
        int stride = width + kGutter * 2;
        // Each new picture would leave its copy behind, and a run collects nothing: the copy is rented, and handed back once sent.
        var block = ArrayPool<uint>.Shared.Rent(stride * (height + kGutter * 2));
        for (int row = -kGutter; row < height + kGutter; row++)
        {
            var line = from.Slice((height - 1 - Math.Clamp(row, 0, height - 1)) * width, width);
            var to = block.AsSpan((row + kGutter) * stride, stride);
            line.CopyTo(to[kGutter..]);
            (to[0], to[^1]) = (line[0], line[^1]);
        }
        page.Write(x - kGutter, y - kGutter, stride, height + kGutter * 2, block, rented: true);
    }

    // On the first page in use with room, else on the next page, begun or made; pages kept from before a tidy may be
    // too short for a tall picture, which goes on the next that is tall enough.
    private static (Texture Page, (int X, int Y) Corner) Place(int width, int height)
    {
        for (int page = 0; page < s_Outlines.Count; page++)
        {
            if (s_Outlines[page].Place(width, height) is { } corner)
                return (s_Pages[page], corner);
        }
        while (true)
        {
            int next = s_Outlines.Count;
            if (next == s_Pages.Count)
                s_Pages.Add(new Texture(kPageSize, Math.Max(kPageRows, height)) { Name = $"Widgets {next}", Premultiplied = true });
            var outline = new Skyline(kPageSize, s_Pages[next].Height);
            s_Outlines.Add(outline);
            s_RowsBegun += outline.Height;
            if (outline.Place(width, height) is { } corner)
                return (s_Pages[next], corner);
        }
    }
}
