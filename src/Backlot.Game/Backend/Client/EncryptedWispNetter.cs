/*
 * Adds optional scrambling to the client's requests and undoes it on replies. For each batch the
 * header step advances the key generator and sends the key, then the body step scrambles with that
 * same key, so headers must come first. A reply is unscrambled by the key in its own headers,
 * whether or not EncryptionEnabled is set.
 */
using System.Text;

namespace Backlot.Game;

/// <summary>A client that can scramble its requests, and unscrambles any reply that names a key.</summary>
public class EncryptedWispNetter : BasicWispNetter
{
    private readonly WispNetRandom ObfuscKeyGenerator = new();

    public EncryptedWispNetter(List<string> nodes, Options? options = null) : base(nodes, options)
    {
        // The clock's 64-bit tick count is split into two 32-bit halves, which with their product
        // and difference make four seeds.
        long ticks = Time.LocalNow.Ticks;
        (int low, int high) = ((int)ticks, (int)(ticks >> 32));
        ObfuscKeyGenerator.ReSeed(low, high, low * high, low - high);
    }

    public bool EncryptionEnabled { get; set; }

    /// <summary>
    /// The flag picks the direction: true scrambles, false unscrambles under the spool's reply
    /// limit of 4 &lt;&lt; 20 bytes.
    /// </summary>
    public static byte[] Encrypt(byte[] bytes, string key, bool compress) =>
        compress ? Scrambler.Scramble(bytes, key) : Scrambler.Unscramble(bytes, key, WispNetWWWSpool.kMaxReplyBytes);

    protected virtual string GetEncryptionKey() => Scrambler.kZipMark + ObfuscKeyGenerator.ExportSeedHash();

    protected override void PopulateRequestHeaders(IDictionary<string, string> headers, Options options)
    {
        base.PopulateRequestHeaders(headers, options);
        // Advances once per batch and nowhere else, or the body's key would differ from the one in
        // the header.
        ObfuscKeyGenerator.Next();
        if (EncryptionEnabled)
            headers[WireBatch.kScrambleKeyHeader] = GetEncryptionKey();
    }

    protected override byte[] GenerateRequestBytes(string text)
    {
        byte[] plain = base.GenerateRequestBytes(text);
        return EncryptionEnabled ? Encrypt(plain, GetEncryptionKey(), compress: true) : plain;
    }

    protected override void HandleResponses(WebTransfer transfer, WispNetRequest[] requests, Options options)
    {
        byte[] bytes;
        try
        {
            bytes = transfer.ResponseHeaders.TryGetValue(WireBatch.kScrambleKeyHeader, out string? key)
                ? Encrypt(transfer.Bytes, key, compress: false)
                : transfer.Bytes;
        }
        catch (InvalidDataException broken)
        {
            // The requests get the same error as for bad JSON; only the log tells the two apart.
            Log.Error("[WispNet] Fatal Error: Returned data can't be unscrambled. " + broken.Message);
            FillRequestsWithErrors("Fatal Error: Returned data is not JSON parsable.", requests);
            return;
        }

        HandleResponses(Encoding.UTF8.GetString(bytes), requests, options);
    }
}
