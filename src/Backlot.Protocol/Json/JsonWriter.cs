using System.Text;

namespace Backlot.Protocol;

internal enum JsonStyle
{
    /// <summary>The backend's own spacing, and doubles of 15 digits.</summary>
    Wire,

    /// <summary>No blanks, and numbers that read back exactly.</summary>
    Compact,

    /// <summary>Compact, with each object's class in a tag after its fields.</summary>
    Payload,
}

/// <summary>Writes values and wire objects as JSON text.</summary>
internal sealed class JsonWriter(JsonStyle style)
{
    private readonly StringBuilder m_Text = new();

    public static string Write(object? value, JsonStyle style)
    {
        var writer = new JsonWriter(style);
        writer.ParseJSONValueElement(value);
        return writer.m_Text.ToString();
    }

    public static string WriteWireObject(WispNetSerialisable value)
    {
        var writer = new JsonWriter(JsonStyle.Wire);
        writer.WriteObject(value);
        return writer.m_Text.ToString();
    }

    /// <summary>Writes one value as the text of its kind; the first kind that fits decides.</summary>
    private void ParseJSONValueElement(object? value)
    {
        switch (value)
        {
            case null: m_Text.Append("null"); break;
            case string or Enum: WriteText($"{value}"); break;
            case bool flag: m_Text.Append(flag ? "true" : "false"); break;
            case float or double: m_Text.Append(Fraction(value)); break;
            case WispNetClientSerialisable payload when style != JsonStyle.Payload:
                m_Text.Append(WispNetPayloadSerialiserBridge.Serialise(payload));
                break;
            case WispNetSerialisable wireObject: WriteObject(wireObject); break;
            case IDictionary map: WriteMembers(map, style == JsonStyle.Wire ? " : " : ":", ","); break;
            case IEnumerable list: WriteList(list); break;
            default: m_Text.Append(CultureInfo.InvariantCulture, $"{value}"); break;
        }
    }

    private void WriteObject(WispNetSerialisable value)
    {
        var members = new JsonMap();
        value.SerialiseMembers(members);
        if (!members.TryGetValue(WispNetSerialisable.kClassKey, out object? className))
        {
            throw new InvalidOperationException("$classname not set on WispNetSerialisable object. "
                + "Possibly a WispNetSerialisable with no representation in WispNetGeneratedClasses.");
        }

        if (style == JsonStyle.Payload)
        {
            members.Remove(WispNetSerialisable.kClassKey);
            members[WispNetPayloadSerialiserBridge.kTagKey] = className;
        }

        if (style == JsonStyle.Wire)
            WriteMembers(members, ": ", ",\r\n");
        else
            WriteMembers(members, ":", ",");
    }

    private void WriteMembers(IDictionary members, string colon, string comma)
    {
        m_Text.Append('{');
        string separator = "";
        foreach (DictionaryEntry member in members)
        {
            m_Text.Append(separator);
            WriteText(FormattableString.Invariant($"{member.Key}"));
            m_Text.Append(colon);
            ParseJSONValueElement(member.Value);
            separator = comma;
        }

        m_Text.Append('}');
    }

    private void WriteList(IEnumerable list)
    {
        m_Text.Append('[');
        string separator = "";
        foreach (object? element in list)
        {
            m_Text.Append(separator);
            ParseJSONValueElement(element);
            separator = ",";
        }

        m_Text.Append(']');
    }

    private void WriteText(string text)
    {
        m_Text.Append('"');
        foreach (char letter in text)
        {
            _ = letter switch
            {
                '\\' or '"' => m_Text.Append('\\').Append(letter),
                '\n' => m_Text.Append(@"\n"),
                '\r' => m_Text.Append(@"\r"),
                '\t' => m_Text.Append(@"\t"),
                < ' ' => m_Text.Append(CultureInfo.InvariantCulture, $"\\u{(int)letter:x4}"),
                _ => m_Text.Append(letter),
            };
        }

        m_Text.Append('"');
    }

    private string Fraction(object value)
    {
        double number = Convert.ToDouble(value, CultureInfo.InvariantCulture);

        // JSON has no form for these, and one of them would spoil the whole text.
        if (!double.IsFinite(number))
            return "0";
        if (style == JsonStyle.Wire)
            return number.ToString("G15", CultureInfo.InvariantCulture);

        // The point keeps a whole double from reading back as an integer.
        string text = FormattableString.Invariant($"{value}");
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }
}
