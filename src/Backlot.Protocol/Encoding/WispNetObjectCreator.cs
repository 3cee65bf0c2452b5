using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace WispNetClient;

/// <summary>Makes wire objects by name. A name from outside can only ever choose from these fixed tables.</summary>
public static class WispNetObjectCreator
{
    private static readonly Type[] kNeverSent =
    [
        typeof(WispNetObject), typeof(WispNetRequest), typeof(WispNetResponse), typeof(WispNetClientSerialisable),
        typeof(WispnetNetworkAccessError),
    ];

    private static readonly Dictionary<string, Type> s_Catalogue = typeof(WispNetObject).Assembly.GetExportedTypes()
        .Where(type => type.IsAssignableTo(typeof(WispNetObject)))
        .Except(kNeverSent)
        .ToDictionary(NameOf);

    private static readonly ConcurrentDictionary<string, Type> s_PeerPayloads = new();

    /// <summary>Every request, reply and record that can travel.</summary>
    public static IReadOnlyCollection<Type> Catalogue => s_Catalogue.Values;

    /// <summary>Lets a payload class declared outside the catalogue be read where a payload is expected.</summary>
    public static void RegisterPayload<T>() where T : WispNetClientSerialisable => s_PeerPayloads[NameOf(typeof(T))] = typeof(T);

    /// <summary>A new reply or record; none for an unknown name or that of a request.</summary>
    public static WispNetObject? CreateObject(string? name) => Find(name, request: false) is { } type ? Create(type) : null;

    /// <summary>For the server: a request to be filled by reading.</summary>
    public static WispNetRequest? CreateRequest(string? name) =>
        Find(name, request: true) is { } type ? (WispNetRequest)Create(type) : null;

    // The game's own payloads are named without its namespace: "Outer+Nested".
    internal static string NameOf(Type type) =>
        type.DeclaringType is { } outer ? $"{outer.Name}+{type.Name}" : $"{type.Namespace}.{type.Name}";

    internal static Type? FindPayloadClass(string? name) =>
        name is null ? null : Find(name, request: false) ?? s_PeerPayloads.GetValueOrDefault(name);

    // Reading sets every field, so a class whose constructor takes them can do without it.
    internal static WispNetObject Create(Type type) =>
        (WispNetObject)(type.GetConstructor([])?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type));

    private static Type? Find(string? name, bool request) =>
        name is not null && s_Catalogue.TryGetValue(name, out var type) && type.IsAssignableTo(typeof(WispNetRequest)) == request
            ? type
            : null;
}
