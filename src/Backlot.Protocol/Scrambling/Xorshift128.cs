using System.Buffers.Binary;

namespace Backlot.Protocol;

/// <summary>A seeded generator on four signed words. Tracks and scrambled bodies depend on its exact numbers.</summary>
public abstract class Xorshift128
{
    private const int kWords = 4;
    private const int kDigitsPerWord = 8;

    private int x = 123456789;
    private int y = 362436069;
    private int z = 521288629;
    private int w = 88675123;

    public int Next()
    {
        // The right shifts are arithmetic on purpose: the sign bits cancel, so no result is negative.
        int t = x ^ (x << 11);
        (x, y, z) = (y, z, w);
        return w ^= (w >> 19) ^ t ^ (t >> 8);
    }

    public byte[] NextAsBytes()
    {
        byte[] bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, Next());
        return bytes;
    }

    public void ReSeed(params int[] words)
    {
        if (words.Length != kWords)
            throw Rejection("Seed hash must be 4 ints exactly");
        if (words is [0, 0, 0, 0])
            throw Rejection("Seed hash must be non zero");
        (x, y, z, w) = (words[0], words[1], words[2], words[3]);
    }

    public void ReSeed(string hash)
    {
        if (hash.Length != kWords * kDigitsPerWord)
            throw Rejection("Seed hash must be 32 hex characters exactly");
        ReSeed([.. hash.Chunk(kDigitsPerWord).Select(digits => int.Parse(digits, NumberStyles.AllowHexSpecifier))]);
    }

    public string ExportSeedHash() => $"{x:x8}{y:x8}{z:x8}{w:x8}";

    /// <summary>What to throw for a seed of the wrong size, or one that would give only zeros.</summary>
    protected abstract Exception Rejection(string reason);
}
