using System.Security.Cryptography;
using System.Text;

namespace Backlot.Game;

public static partial class TBUtils
{
    private const string kAppStore = "https://apps.backlot.example";

    /// <summary>A file that can't be read is logged, and gives empty text.</summary>
    public static string ReadTextFile(string fileName)
    {
        try
        {
            return File.ReadAllText(fileName);
        }
        catch (Exception fault) when (SafeFile.IsDiskFault(fault) || fault is ArgumentException)
        {
            Log.Info(File.Exists(fileName) ? fault.Message : "Filed to load file, unable to locate file: " + fileName);
            return "";
        }
    }

    /// <summary>The text of a shipped text resource, which is let go again once read.</summary>
    public static string? LoadStringFromResource(string path)
    {
        if (Resources.Load<TextAsset>(path) is not { } resource)
            return null;
        string text = resource.Text;
        Resources.Unload(resource);
        return text;
    }

    public static string XORString(string text, int key) => string.Concat(text.Select(unit => (char)(unit ^ key)));

    public static byte[] XORBytes(byte[] bytes, int key) => Array.ConvertAll(bytes, value => (byte)(value ^ key));

    public static void XORFile(string fileName, int key) => XORFile(fileName, fileName, key);

    public static void XORFile(string sourceName, string targetName, int key)
    {
        if (File.Exists(sourceName))
            File.WriteAllBytes(targetName, XORBytes(File.ReadAllBytes(sourceName), key));
    }

    /// <summary>MD5 in upper case; characters beyond ASCII count as "?".</summary>
    public static string HashString(string text) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(text)));

    /// <summary>MD5 in lower case.</summary>
    public static string GenerateChecksum(string filePath)
    {
        Log.Info("Generating Checksum for file: " + filePath);
        using var file = File.OpenRead(filePath);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    /// <summary>Language and country, such as "pt_BR"; empty when the system names none.</summary>
    public static string GetLanguageCode() => Device.Locale.Replace('-', '_');

    public static void OpenAppStore(string appId) =>
        Links.Open($"{kAppStore}/WebObjects/MZStore.woa/wa/viewSoftware?id={Uri.EscapeDataString(appId)}&mt=8");

    public static void LogArray<T>(IEnumerable<T> items) => Log.Info($"ArrayData: ({string.Join(", ", items)})");

    public static void LogDictionary<K, V>(IReadOnlyDictionary<K, V> map) => Log.Info(string.Join('\n', map));
}
