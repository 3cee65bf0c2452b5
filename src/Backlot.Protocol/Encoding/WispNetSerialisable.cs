namespace WispNetClient;

/// <summary>
/// The root of everything that travels to or from the backend. A class is named on the wire by its full name, and its
/// public fields are its members, the parent's first, in the order declared. Properties stay off the wire.
/// </summary>
public abstract class WispNetSerialisable
{
    public const string kClassKey = "$classname";

    public virtual void SerialiseMembers(JsonMap members)
    {
        members[kClassKey] = WispNetObjectCreator.NameOf(GetType());
        foreach (var field in WireFields.Of(GetType()))
            members[field.Name] = field.GetValue(this);
    }

    /// <summary>Sets every field; one that the map lacks becomes zero or none, whatever the constructor gave it.</summary>
    /// <exception cref="WireFormatException">A member is of the wrong kind.</exception>
    public virtual void Deserialise(JsonMap? members) => WireReader.Plain.Fill(this, members ?? []);

    public string Serialise() => JsonWriter.WriteWireObject(this);
}

/// <summary>The base of every message and record.</summary>
public class WispNetObject : WispNetSerialisable;

/// <summary>A payload that the backend stores or relays without looking inside.</summary>
public class WispNetClientSerialisable : WispNetObject;
