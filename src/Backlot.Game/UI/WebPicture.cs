namespace Backlot.Game;

/// <summary>Fetches a picture whose address came from the backend or from another player.</summary>
public static class WebPicture
{
    /// <summary>A routine. A failure is logged, and the callback does not run.</summary>
    public static IEnumerator Load(string url, string? name, Action<Texture> loaded)
    {
        // Only the web, so that an address cannot name a local file.
        using var download = Links.IsWebAddress(url) ? new WebTransfer(url) : WebTransfer.Failed(url, "not a web address");
        yield return download;
        if (download.Error is null && Texture.FromPng(download.Bytes) is { } picture)
        {
            picture.Name = $"ProfilePic_{name}";
            loaded(picture);
        }
        else
            Log.Error($"[UI] Error downloading image at url:{url}  error: {download.Error ?? "not a picture"}");
    }
}
