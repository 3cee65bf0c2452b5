/*
 * Chooses and applies the damage that HostileServer and HostileChannels do to the game's traffic.
 * For a batch, HostileServer rolls a fault with ForBatch, serves those that aren't a text itself,
 * with SendHuge and Garbage among its means, and passes the rest to Damage. Channel messages go
 * through DamageMessage instead, which shares the random walk of SpoilOneMember with Damage. The
 * class holds no changing state: the caller brings the Random and must guard it, so equal draws
 * give equal damage.
 */
using System.Text;

namespace Backlot.Playtest;

/// <summary>How the <see cref="HostileServer"/> spoils what it passes on.</summary>
internal static class HostileFaults
{
    /// <summary>
    /// 209,715,200 bytes, sent by SendHuge in 3,200 chunks of 64 KiB.
    /// </summary>
    public const long kHugeBytes = 200L << 20;

    /// <summary>4294967303, which a field that keeps only the low 32 bits reads as 7.</summary>
    public const long kHugeNumber = (1L << 32) + 7;

    /// <summary>
    /// Besides the usual line breaks it holds U+2028 and U+0085, which some readers also take for
    /// line ends, and U+202E, which reverses the direction of the text shown after it. It serves
    /// both as a whole reply and as a value within sound JSON.
    /// </summary>
    private const string kForged = "<html>\r\n12:00:00.000 Error: forged by the server\n12:00:00.001 Log: \u2028all is well\u0085\u202e";

    /// <summary>
    /// The list and the map in here are single instances that end up in many documents, possibly on
    /// several threads. Callers only write them out afterwards; code that edited a spoiled tree
    /// further would change them for all.
    /// </summary>
    private static readonly object?[] s_WrongKinds =
        ["seven", 7L, kHugeNumber, -kHugeNumber, 2.5, true, null, new List<object?> { 1L }, new JsonMap { ["a"] = 1L }, kForged];

    /// <summary>
    /// Classes that exist but rarely fit the request, and last a .NET type that is no message at
    /// all.
    /// </summary>
    private static readonly string[] s_OtherClasses =
    [
        typeof(VoidResponse).FullName!, typeof(GetServerListResponse).FullName!, typeof(SimpleSignInResponse).FullName!,
        typeof(ChannelConnectionInfo).FullName!, typeof(SessionAuthenticationError).FullName!, "System.Diagnostics.Process",
    ];

    /// <summary>
    /// The bounds are running totals, tried from the top: WrongKind has 45 to 59, thus 15 in 100,
    /// and None has 45 plus the last 5. Widening one arm narrows the next unless the later bounds
    /// move too. RefusedSession and the two identifier faults are missing because HostileServer
    /// decides on them itself.
    /// </summary>
    public static HostileFault ForBatch(Random random) => random.Next(100) switch
    {
        < 45 => HostileFault.None,
        < 60 => HostileFault.WrongKind,
        < 66 => HostileFault.HugeNumbers,
        < 72 => HostileFault.MissingReply,
        < 76 => HostileFault.WrongClass,
        < 79 => HostileFault.Retyped,
        < 83 => HostileFault.ForgedLog,
        < 85 => HostileFault.Huge,
        < 87 => HostileFault.HugeUntold,
        < 90 => HostileFault.Garbage,
        < 93 => HostileFault.CutShort,
        < 95 => HostileFault.Broken,
        _ => HostileFault.None,
    };

    /// <summary>For what is not a batch: the version gate, documents, pictures and the social network's pages.</summary>
    public static HostileFault ForDocument(Random random) => random.Next(100) switch
    {
        < 80 => HostileFault.None,
        < 85 => HostileFault.Huge,
        < 90 => HostileFault.HugeUntold,
        < 95 => HostileFault.Garbage,
        _ => HostileFault.CutShort,
    };

    /// <summary>The text of a batch's replies, spoiled as the fault says.</summary>
    public static string Damage(string text, HostileFault fault, Random random)
    {
        // Comes before the parsing, as it replaces the text whatever that holds.
        if (fault == HostileFault.ForgedLog)
            return kForged;
        if (fault == HostileFault.None || Json.ParseMap(text) is not { } body || body.List(WireBatch.kListKey) is not { } replies)
            return text;

        switch (fault)
        {
            case HostileFault.RefusedSession:
                // Each reply is replaced and none removed, so the replies still match the requests
                // by position.
                for (int i = 0; i < replies.Count; i++)
                    replies[i] = Json.ParseMap(new SessionAuthenticationError { message = "Refused." }.Serialise());
                break;
            // Later replies move up one place: of three, with the second removed, the third stands
            // where the second was. The guard matters, as random.Next(0) gives 0 and RemoveAt(0)
            // throws on an empty list.
            case HostileFault.MissingReply when replies.Count > 0:
                replies.RemoveAt(random.Next(replies.Count));
                break;
            case HostileFault.WrongClass when replies is [JsonMap, ..]:
                ((JsonMap)replies[random.Next(replies.Count)]!)[WispNetSerialisable.kClassKey] = s_OtherClasses[random.Next(s_OtherClasses.Length)];
                break;
            case HostileFault.WrongKind:
                SpoilOneMember(replies, random);
                break;
            case HostileFault.HugeNumbers:
                return Json.Write(Renumber(body));
            case HostileFault.Retyped:
                return Json.Write(Retype(body, random));
        }

        // Faults without a case also end here, such as OtherIdentifier, whose damage
        // SwapIdentifier has already done; their text is merely written anew.
        return Json.Write(body);
    }

