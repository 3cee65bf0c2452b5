using System.Text;
using System.Text.Json;

namespace Backlot.Protocol;

/// <summary>Loose JSON: a value is null, string, bool, long, double, a <see cref="JsonMap"/> or a list of values.</summary>
public static class Json
{
    private const int kMaxDepth = 64;

    /// <summary>None when the text is not JSON or is nested too deeply.</summary>
    public static object? Parse(string? text, int maxDepth = kMaxDepth)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        try
        {
            byte[] bytes = Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF'));
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = maxDepth });
            return Read(document.RootElement);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public static JsonMap? ParseMap(string? text, int maxDepth = kMaxDepth) => Parse(text, maxDepth) as JsonMap;

    /// <summary>Compact text, without blanks between tokens. Takes any dictionary, sequence or wire object as well.</summary>
    public static string Write(object? value) => JsonWriter.Write(value, JsonStyle.Compact);

    /// <summary>Any number, or a text that holds one.</summary>
    public static double? ToDouble(object? value) =>
        value switch
        {
            long or int or double or float => Convert.ToDouble(value, CultureInfo.InvariantCulture),
            string text when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) => number,
            _ => null,
        };

    /// <summary>Like <see cref="ToDouble"/>, with fractions rounded half to even; none beyond what a long holds.</summary>
    public static long? ToLong(object? value) =>
        value is long whole ? whole
        : ToDouble(value) is { } number && Math.Round(number) is >= -9.2233720368547758E18 and < 9.2233720368547758E18 and var round
            ? (long)round
            : null;

    private static object? Read(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => ReadMap(element),
            JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number => ReadNumber(element),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => null,
        };

    private static JsonMap ReadMap(JsonElement element)
    {
        var map = new JsonMap();
        foreach (var member in element.EnumerateObject())
            map[member.Name] = Read(member.Value);
        return map;
    }

    private static object ReadNumber(JsonElement element)
    {
        if (element.GetRawText().AsSpan().ContainsAny('.', 'e', 'E'))
            return element.TryGetDouble(out double number) && double.IsFinite(number) ? number : 0.0;
        return element.TryGetInt64(out long whole) ? whole : 0L;
    }
}
