using System.Text.Encodings.Web;
using System.Text.Json;

namespace Backlot.Engine;

/// <summary>
/// The preferences on disk, with the last good copy beside them. A save is written whole to a draft first, which is then
/// put in place; a draft that never got there is read back at the next start, when it is whole and newer.
/// </summary>
internal sealed class PreferenceFile(string path)
{
    /// <summary>A backup with at least this many keys is worth keeping from a save that holds a quarter as many.</summary>
    private const int kKeysWorthKeeping = 8;

    private static readonly JsonWriterOptions s_Readable =
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private string? m_Warned;

    private string BackupPath => path + ".bak";

    private string DraftPath => path + ".new";

    /// <summary>What the last read or write met that the player should hear of.</summary>
    public SaveTrouble Trouble { get; private set; }

    /// <summary>
    /// The newest whole state: the draft when a save never put it in place, then the file, then its backup. One that holds
    /// far less than an older copy is set aside like a damaged one, and the older copy is read instead.
    /// </summary>
    public Dictionary<string, object> Read()
    {
        Trouble = SaveTrouble.None;
        bool damaged = false;
        List<(string File, Dictionary<string, object> Values)> copies = [];
        foreach (string file in (string[])[DraftPath, path, BackupPath])
        {
            if (file == DraftPath && !IsNewer(DraftPath, path))
                continue;
            // Whatever the file held is gone; the folder is left, and saves go to the draft.
            damaged |= file != DraftPath && Directory.Exists(file);
            if (TryRead(file, quietly: file == DraftPath, ref damaged) is { } values)
                copies.Add((file, values));
        }

        for (int i = 0; i < copies.Count; i++)
        {
            var (file, values) = copies[i];
            int most = copies.Skip(i + 1).Select(older => older.Values.Count).DefaultIfEmpty(0).Max();
            if (most >= kKeysWorthKeeping && values.Count * 4 < most)
            {
                Log.Warning($"[Data] {Path.GetFileName(file)} holds {values.Count} keys where an older copy holds {most}: it is set aside.");
                SetAside(file);
                damaged = true;
                continue;
            }

            if (damaged && file == BackupPath)
                Trouble = SaveTrouble.Restored;
            return values;
        }

        if (damaged)
        {
            Log.Warning("[Data] No copy of the save is whole: the player starts anew.");
            Trouble = SaveTrouble.Lost;
        }
        return [];
    }

    /// <summary>
    /// Writes the values, keeping what the file held as the backup, or none when <paramref name="dropBackup"/>. Another
    /// thing in the way of the backup doesn't stop the save, and one in the way of the file leaves it in the draft.
    /// </summary>
    public bool TryWrite(Dictionary<string, object> values, bool dropBackup = false)
    {
        Trouble = SaveTrouble.None;
        using var content = new MemoryStream();
        using (var json = new Utf8JsonWriter(content, s_Readable))
        {
            json.WriteStartObject();
            WriteSection<int>(json, "ints", values, json.WriteNumber);

            // As texts, since JSON has no number for an infinity.
            WriteSection<float>(json, "floats", values, (key, value) =>
                json.WriteString(key, value.ToString(CultureInfo.InvariantCulture)));
            WriteSection<string>(json, "texts", values, json.WriteString);
            json.WriteEndObject();
        }

        try
        {
            WriteDraft(content.GetBuffer().AsSpan(0, (int)content.Length));
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            Trouble = SaveTroubles.Of(exception);
            Warn($"draft {Trouble}", $"Can't save {Path.GetFileName(path)}: {exception.Message}");
            TryDelete(DraftPath);
            return false;
        }

        bool clean = true;
        if (File.Exists(path))
        {
            try
            {
                if (dropBackup)
                    File.Delete(path);
                else
                    File.Move(path, BackupPath, overwrite: true);
            }
            catch (Exception exception) when (SafeFile.IsDiskFault(exception))
            {
                // The draft is whole, so the save goes on without a backup.
                clean = false;
                Warn("backup", $"Can't keep {Path.GetFileName(BackupPath)}: {exception.Message}");
            }
        }

        try
        {
            File.Move(DraftPath, path, overwrite: true);
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            // Read back at the next start.
            Warn("file", $"Can't put {Path.GetFileName(path)} in place, so it stays in its draft: {exception.Message}");
            return true;
        }

        if (dropBackup)
            TryDelete(BackupPath);
        if (clean)
            m_Warned = null;
        return true;
    }

    // Once until a save goes well again: a save is tried at the end of every frame that changed something.
    private void Warn(string what, string text)
    {
        if (m_Warned == what)
            return;
        m_Warned = what;
        Log.Warning($"[Data] {text}");
    }

    private void WriteDraft(ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = PrivateFiles.Open(DraftPath, FileMode.Create);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    private static bool IsNewer(string file, string than) =>
        File.Exists(file) && (!File.Exists(than) || File.GetLastWriteTimeUtc(file) >= File.GetLastWriteTimeUtc(than));

    private static void WriteSection<T>(
        Utf8JsonWriter json, string name, Dictionary<string, object> values, Action<string, T> write)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value is T typed)
                write(key, typed);
        }

        json.WriteEndObject();
    }

    /// <summary>Null for a file that is missing or damaged; a damaged one is set aside, but for a draft, which is only left.</summary>
    private static Dictionary<string, object>? TryRead(string file, bool quietly, ref bool damaged)
    {
        try
        {
            return File.Exists(file) ? Parse(File.ReadAllBytes(file)) : null;
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception)
            || exception is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            if (quietly)
                return null;
            Log.Warning($"[Data] {Path.GetFileName(file)} is damaged and is set aside: {exception.Message}");
            SetAside(file);
            damaged = true;
            return null;
        }
    }

    private static Dictionary<string, object> Parse(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        var values = new Dictionary<string, object>();
        foreach (JsonProperty entry in document.RootElement.GetProperty("ints").EnumerateObject())
            values[entry.Name] = entry.Value.GetInt32();
        foreach (JsonProperty entry in document.RootElement.GetProperty("floats").EnumerateObject())
            values[entry.Name] = float.Parse(entry.Value.GetString() ?? "", CultureInfo.InvariantCulture);
        foreach (JsonProperty entry in document.RootElement.GetProperty("texts").EnumerateObject())
            values[entry.Name] = entry.Value.GetString() ?? "";
        return values;
    }

    private static void SetAside(string file)
    {
        try
        {
            File.Move(file, Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{file}.damaged{number}")
                .First(name => !File.Exists(name)));
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            Log.Warning($"[Data] Can't move it: {exception.Message}");
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            // What can't be deleted here is left as it is; a draft is only read back when it is whole.
        }
    }
}
