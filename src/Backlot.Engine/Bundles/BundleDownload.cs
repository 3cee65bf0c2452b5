using System.Security.Cryptography;
using System.Text;

namespace Backlot.Engine;

/// <summary>
/// Fetches a bundle, from the cache in the data folder if that holds this version of it. Only a bundle that arrived whole
/// and opened is cached. Files are read at once, so that a game without a network runs the same way every time.
/// </summary>
public sealed class BundleDownload : IOperation, IDisposable
{
    /// <summary>Stands for a hash that isn't known, and lets any content through.</summary>
    public const string kNoHash = "00000000000000000000000000000000";

    private readonly string? m_Hash;
    private WebTransfer? m_Transfer;

    /// <param name="url">A web or file address.</param>
    /// <param name="hash">The wanted version, as <see cref="HashOf"/> gives it; none to go past the cache.</param>
    public BundleDownload(string url, string? hash)
    {
        (Url, m_Hash) = (url, hash);
        if (LocalPath(url) is { } path)
        {
            Bundle = Read(path, out string? error) is { } bytes ? AssetBundle.Open(bytes) : null;
            Error = error;
        }
        else if (hash is null || Read(CacheFile(url, hash), out _) is not { } cached || (Bundle = Open(cached)) is null)
        {
            m_Transfer = new WebTransfer(url);
        }
    }

    private BundleDownload(string url) => Url = url;

    public string Url { get; }

    public string? Error { get; private set; }

    /// <summary>Once done without an error, none means that what arrived is not the bundle.</summary>
    public AssetBundle? Bundle { get; private set; }

    public float Progress => m_Transfer?.Progress ?? 1;

    public bool IsDone
    {
        get
        {
            if (m_Transfer is { IsDone: true } transfer)
                Finish(transfer);
            return m_Transfer is null;
        }
    }

    /// <summary>A download that has failed without starting.</summary>
    public static BundleDownload Refused(string url, string reason) => new(url) { Error = reason };

    public static string HashOf(byte[] bundle) => Convert.ToHexStringLower(MD5.HashData(bundle));

    public static bool IsCached(string url, string hash) => File.Exists(CacheFile(url, hash));

    /// <summary>The file that a file address names; none for any other address.</summary>
    public static string? LocalPath(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsFile ? address.LocalPath : null;

    public void Dispose() => m_Transfer?.Dispose();

    // Named from digests, so that no name from outside ever becomes a path.
    private static string CacheFile(string url, string hash) => Path.Combine(
        Application.DataFolder, "bundles", $"{HashOf(Encoding.UTF8.GetBytes(url))}-{HashOf(Encoding.UTF8.GetBytes(hash))}");

    private static byte[]? Read(string path, out string? error)
    {
        error = null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception fault) when (SafeFile.IsDiskFault(fault) || fault is ArgumentException)
        {
            error = fault.Message;
            return null;
        }
    }

    private AssetBundle? Open(byte[] bytes) =>
        m_Hash is null or kNoHash || m_Hash.Equals(HashOf(bytes), StringComparison.OrdinalIgnoreCase)
            ? AssetBundle.Open(bytes)
            : null;

    private void Finish(WebTransfer transfer)
    {
        (m_Transfer, Error) = (null, transfer.Error);
        if (Error is null && (Bundle = Open(transfer.Bytes)) is not null && m_Hash is not null)
            SafeFile.TryWrite(CacheFile(Url, m_Hash), transfer.Bytes);
    }
}
