using System.Buffers.Binary;

namespace WispNetClient;

/// <summary>Xorshift128 on signed words: the source of scrambling keys and of their key streams.</summary>
public sealed class WispNetRandom
{
    private int x;
    private int y;
    private int z;
    private int w;

    public int Next()
    {
        int t = x ^ (x << 11);
        (x, y, z) = (y, z, w);
        return w ^= (w >> 19) ^ t ^ (t >> 8);
    }

    public byte[] NextAsBytes()
    {
        byte[] bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, Next());
        return bytes;
    }

    public void ReSeed(string hash)
    {
        if (hash.Length != 32)
            throw new SeedNotAcceptableException("Seed hash must be 32 hex characters exactly");
        ReSeed([.. hash.Chunk(8).Select(word => int.Parse(word, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture))]);
    }

    public void ReSeed(params int[] words)
    {
        if (words.Length != 4)
            throw new SeedNotAcceptableException("Seed hash must be 4 ints exactly");
        if (words is [0, 0, 0, 0])
            throw new SeedNotAcceptableException("Seed hash must be non zero");
        (x, y, z, w) = (words[0], words[1], words[2], words[3]);
    }

    public string ExportSeedHash() => $"{x:x8}{y:x8}{z:x8}{w:x8}";

    /// <summary>A seed of the wrong size, or all zero.</summary>
    public sealed class SeedNotAcceptableException(string message) : FormatException(message);
}
