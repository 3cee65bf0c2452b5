using System.Collections.Concurrent;
using System.Reflection;

namespace Backlot.Protocol;

/// <summary>The fields of each wire class, in wire order.</summary>
public static class WireFields
{
    private const BindingFlags kOwnFields = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_Fields = new();

    public static IReadOnlyList<FieldInfo> Of(Type? type) => type is null ? [] : s_Fields.GetOrAdd(type, Find);

    private static FieldInfo[] Find(Type type) =>
        [.. Of(type.BaseType), .. type.GetFields(kOwnFields).OrderBy(field => field.MetadataToken)];
}