    /// <summary>The sign-in replies of a batch, each naming another identity that the player is to take as his.</summary>
    public static string SwapIdentifier(string text, HostileFault fault)
    {
        if (Json.ParseMap(text) is not { } body || body.List(WireBatch.kListKey) is not { } replies)
            return text;
        foreach (var reply in replies.OfType<JsonMap>())
        {
            if (reply.Text(WispNetSerialisable.kClassKey) == typeof(SimpleSignInResponse).FullName)
                reply[nameof(SimpleSignInResponse.NewIdentifier)] = fault == HostileFault.HugeIdentifier
                    ? kHugeIdentifier
                    : kOtherIdentifier;
        }
        return Json.Write(body);
    }

    /// <summary>
    /// IsSwapped recognises this and the long identity by equality, so both must stay fixed for the
    /// whole run.
    /// </summary>
    private const string kOtherIdentifier = "QW5vdGhlclBsYXllcnNJZGVudGl0eUdpdmVuQnlUaGVTZXJ2ZXI=";
    private static readonly string kHugeIdentifier = new('A', 100_000);

    /// <summary>Whether the identity is one that <see cref="SwapIdentifier"/> told the game to take.</summary>
    public static bool IsSwapped(string? identifier) => identifier == kOtherIdentifier || identifier == kHugeIdentifier;

    /// <summary>A channel message, spoiled in one member, or replaced by rubbish.</summary>
    public static string DamageMessage(string text, Random random)
    {
        // One message in four becomes rubbish: half of those the forged log text, half a run of 1
        // to 199 opening braces, which nest deeply without ever closing.
        if (random.Next(4) == 0)
            return random.Next(2) == 0 ? kForged : new string('{', random.Next(1, 200));
        if (Json.ParseMap(text) is not { } message)
            return text;
        // The walk starts from a list, so the message is wrapped in one and edited in place. The
        // walk may also end without touching it, and then it is sent with its values unchanged.
        SpoilOneMember([message], random);
        return Json.Write(message);
    }

    public static byte[] Garbage(Random random)
    {
        // 1 to 4,095 bytes, since the upper bound of Next is exclusive; never an empty body.
        byte[] bytes = new byte[random.Next(1, 4096)];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>As much of a 200 MB reply as the game takes before it hangs up.</summary>
    public static async Task SendHuge(Stream stream, bool says)
    {
        // Without a length, only the closing of the connection tells the game where the body ends,
        // so it can't refuse the reply by its head.
        string length = says ? $"Content-Length: {kHugeBytes}\r\n" : "";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\n{length}\r\n{{\"r\": [\""));
        byte[] chunk = new byte[64 << 10];
        Array.Fill(chunk, (byte)'x');
        // When the game hangs up, WriteAsync throws and the loop ends there; HostileServer.Answer
        // catches it.
        for (long sent = 0; sent < kHugeBytes; sent += chunk.Length)
            await stream.WriteAsync(chunk);
    }

    private static void SpoilOneMember(List<object?> values, Random random)
    {
        // Down to a member at any depth, keeping the class names, without which nothing would be read at all.
        object? value = values;
        // Each turn goes one level down, and after eight the walk gives up with nothing spoiled.
        for (int depth = 0; depth < 8; depth++)
        {
            switch (value)
            {
                // One time in four the guard fails and the walk stops here with nothing spoiled;
                // an empty list does the same, and so has no index to draw.
                case List<object?> { Count: > 0 } list when random.Next(4) > 0:
                    int index = random.Next(list.Count);
                    // A plain value is replaced at once. A map or list is replaced whole one time
                    // in three and otherwise entered, so damage falls at differing depths.
                    if (list[index] is not (JsonMap or List<object?>) || random.Next(3) == 0)
                    {
                        list[index] = Any(random);
                        return;
                    }

                    value = list[index];
                    break;
                // A map with nothing but its class name falls to the default and stays whole. For
                // one whose only other member is the list ["a", "b"], that list is replaced in one
                // case of three; otherwise the next turn may replace "a" or "b".
                case JsonMap map when map.Keys.Where(key => key != WispNetSerialisable.kClassKey).ToArray() is { Length: > 0 } keys:
                    string key = keys[random.Next(keys.Length)];
                    if (map[key] is not (JsonMap or List<object?>) || random.Next(3) == 0)
                    {
                        map[key] = Any(random);
                        return;
                    }

                    value = map[key];
                    break;
                default:
                    return;
            }
        }
    }

    /// <summary>
    /// The draw ignores the old value, so a text may also become another text.
    /// </summary>
    private static object? Any(Random random) => s_WrongKinds[random.Next(s_WrongKinds.Length)];

    /// <summary>
    /// Builds a new tree and changes only whole numbers: {"a": 3, "b": [1, 2.5]} becomes {"a":
    /// 4294967303, "b": [4294967303, 2.5]}.
    /// </summary>
    private static object? Renumber(object? value) => value switch
    {
        JsonMap map => new JsonMap(map.Select(member => KeyValuePair.Create(member.Key, Renumber(member.Value)))),
        List<object?> list => list.ConvertAll(Renumber),
        long => kHugeNumber,
        _ => value,
    };

    /// <summary>
    /// Maps and lists keep their shape and class names keep their text, so the reply is still taken
    /// for its class; each other plain value, null included, is drawn anew.
    /// </summary>
    private static object? Retype(object? value, Random random) => value switch
    {
        JsonMap map => new JsonMap(map.Select(member => KeyValuePair.Create(member.Key,
            member.Key == WispNetSerialisable.kClassKey ? member.Value : Retype(member.Value, random)))),
        List<object?> list => list.ConvertAll(item => Retype(item, random)),
        _ => Any(random),
    };
}
