/*
 * Appends JSON text to one buffer as the calls arrive, so the order of calls is the order of the
 * output. The top of objectCounterStack counts the members written to the innermost open object,
 * and the top of arrayElementCounterStack does the same for array elements; a count above zero
 * means that a comma is due. Each Begin call needs its matching End, and an object must be open
 * before a key is written.
 */
using System.Text;

namespace Backlot.Game;

/// <summary>Writes compact JSON. Nothing is escaped, so keys and texts must be plain names.</summary>
public sealed class JSONBuilder(int capacity = 256)
{
    private readonly StringBuilder pStr = new(capacity);
    private readonly List<int> objectCounterStack = new(16);
    private readonly List<int> arrayElementCounterStack = new(16);

    public void BeginObject()
    {
        pStr.Append('{');
        objectCounterStack.Add(0);
    }

    /// <summary>Writes no separator, and does not count as a member of the enclosing object.</summary>
    public void BeginNamedObject(string name)
    {
        pStr.Append($"\"{name}\":");
        BeginObject();
    }

    public void EndObject()
    {
        pStr.Append('}');
        objectCounterStack.RemoveAt(objectCounterStack.Count - 1);
    }

    public void AppendValue(string key, string? value) => AppendMember(key, $"\"{value}\"");

    public void AppendValue(string key, bool value) => AppendMember(key, value ? "true" : "false");

    public void AppendValue(string key, int value) => AppendMember(key, value.ToString(CultureInfo.InvariantCulture));

    public void AppendValue(string key, float value)
    {
        // A whole number keeps a decimal place so that it reads back as floating point.
        string text = Number(value);
        // So 3 is written as 3.0, while 0.5 and 1E+10 stay as they are.
        AppendMember(key, text.ContainsAny('.', 'E') ? text : text + ".0");
    }

    public void AppendValue(string key, Vector3 value) =>
        AppendMember(key, $"[{Number(value.X)},{Number(value.Y)},{Number(value.Z)}]");

    public void BeginArray(string key)
    {
        AppendKey(key);
        pStr.Append('[');
        arrayElementCounterStack.Add(0);
    }

    public void EndArray()
    {
        pStr.Append(']');
        // The array counts as a member of its object only once it is closed, so that the next key
        // gets its comma.
        objectCounterStack[^1]++;
        arrayElementCounterStack.RemoveAt(arrayElementCounterStack.Count - 1);
    }

    public void BeginArrayElement()
    {
        // The count rises in EndArrayElement, so the first element gets no comma and none trails
        // the last.
        if (arrayElementCounterStack[^1] > 0)
            pStr.Append(',');
    }

    public void EndArrayElement() => arrayElementCounterStack[^1]++;

    public void Clear()
    {
        pStr.Clear();
        objectCounterStack.Clear();
    }

    public override string ToString() => pStr.ToString();

    /// <summary>
    /// JSON has no form for NaN or the infinities, so they are written as 0.
    /// </summary>
    private static string Number(float value) => (float.IsFinite(value) ? value : 0).ToString("G7", CultureInfo.InvariantCulture);

    private void AppendKey(string key) => pStr.Append(objectCounterStack[^1] > 0 ? "," : "").Append($"\"{key}\":");

    private void AppendMember(string key, string json)
    {
        // The key must come before the count is raised, because AppendKey reads the count to
        // decide on the comma.
        AppendKey(key);
        pStr.Append(json);
        objectCounterStack[^1]++;
    }
}
