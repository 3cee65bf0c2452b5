/*
 * Packs a vertex into 32 bytes and tells GL how to read them back. The fields' order and sizes
 * must agree with the offsets in Describe, and the location numbers with the shaders' inputs, or
 * the shaders read the wrong bytes.
 */
using System.Runtime.InteropServices;

namespace Backlot.Desktop;

/// <summary>A vertex as the shaders read it.</summary>
[StructLayout(LayoutKind.Sequential, Size = kSize)]
internal readonly unsafe struct GpuVertex(Vector3 position, Colour colour, Vector2 uv, Vector3 normal, float glow, byte bone)
{
    /// <summary>
    /// The fields take 12 + 4 + 8 + 4 + 1 = 29 bytes; the rest is padding, and the same number
    /// serves as the stride.
    /// </summary>
    private const int kSize = 32;

    public readonly Vector3 Position = position;
    public readonly uint Colour = colour.Packed;
    public readonly Vector2 Uv = uv;
    public readonly sbyte NormalX = Pack(normal.X), NormalY = Pack(normal.Y), NormalZ = Pack(normal.Z), Glow = Pack(glow);
    public readonly byte Bone = bone;

    /// <summary>Tells the bound vertex array where each value lies in the bound buffer.</summary>
    public static void Describe()
    {
        Attribute(0, 3, Gl.kFloat, offset: 0);
        Attribute(1, 4, Gl.kUnsignedByte, offset: 12, normalised: true);
        Attribute(2, 2, Gl.kFloat, offset: 16);
        Attribute(3, 4, Gl.kByte, offset: 24, normalised: true);
        // Not normalised, so bone 5 reaches the shader as 5.0 rather than 5/255.
        Attribute(4, 1, Gl.kUnsignedByte, offset: 28);
    }

    /// <summary>
    /// Maps -1..1 to -127..127, clamping first so that the cast can't overflow: 0.5 gives 63.5,
    /// which rounds to 64.
    /// </summary>
    private static sbyte Pack(float value) => (sbyte)MathF.Round(Math.Clamp(value, -1, 1) * sbyte.MaxValue);

    private static void Attribute(int location, int count, int type, int offset, bool normalised = false)
    {
        Gl.EnableVertexAttribArray(location);
        Gl.VertexAttribPointer(location, count, type, (byte)(normalised ? 1 : 0), kSize, offset);
    }
}
