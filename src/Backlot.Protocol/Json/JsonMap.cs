namespace Backlot.Protocol;

/// <summary>A JSON object whose members keep their order. Its getters answer none for a missing member or another kind.</summary>
public sealed class JsonMap : OrderedDictionary<string, object?>
{
    public JsonMap()
    {
    }

    public JsonMap(IEnumerable<KeyValuePair<string, object?>> members) : base(members)
    {
    }

    public object? Get(string key) => TryGetValue(key, out object? value) ? value : null;

    public string? Text(string key) => Get(key) as string;

    public JsonMap? Map(string key) => Get(key) as JsonMap;

    public List<object?>? List(string key) => Get(key) as List<object?>;

    /// <summary>The objects in a list; none at all when there is no such list.</summary>
    public JsonMap[]? Maps(string key) => List(key)?.OfType<JsonMap>().ToArray();

    public double? Double(string key) => Json.ToDouble(Get(key));

    public float? Float(string key) => (float?)Double(key);

    public long? Long(string key) => Json.ToLong(Get(key));

    /// <summary>None also for a number that doesn't fit.</summary>
    public int? Int(string key) => Long(key) is >= int.MinValue and <= int.MaxValue and var whole ? (int)whole : null;

    /// <summary>A bool, or the text of one in any letter case.</summary>
    public bool? Bool(string key) =>
        Get(key) switch
        {
            bool value => value,
            string text when bool.TryParse(text, out bool value) => value,
            _ => null,
        };
}
