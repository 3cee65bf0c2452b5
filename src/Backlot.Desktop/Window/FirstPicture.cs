using System.Security.Cryptography;
using System.Text;
using Backlot.Authoring;

namespace Backlot.Desktop;

/// <summary>
/// The landing picture as the last start drew it, kept in the data folder: the next start shows it the moment its window
/// opens, well before the game has painted its pictures again. It is kept for one window size and one build of the game
/// and its landing sprites, so what shows is always what the first frame will draw.
/// </summary>
internal sealed class FirstPicture
{
    private const string kFolder = "FirstPicture";
    private static readonly string[] s_Sprites = ["LoadingPicture", "Logo", "Rays"];

    private readonly Task<(string Fingerprint, Texture? Picture)> m_Loading;
    private bool m_Shown;

    /// <summary>Starts reading the kept picture for a window of this size on a spare core.</summary>
    public FirstPicture(int width, int height) => m_Loading = Task.Run(() => Read(width, height));

    private static string Folder => Path.Combine(Application.DataFolder, kFolder);

    /// <summary>Shows the kept picture, if it fits the window as it opened; says whether it did.</summary>
    public bool ShowIn(GameWindow window)
    {
        var (_, picture) = m_Loading.GetAwaiter().GetResult();
        if (picture is null || (picture.Width, picture.Height) != (Screen.Width, Screen.Height))
            return false;
        window.ShowAtOnce(picture);
        return m_Shown = true;
    }

    /// <summary>Keeps the first frame, unless it is the picture that showed already.</summary>
    public void Keep(GlDevice renderer)
    {
        if (m_Shown || Scene.Name != GameContent.kFirstScene)
            return;
        var picture = renderer.ReadScreen();
        string file = FileFor(picture.Width, picture.Height, m_Loading.GetAwaiter().GetResult().Fingerprint);
        Task.Run(() => Write(file, picture));
    }

    private static string FileFor(int width, int height, string fingerprint) =>
        Path.Combine(Folder, $"{width}x{height}-{fingerprint}.png");

    private static (string, Texture?) Read(int width, int height)
    {
        string fingerprint = Fingerprint(), file = FileFor(width, height, fingerprint);
        try
        {
            return (fingerprint, File.Exists(file) ? Texture.FromPng(File.ReadAllBytes(file)) : null);
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            return (fingerprint, null);
        }
    }

    private static void Write(string file, Texture picture)
    {
        if (!SafeFile.TryWrite(file, picture.ToPng()))
            return;
        foreach (string other in Directory.GetFiles(Folder, "*.png").Where(other => other != file))
            File.Delete(other);
    }

    // The builds that lay out and draw the landing, and the sprites that it shows.
    private static string Fingerprint()
    {
        var parts = new StringBuilder();
        foreach (var type in new[] { typeof(Scene), typeof(GameContent), typeof(Game.GameController), typeof(FirstPicture) })
            parts.Append(type.Assembly.ManifestModule.ModuleVersionId).Append(' ');
        string sprites = Path.Combine(Application.AssetsFolder, "sprites");
        foreach (string name in s_Sprites)
        {
            var files = Directory.Exists(sprites) ? Directory.GetFiles(sprites, name + ".svg", SearchOption.AllDirectories) : [];
            foreach (string file in files)
                parts.Append(Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))).Append(' ');
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(parts.ToString())))[..16];
    }
}
