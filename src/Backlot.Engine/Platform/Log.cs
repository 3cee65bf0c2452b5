using System.Diagnostics;
using System.Text;

namespace Backlot.Engine;

/// <summary>The platform log. It can be written from any thread, and also goes to a bounded file in the data folder.</summary>
public static class Log
{
    private const long kMaxFileBytes = 1 << 20;

    /// <summary>How long a file that a full disk closed waits before it is tried again.</summary>
    private static readonly TimeSpan kReopenPause = TimeSpan.FromSeconds(2);

    private static readonly Lock s_Gate = new();
    private static StreamWriter? s_File;
    private static string s_FilePath = "";
    private static long s_ClosedAt;
    private static int s_Unwritten;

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
            Close();
            s_FilePath = "";
        }
    }

    private static void Append(LogLine line)
    {
        if (s_File is null && !Reopened())
        {
            s_Unwritten += s_FilePath == "" ? 0 : 1;
            return;
        }
        long start = s_File!.BaseStream.Position;
        try
        {
            WriteLine(line.ToString());
            if (s_File?.BaseStream.Position > kMaxFileBytes)
                StartNewFile();
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            CutBackTo(start);
            Close();
            s_Unwritten++;
        }
    }

    // What the disk took of a line is taken back, so the next line starts on a line of its own.
    private static void CutBackTo(long length)
    {
        try
        {
            s_File?.BaseStream.SetLength(length);
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            // The line stays torn.
        }
    }

    private static void WriteLine(string text)
    {
        string entry = LogText.Entry(text);
        s_File!.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {entry}"));
    }

    /// <summary>
    /// Keeps the file before it, so there are two at most; but one that holds nothing, as a full disk can leave it, never
    /// takes the place of the one before.
    /// </summary>
    private static void StartNewFile()
    {
        Close();
        try
        {
            var file = new FileInfo(s_FilePath);
            if (file is { Exists: true, Length: > 0 })
                File.Move(s_FilePath, s_FilePath + ".old", overwrite: true);
            Open(FileMode.Create);
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            // Listeners still get every line, and the file is tried again with a later one.
            Close();
        }
    }

    /// <summary>Goes on with the file that a full disk closed, once a while has passed and it takes a line again.</summary>
    private static bool Reopened()
    {
        if (s_FilePath == "" || Stopwatch.GetElapsedTime(s_ClosedAt) < kReopenPause)
            return false;
        try
        {
            Open(FileMode.Append);
            if (s_Unwritten > 0)
                WriteLine($"[Log] {s_Unwritten} lines went unwritten while the disk refused them.");
            s_Unwritten = 0;
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            Close();
            return false;
        }
    }

    private static void Open(FileMode mode)
    {
        var stream = PrivateFiles.Open(s_FilePath, mode, FileShare.Read, bufferSize: 0);

        // The writer's default encoding throws on half of a surrogate pair, which a shortened name can end in.
        s_File = new StreamWriter(stream, new UTF8Encoding()) { AutoFlush = true };
    }

    private static void Close()
    {
        try
        {
            s_File?.BaseStream.Dispose();
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            // What the writer still held is lost with the space it needed.
        }
        (s_File, s_ClosedAt) = (null, Stopwatch.GetTimestamp());
    }
}
