namespace Backlot.Game;

/// <summary>Fetches a picture whose address came from the backend or from another player.</summary>
public static class WebPicture
{
    /// <summary>A player's picture is some kilobytes; a server that sends far more is refused before it fills the memory.</summary>
    public const int kMaxBytes = 4 << 20;

    /// <summary>A routine. A failure is logged, and the callback does not run.</summary>
    public static IEnumerator Load(string url, string? name, Action<Texture> loaded)
    {
        // Only the web, so that an address cannot name a local file.
        using var download = Links.IsWebAddress(url) ? new WebTransfer(url, maxBytes: kMaxBytes) : WebTransfer.Failed(url, "not a web address");
        yield return download;
        if (download.Error is null && Texture.FromPng(download.Bytes) is { } picture)
        {
            picture.Name = $"ProfilePic_{name}";
            loaded(picture);
        }
        else
            Log.Error($"[UI] Error downloading image at url:{LogText.Quote(url)}  error: {download.Error ?? "not a picture"}");
    }
}
