using System.Buffers.Binary;

namespace Backlot.Game;

/// <summary>The seeded generator that gives every player of a match the same track.</summary>
public sealed class TBRandom128 : ITBRandom
{
    private const int kWords = 4;
    private const int kDigitsPerWord = 8;

    private int x = 123456789;
    private int y = 362436069;
    private int z = 521288629;
    private int w = 88675123;

    public int NextInt()
    {
        // The right shifts are arithmetic on purpose: the sign bits cancel, so no result is negative.
        int t = x ^ (x << 11);
        (x, y, z) = (y, z, w);
        return w = w ^ (w >> 19) ^ t ^ (t >> 8);
    }

    public byte[] NextAsBytes()
    {
        byte[] bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, NextInt());
        return bytes;
    }

    public void ReSeed(int[] words)
    {
        if (words.Length != kWords)
            throw new SeedNotAcceptableException("Seed hash must be 4 ints exactly");
        if (words is [0, 0, 0, 0])
            throw new SeedNotAcceptableException("Seed hash must be non zero");
        (x, y, z, w) = (words[0], words[1], words[2], words[3]);
    }

    public void ReSeed(string hash)
    {
        if (hash.Length != kWords * kDigitsPerWord)
            throw new SeedNotAcceptableException("Seed hash must be 32 hex characters exactly");
        ReSeed([.. hash.Chunk(kDigitsPerWord).Select(digits => int.Parse(digits, NumberStyles.HexNumber))]);
    }

    public string ExportSeedHash() => $"{x:x8}{y:x8}{z:x8}{w:x8}";

    /// <summary>A seed of the wrong size, or one that would make the generator give only zeros.</summary>
    public sealed class SeedNotAcceptableException(string message) : Exception(message);
}
