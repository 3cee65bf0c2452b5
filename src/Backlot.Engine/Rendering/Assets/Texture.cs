using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Backlot.Engine;

/// <summary>A picture in memory: four bytes a pixel (red first), bottom row first, so that v runs upwards.</summary>
public class Texture : Asset
{
    /// <summary>Bytes of one pixel: red, green, blue and alpha.</summary>
    public const int kBytesPerPixel = 4;

    private byte[]? m_Pixels;
    private Lazy<Texture>? m_Promised;
    // How a picture made later is made again, after the graphics device took it and its pixels were let go.
    private Func<Texture>? m_Make;
    private (int First, int End) m_ChangedRows;
    private List<Block>? m_Blocks;

    public Texture(int width, int height) => Resize(width, height);

    public static Texture White { get; } = Paint("White", 1, 1, (_, _) => Colour.White);

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Whether the pixels here are the picture: one <see cref="Write"/>n to in blocks for a window keeps none.</summary>
    public bool HasPixels => m_Blocks is null;

    /// <summary>Call <see cref="Apply()"/> after writing here.</summary>
    public byte[] Pixels => m_Pixels ??= m_Promised?.Value.Pixels ?? new byte[Width * Height * kBytesPerPixel];

    /// <summary>The colours are already multiplied by their alpha.</summary>
    public bool Premultiplied { get; set; }

