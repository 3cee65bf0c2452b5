using System.IO.Compression;

namespace Backlot.Protocol;

/// <summary>Hides a body from a casual look. It is no secrecy: the key travels beside it. A key led by "Z" also zips.</summary>
public static class Scrambler
{
    public const string kZipMark = "Z";

    public static byte[] Scramble(byte[] bytes, string key) => Xor(IsZipped(key) ? Zip(bytes) : bytes, key);

    /// <exception cref="FormatException">The key is not valid.</exception>
    /// <exception cref="InvalidDataException">The body does not unzip, or to more than <paramref name="maxBytes"/>.</exception>
    public static byte[] Unscramble(byte[] bytes, string key, int maxBytes) =>
        IsZipped(key) ? Unzip(Xor(bytes, key), maxBytes) : Xor(bytes, key);

    private static bool IsZipped(string key) => key.StartsWith(kZipMark, StringComparison.Ordinal);

    private static byte[] Xor(byte[] bytes, string key)
    {
        var stream = new WispNetRandom();
        stream.ReSeed(IsZipped(key) ? key[kZipMark.Length..] : key);
        byte[] result = new byte[bytes.Length];
        byte[] mask = [];
        for (int i = 0; i < bytes.Length; i++)
        {
            if (i % 4 == 0)
                mask = stream.NextAsBytes();
            result[i] = (byte)(bytes[i] ^ mask[i % 4]);
        }

        return result;
    }

    private static byte[] Zip(byte[] bytes)
    {
        var zipped = new MemoryStream();
        using (var zipper = new GZipStream(zipped, CompressionMode.Compress))
            zipper.Write(bytes);
        return zipped.ToArray();
    }

    private static byte[] Unzip(byte[] bytes, int maxBytes)
    {
        using var unzipper = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        var plain = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        while (unzipper.Read(chunk) is > 0 and var count)
        {
            if (plain.Length + count > maxBytes)
                throw new InvalidDataException("The body is too large once unzipped.");
            plain.Write(chunk, 0, count);
        }

        return plain.ToArray();
    }
}
