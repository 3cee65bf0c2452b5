namespace Backlot.Protocol;

/// <summary>A colour with components from 0 to 1, which travels as 0xRRGGBB.</summary>
public readonly record struct WireColour(float R, float G, float B, float A = 1)
{
    public static WireColour Unpack(int packed) =>
        new((packed >> 16) / 255f, ((packed >> 8) & 0xFF) / 255f, (packed & 0xFF) / 255f);

    public int Pack() => (int)(B * 255) | ((int)(G * 255) << 8) | ((int)(R * 255) << 16);
}
