using System.Text;

namespace Backlot.Engine;

/// <summary>The platform log. It can be written from any thread, and also goes to a bounded file in the data folder.</summary>
public static class Log
{
    private const long kMaxFileBytes = 1 << 20;
    private static readonly Lock s_Gate = new();
    private static StreamWriter? s_File;
    private static string s_FilePath = "";

    /// <summary>Raised for every line, on the thread that wrote it, one line at a time.</summary>
    public static event Action<LogLine>? Written;

    public static void Info(string text) => Write(LogLevel.Log, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception exception) =>
        Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString());

    public static void Write(LogLevel level, string text, string stackTrace = "")
    {
        var line = new LogLine(level, text, stackTrace);
        lock (s_Gate)
        {
            Append(line);
            Written?.Invoke(line);
        }
    }

    /// <summary>
    /// For a line that is kept out of the log. Listeners still hear it, so that no test or tool misses a fault.
    /// </summary>
    public static void Withhold(LogLevel level, string text)
    {
        lock (s_Gate)
            Written?.Invoke(new LogLine(level, text, "") { IsWithheld = true });
    }

    internal static void OpenFile(string path)
    {
        lock (s_Gate)
        {
            s_FilePath = path;
            StartNewFile();
        }
    }

    internal static void CloseFile()
    {
        lock (s_Gate)
        {
            s_File?.BaseStream.Dispose();
            s_File = null;
        }
    }

    private static void Append(LogLine line)
    {
        try
        {
            string entry = LogText.Entry(line.ToString());
            s_File?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {entry}"));
            if (s_File?.BaseStream.Position > kMaxFileBytes)
                StartNewFile();
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            CloseFile();
        }
    }

    /// <summary>Keeps the file before it, so there are two at most.</summary>
    private static void StartNewFile()
    {
        CloseFile();
        try
        {
            if (File.Exists(s_FilePath))
                File.Move(s_FilePath, s_FilePath + ".old", overwrite: true);
            var stream = PrivateFiles.Open(s_FilePath, FileMode.Create, FileShare.Read, bufferSize: 0);

            // The writer's default encoding throws on half of a surrogate pair, which a shortened name can end in.
            s_File = new StreamWriter(stream, new UTF8Encoding()) { AutoFlush = true };
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            // Listeners still get every line.
        }
    }
}