    /// <summary>Tiles instead of stretching its edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>Blends neighbouring pixels when enlarged.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Keeps smaller copies, so that it doesn't shimmer in the distance.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>Makes a texture from the colour at each pixel's centre (u, v).</summary>
    public static Texture Paint(string name, int width, int height, Func<float, float, Colour> colourAt)
    {
        var texture = new Texture(width, height) { Name = name };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, colourAt((x + 0.5f) / width, (y + 0.5f) / height));
        return texture;
    }

    /// <summary>Makes a texture by drawing on a transparent canvas whose origin is the top left.</summary>
    public static Texture Draw(string name, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        var texture = FromBitmap(bitmap);
        texture.Name = name;
        return texture;
    }

    /// <summary>
    /// Stands for a premultiplied picture of this size that is slow to make. With a window, it is made on a spare core;
    /// without, only if its pixels are read.
    /// </summary>
    public static Texture Later(int width, int height, Func<Texture> make) => Later(width, height, make, ahead: true);

    /// <summary>
    /// Like <see cref="Later(int, int, Func{Texture})"/>, for a picture that may go a long while undrawn, or never be: with a
    /// window it is made at once on a spare core but kept packed as a PNG, a small share of its pixels, and unpacked when it
    /// is first drawn or read, which costs a few milliseconds where making it costs tens.
    /// </summary>
    public static Texture Packed(int width, int height, Func<Texture> make)
    {
        var png = new Lazy<byte[]>(() => make().ToPng());
        if (Graphics.Device is not null || Graphics.DeviceExpected)
            Task.Run(() => png.Value);
        return Later(width, height, () => FromPng(png.Value, premultiplied: true) ?? new Texture(width, height), ahead: false);
    }

    /// <param name="ahead">Whether a window has it made at once, rather than when it is first drawn.</param>
    private static Texture Later(int width, int height, Func<Texture> make, bool ahead)
    {
        var promised = new Lazy<Texture>(make);
        if (ahead && (Graphics.Device is not null || Graphics.DeviceExpected))
            Task.Run(() => promised.Value);
        return new Texture(width, height) { Premultiplied = true, m_Promised = promised, m_Make = make };
    }

    /// <summary>
    /// For the graphics device, once it holds the whole picture: one made <see cref="Later"/> and never written to since
    /// lets go of its pixels, which are made again should anyone read them.
    /// </summary>
    public void LetGoOfPixels()
    {
        if (m_Make is not null && m_ChangedRows.End == 0 && (m_Pixels is not null || m_Promised is { IsValueCreated: true }))
            (m_Pixels, m_Promised) = (null, new Lazy<Texture>(m_Make));
    }

    /// <summary>
    /// Frees the graphics device's copy of a picture that won't be shown for a good while; drawn again, it is sent anew. One
    /// written in blocks keeps its copy, since nothing else holds its pixels. One made <see cref="Later"/> and never written
    /// to lets go of its pixels as well, even if it was never drawn, and they are made again should it be.
    /// </summary>
    public void LetGoOfCopy()
    {
        if (!HasPixels)
            return;
        Graphics.Device?.Release(this);
        if (m_Make is not null)
            (m_Pixels, m_Promised) = (null, new Lazy<Texture>(m_Make));
    }

    /// <summary>Decodes a PNG (or JPEG) picture; none when the bytes aren't one.</summary>
    public static Texture? FromPng(byte[] bytes) => FromPng(bytes, premultiplied: false);

    private static Texture? FromPng(byte[] bytes, bool premultiplied)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        using var bitmap = SKBitmap.Decode(codec, Layout(codec.Info.Width, codec.Info.Height, premultiplied));
        return bitmap is null ? null : FromBitmap(bitmap);
    }

    /// <summary>
    /// A PNG (or JPEG) picture decoded <see cref="Later"/>, when it is first drawn or read. Its decoding takes a fraction of a
    /// millisecond, and one decoded ahead would hold a screen's worth of pictures that no screen may show, each many times its
    /// file. None when the bytes don't begin as one; bytes that fail to decode give a blank picture and an error.
    /// </summary>
    public static Texture? FromPngLater(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        var texture = Later(width, height, () =>
        {
            if (FromPng(bytes) is { } decoded)
                return decoded;
            Log.Error($"A picture of {width} by {height} could not be decoded.");
            return new Texture(width, height);
        }, ahead: false);
        texture.Premultiplied = false;
        return texture;
    }

    public static Texture FromBitmap(SKBitmap bitmap)
    {
        using var converted = bitmap.ColorType == SKColorType.Rgba8888 ? null : bitmap.Copy(SKColorType.Rgba8888);
        var texture = new Texture(bitmap.Width, bitmap.Height) { Premultiplied = bitmap.AlphaType == SKAlphaType.Premul };
        texture.CopyFlipped((converted ?? bitmap).GetPixelSpan(), texture.Pixels);
        return texture;
    }

    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(Layout(Width, Height, Premultiplied));
        CopyFlipped(Pixels, bitmap.GetPixelSpan());
        return bitmap;
    }

    public byte[] ToPng()
    {
        using var bitmap = ToBitmap();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public Colour GetPixel(int x, int y)
    {
        var pixel = Pixels.AsSpan((y * Width + x) * kBytesPerPixel);
        return new Colour(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    public void SetPixel(int x, int y, Colour colour)
    {
        BitConverter.TryWriteBytes(Pixels.AsSpan((y * Width + x) * kBytesPerPixel), colour.Packed);
        Apply(y, 1);
    }

    /// <summary>Changes the size and clears the picture.</summary>
    public void Resize(int width, int height)
    {
        (Width, Height, m_Pixels, m_Promised, m_Make, m_Blocks) = (width, height, null, null, null, null);
        m_ChangedRows = (0, height);
    }

    /// <summary>
    /// Writes a block of pixels, its bottom row first, whose bottom left is at (x, y). With a window the block waits for the
    /// graphics device, and a texture that has no pixels yet never keeps them: what the device holds is not held twice.
    /// </summary>
    /// <param name="rented">The block came from the shared array pool, and goes back to it once it has been copied or sent.</param>
    public void Write(int x, int y, int width, int height, uint[] block, bool rented = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(block.Length, width * height);
        if (m_Blocks is not null || (m_Pixels is null && m_Promised is null && Graphics.Device is not null))
        {
            (m_Blocks ??= []).Add(new Block(x, y, width, height, block, rented));
            return;
        }
        var to = MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());
        for (int row = 0; row < height; row++)
            block.AsSpan(row * width, width).CopyTo(to[((y + row) * Width + x)..]);
        Apply(y, height);
        if (rented)
            ArrayPool<uint>.Shared.Return(block);
    }

    /// <summary>For the graphics device: the blocks written since it last asked, which it sends and forgets.</summary>
    public IReadOnlyList<Block> TakeBlocks()
    {
        if (m_Blocks is not { Count: > 0 } blocks)
            return [];
        m_Blocks = [];
        return blocks;
    }

    public void Apply() => Apply(0, Height);

    /// <summary>A picture that has been written to is never let go of: making it again would lose what was written.</summary>
    public void Apply(int firstRow, int rowCount)
    {
        m_Make = null;
        m_ChangedRows = m_ChangedRows.End == 0
            ? (firstRow, firstRow + rowCount)
            : (Math.Min(m_ChangedRows.First, firstRow), Math.Max(m_ChangedRows.End, firstRow + rowCount));
    }

    /// <summary>For the graphics device: the rows written since it last asked.</summary>
    public (int First, int End) TakeChangedRows()
    {
        var rows = m_ChangedRows;
        m_ChangedRows = default;
        return rows;
    }

    /// <summary>Pixels that wait for the graphics device, rows bottom first.</summary>
    public readonly record struct Block(int X, int Y, int Width, int Height, uint[] Pixels, bool Rented = false)
    {
        /// <summary>Once the device has sent the pixels: a rented block goes back to the pool, for the next picture.</summary>
        public void Sent()
        {
            if (Rented)
                ArrayPool<uint>.Shared.Return(Pixels);
        }
    }

    private static SKImageInfo Layout(int width, int height, bool premultiplied) =>
        new(width, height, SKColorType.Rgba8888, premultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul);

    private void CopyFlipped(ReadOnlySpan<byte> from, Span<byte> to)
    {
        int stride = Width * kBytesPerPixel;
        for (int y = 0; y < Height; y++)
            from.Slice(y * stride, stride).CopyTo(to[((Height - 1 - y) * stride)..]);
    }
}
