/*
 * Keeps one GL texture for each Texture object and brings it up to date whenever it is bound. Bind
 * finds or makes the copy and makes it current on the unit; only then does Refresh send changed
 * rows and blocks, because the upload and parameter calls act on whatever texture is bound.
 * Release frees a copy at once, while one that is merely forgotten goes through the base class's
 * queue.
 */
using System.Runtime.CompilerServices;

namespace Backlot.Desktop;

/// <summary>The card's copy of a texture.</summary>
internal sealed unsafe class GpuTexture : GpuResource
{
    /// <summary>
    /// The keys are held weakly, so an entry here doesn't keep its texture alive; once the texture
    /// is collected, the copy can be finalised and queued.
    /// </summary>
    private static readonly ConditionalWeakTable<Texture, GpuTexture> s_Copies = [];

    /// <summary>
    /// The size last allocated on the card. It starts at 0 by 0, so the first refresh of a texture
    /// with any area allocates storage.
    /// </summary>
    private (int Width, int Height) m_Size;

    public int Name { get; } = Gl.Make(Gl.GenTextures);

    /// <summary>Binds the texture to a unit, sending whatever has changed in it first.</summary>
    public static GpuTexture Bind(Texture texture, int unit)
    {
        var copy = s_Copies.GetValue(texture, static _ => new GpuTexture());
        Gl.ActiveTexture(Gl.kTexture0 + unit);
        Gl.BindTexture(Gl.kTexture2D, copy.Name);
        copy.Refresh(texture);
        return copy;
    }

    public static void Release(Texture texture)
    {
        if (s_Copies.Remove(texture, out var copy))
            copy.Dispose();
    }

    protected override void Free() => Gl.Free(Gl.DeleteTextures, Name);

    private static void SetSampling(Texture texture)
    {
        int filter = texture.Smooth ? Gl.kLinear : Gl.kNearest, wrap = texture.Repeats ? Gl.kRepeat : Gl.kClampToEdge;
        // Mipmaps win over Smooth when shrinking: with Mipmaps on and Smooth off, the texture is
        // still blended when small but stays blocky when enlarged.
        Gl.TexParameteri(Gl.kTexture2D, Gl.kMinFilter, texture.Mipmaps ? Gl.kLinearMipmaps : filter);
        Gl.TexParameteri(Gl.kTexture2D, Gl.kMagFilter, filter);
        Gl.TexParameteri(Gl.kTexture2D, Gl.kWrapS, wrap);
        Gl.TexParameteri(Gl.kTexture2D, Gl.kWrapT, wrap);
    }

    private void Refresh(Texture texture)
    {
        var (first, end) = texture.TakeChangedRows();
        var blocks = texture.TakeBlocks();
        var (width, height) = (texture.Width, texture.Height);
        if (m_Size != (width, height))
        {
            m_Size = (width, height);
            // What is drawn into has no pixels to send: it is cleared before it is first seen. Nor has a texture that is
            // only written in blocks, whose every block is sent below.
            fixed (byte* pixels = texture is RenderTexture || !texture.HasPixels ? null : texture.Pixels)
                Gl.TexImage2D(Gl.kTexture2D, 0, Gl.kRgba8, width, height, 0, Gl.kRgba, Gl.kUnsignedByte, pixels);
        }
        else if (end <= first && blocks.Count == 0)
            return;
        else if (texture is not RenderTexture && end > first)
        {
            // The range excludes its end: rows 2 to 5 start at byte 2 * width * kBytesPerPixel and
            // send three rows.
            fixed (byte* rows = &texture.Pixels[first * width * Texture.kBytesPerPixel])
                Gl.TexSubImage2D(
                    Gl.kTexture2D, 0, 0, first, width, Math.Min(end, height) - first, Gl.kRgba, Gl.kUnsignedByte, rows);
        }
        foreach (var block in blocks)
        {
            fixed (uint* pixels = block.Pixels)
                Gl.TexSubImage2D(
                    Gl.kTexture2D, 0, block.X, block.Y, block.Width, block.Height, Gl.kRgba, Gl.kUnsignedByte, pixels);
            block.Sent();
        }
        SetSampling(texture);
        // The smaller levels are computed from the full-size one, so this must follow every
        // upload.
        if (texture.Mipmaps)
            Gl.GenerateMipmap(Gl.kTexture2D);
        texture.LetGoOfPixels();
    }
}
