using System.Text.Encodings.Web;
using System.Text.Json;

namespace Backlot.Engine;

/// <summary>The preferences on disk, with the last good copy beside them.</summary>
internal sealed class PreferenceFile(string path)
{
    private static readonly JsonWriterOptions s_Readable =
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private string BackupPath => path + ".bak";

    public Dictionary<string, object> Read() => TryRead(path) ?? TryRead(BackupPath) ?? [];

    public bool TryWrite(Dictionary<string, object> values)
    {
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

        return SafeFile.TryWrite(path, content.GetBuffer().AsSpan(0, (int)content.Length), BackupPath);
    }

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

    private static Dictionary<string, object>? TryRead(string file)
    {
        try
        {
            return File.Exists(file) ? Parse(File.ReadAllBytes(file)) : null;
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception)
            || exception is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Log.Warning($"[Data] {Path.GetFileName(file)} is damaged and is set aside: {exception.Message}");
            SetAside(file);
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
}
