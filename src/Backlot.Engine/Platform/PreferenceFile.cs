using System.Text;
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

    /// <summary>The most characters that one text may hold; a longer one would leave the whole save unwritable.</summary>
    public const int kLongestText = 4 << 20;

    private static readonly string[] s_Sections = ["ints", "floats", "texts"];

    private string? m_Warned;

    /// <summary>Sections that a newer game wrote, which this one doesn't read: written back as they came.</summary>
    private Dictionary<string, JsonElement> m_Newer = [];

    /// <summary>The folder or the save couldn't be read: nothing is written over what the player may still have.</summary>
    private bool m_Unreadable;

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
        (Trouble, m_Newer, m_Unreadable) = (SaveTrouble.None, [], false);
        bool damaged = false;
        List<Copy> copies = [];
        string? unreadableBackup = null;
        try
        {
            CheckFolder();
            foreach (string file in (string[])[DraftPath, path, BackupPath])
            {
                if (file == DraftPath && !IsNewer(DraftPath, path))
                    continue;
                // Whatever the file held is gone; the folder is left, and saves go to the draft.
                damaged |= file != DraftPath && Directory.Exists(file);
                try
                {
                    if (TryRead(file, quietly: file == DraftPath, ref damaged) is { } copy)
                        copies.Add(copy);
                }
                catch (Exception exception) when (file == BackupPath && SafeFile.IsDiskFault(exception))
                {
                    // Of no matter while the file itself is whole.
                    unreadableBackup = exception.Message;
                }
            }
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            return Unreadable(exception.Message);
        }

        for (int i = 0; i < copies.Count; i++)
        {
            var (file, values, newer, unreadable) = copies[i];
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
            if (unreadable.Count > 0)
                Mend(file, values, unreadable, copies.Skip(i + 1));
            m_Newer = newer;
            return values;
        }

        if (unreadableBackup is not null)
            return Unreadable(unreadableBackup);
        if (damaged)
        {
            Log.Warning("[Data] No copy of the save is whole: the player starts anew.");
            Trouble = SaveTrouble.Lost;
        }
        return [];
    }

    private Dictionary<string, object> Unreadable(string reason)
    {
        Log.Warning($"[Data] The save in {Path.GetDirectoryName(path)} can't be read, so nothing is loaded or written over it: {reason}");
        (Trouble, m_Unreadable) = (SaveTrouble.Unreadable, true);
        return [];
    }

    /// <summary>A folder that is there but can't be listed, or a save that it lists but can't reach, is no new player's.</summary>
    private void CheckFolder()
    {
        string folder = Path.GetDirectoryName(path)!;
        try
        {
            if (Directory.EnumerateFileSystemEntries(folder).Any(entry => Path.GetFileName(entry) == Path.GetFileName(path))
                && !File.Exists(path) && !Directory.Exists(path))
                throw new IOException($"{Path.GetFileName(path)} is listed, but can't be reached.");
        }
        catch (DirectoryNotFoundException) when (!File.Exists(folder) && new DirectoryInfo(folder).LinkTarget is null)
        {
            // A first start: the folder is made as the game saves.
        }
    }

    /// <summary>
    /// The values that could not be read take the older copy's, where it has them, or their defaults; the file is kept
    /// as it was, beside the next save.
    /// </summary>
    private void Mend(string file, Dictionary<string, object> values, List<string> unreadable, IEnumerable<Copy> older)
    {
        var fallbacks = older.Select(copy => copy.Values).ToList();
        int fromOlder = 0;
        foreach (string key in unreadable)
        {
            if (fallbacks.FirstOrDefault(copy => copy.ContainsKey(key))?[key] is { } kept)
                (values[key], fromOlder) = (kept, fromOlder + 1);
        }
        string aside = KeepCopy(file);
        Log.Warning($"[Data] Values in {Path.GetFileName(file)} can't be read: "
            + string.Join(", ", unreadable.Take(5).Select(LogText.Quote)) + (unreadable.Count > 5 ? $" and {unreadable.Count - 5} more" : "")
            + $". Of these, the backup gives {fromOlder} and the rest take their defaults; the file is kept as {aside}.");
        if (Trouble == SaveTrouble.None)
            Trouble = SaveTrouble.Mended;
    }

    /// <summary>
    /// Writes the values, keeping what the file held as the backup, or none when <paramref name="dropBackup"/>. Another
    /// thing in the way of the backup doesn't stop the save, and one in the way of the file leaves it in the draft.
    /// </summary>
    public bool TryWrite(Dictionary<string, object> values, bool dropBackup = false)
    {
        Trouble = SaveTrouble.None;
        if (m_Unreadable)
            return false;
        using var content = new MemoryStream();
        using (var json = new Utf8JsonWriter(content, s_Readable))
        {
            json.WriteStartObject();
            WriteSection<int>(json, "ints", values, json.WriteNumber);

            // As texts, since JSON has no number for an infinity.
            WriteSection<float>(json, "floats", values, (key, value) =>
                json.WriteString(key, value.ToString(CultureInfo.InvariantCulture)));
            WriteSection<string>(json, "texts", values, json.WriteString);
            foreach (var (name, section) in m_Newer)
            {
                json.WritePropertyName(name);
                section.WriteTo(json);
            }
            json.WriteEndObject();
        }

        var bytes = content.GetBuffer().AsSpan(0, (int)content.Length);
        if (Directory.Exists(DraftPath))
            return TryWriteInPlace(bytes, dropBackup);
        try
        {
            WriteDraft(bytes);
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

    private void WriteDraft(ReadOnlySpan<byte> content) => WriteWhole(DraftPath, content);

    private static void WriteWhole(string file, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var stream = PrivateFiles.Open(file, FileMode.Create);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// With a folder in the draft's place, the old file becomes the backup and the new one is written where it stood: a
    /// crash meanwhile leaves the backup, which the next start reads.
    /// </summary>
    private bool TryWriteInPlace(ReadOnlySpan<byte> content, bool dropBackup)
    {
        Trouble = SaveTrouble.DraftBlocked;
        Warn("draft folder", $"A folder named {Path.GetFileName(DraftPath)} stands in {Path.GetDirectoryName(path)}, where the "
            + "save is drafted: move it away. Until then each save is written straight over the last, with its backup beside it.");
        try
        {
            if (File.Exists(path) && !dropBackup)
                File.Move(path, BackupPath, overwrite: true);
            WriteWhole(path, content);
            if (dropBackup)
                TryDelete(BackupPath);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            Trouble = SaveTroubles.Of(exception);
            Warn($"in place {Trouble}", $"Can't save {Path.GetFileName(path)}: {exception.Message}");
            return false;
        }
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

    /// <summary>
    /// Null for a file that is missing or damaged; a damaged one is set aside, but for a draft, which is only left. A file
    /// that is there but can't be read throws, but for the draft.
    /// </summary>
    private static Copy? TryRead(string file, bool quietly, ref bool damaged)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(file))
                return null;
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception exception) when (quietly && SafeFile.IsDiskFault(exception))
        {
            return null;
        }

        try
        {
            return Parse(file, bytes);
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            if (quietly)
                return null;
            Log.Warning($"[Data] {Path.GetFileName(file)} is damaged and is set aside: {exception.Message}");
            SetAside(file);
            damaged = true;
            return null;
        }
    }

    /// <summary>Every value that can be read; one of the wrong kind, or too long, is named among the unreadable.</summary>
    private static Copy Parse(string file, byte[] content)
    {
        using var document = JsonDocument.Parse(Utf8(content));
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("it holds no sections");
        var copy = new Copy(file, [], [], []);
        bool known = false;
        foreach (JsonProperty section in document.RootElement.EnumerateObject())
        {
            int kind = Array.IndexOf(s_Sections, section.Name);
            if (kind < 0)
            {
                copy.Newer[section.Name] = section.Value.Clone();
                continue;
            }
            known = true;
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                copy.Unreadable.Add(section.Name);
                continue;
            }
            foreach (JsonProperty entry in section.Value.EnumerateObject())
            {
                if (ValueOf(kind, entry.Value) is { } value)
                    copy.Values[entry.Name] = value;
                else
                    copy.Unreadable.Add(entry.Name);
            }
        }
        return known ? copy : throw new FormatException("it holds none of the save's sections");
    }

    /// <summary>The file's text in UTF-8 without a byte-order mark: an editor may have saved it so, or in UTF-16 with one.</summary>
    private static ReadOnlyMemory<byte> Utf8(byte[] content)
    {
        foreach (var encoding in (ReadOnlySpan<Encoding>)[Encoding.UTF8, Encoding.Unicode, Encoding.BigEndianUnicode])
        {
            var mark = encoding.Preamble;
            if (content.AsSpan().StartsWith(mark))
                return encoding == Encoding.UTF8 ? content.AsMemory(mark.Length)
                    : Encoding.UTF8.GetBytes(encoding.GetString(content, mark.Length, content.Length - mark.Length));
        }
        return content;
    }

    private static object? ValueOf(int kind, JsonElement value) => (kind, value.ValueKind) switch
    {
        (0, JsonValueKind.Number) => value.TryGetInt32(out int number) ? number : null,
        (1, JsonValueKind.String) => float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            ? number : null,
        (1, JsonValueKind.Number) => value.TryGetSingle(out float number) ? number : null,
        (2, JsonValueKind.String) => value.GetString() is { Length: <= kLongestText } text ? text : null,
        _ => null,
    };

    /// <summary>A copy of the save as read: its values, the sections of a newer game, and the keys that couldn't be read.</summary>
    private sealed record Copy(string File, Dictionary<string, object> Values, Dictionary<string, JsonElement> Newer, List<string> Unreadable);

    /// <summary>Copies the file to the first free name of a damaged copy, and answers that name.</summary>
    private static string KeepCopy(string file)
    {
        string aside = FreeName(file);
        try
        {
            File.Copy(file, aside);
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            Log.Warning($"[Data] Can't copy it: {exception.Message}");
        }
        return Path.GetFileName(aside);
    }

    private static string FreeName(string file) => Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{file}.damaged{number}")
        .First(name => !File.Exists(name) && !Directory.Exists(name) && new FileInfo(name).LinkTarget is null);

    private static void SetAside(string file)
    {
        try
        {
            File.Move(file, FreeName(file));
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
