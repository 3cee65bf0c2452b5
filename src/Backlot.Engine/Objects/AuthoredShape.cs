using System.Collections.Concurrent;
using System.Reflection;

namespace Backlot.Engine;

/// <summary>Which fields of a type are authored, and so are copied by a clone. Worked out once for each type.</summary>
public sealed class AuthoredShape
{
    private const BindingFlags kDeclared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    // Templates are made and cloned on spare cores too.
    private static readonly ConcurrentDictionary<Type, AuthoredShape> s_Shapes = [];
    private static readonly ConcurrentDictionary<Type, bool> s_Leaves = [];

    private AuthoredShape(Type type)
    {
        Fields = [.. AuthoredFields(type)];
        LeafFields = [.. Fields.Where(field => IsLeaf(field.FieldType))];
        BranchFields = [.. Fields.Except(LeafFields)];
        HasEmptyConstructor = type.GetConstructor(kDeclared, Type.EmptyTypes) is not null;
    }

    public IReadOnlyList<FieldInfo> Fields { get; }

    internal FieldInfo[] LeafFields { get; }
    internal FieldInfo[] BranchFields { get; }
    internal bool HasEmptyConstructor { get; }

    public static AuthoredShape Of(Type type)
    {
        if (!s_Shapes.TryGetValue(type, out AuthoredShape? shape))
            s_Shapes[type] = shape = new AuthoredShape(type);
        return shape;
    }

    /// <summary>Whether a value of this type is copied by assignment: plain values, texts and assets.</summary>
    internal static bool IsLeaf(Type type)
    {
        if (!s_Leaves.TryGetValue(type, out bool isLeaf))
        {
            s_Leaves[type] = isLeaf = type.IsPrimitive || type.IsEnum || type == typeof(string)
                || type.IsAssignableTo(typeof(Asset)) || type.IsAssignableTo(typeof(MemberInfo))
                || (type.IsValueType && type.GetFields(kDeclared).All(field => IsLeaf(field.FieldType)));
        }

        return isLeaf;
    }

    private static IEnumerable<FieldInfo> AuthoredFields(Type type) =>
        (type.BaseType is { } baseType ? AuthoredFields(baseType) : [])
        .Concat(type.GetFields(kDeclared).Where(field => type.IsValueType || IsAuthored(field)));

    private static bool IsAuthored(FieldInfo field)
    {
        const string kBackingSuffix = ">k__BackingField";
        if (field.IsDefined(typeof(AuthoredAttribute)))
            return true;
        if (!field.Name.EndsWith(kBackingSuffix, StringComparison.Ordinal))
            return field.IsPublic && !field.IsDefined(typeof(NotClonedAttribute));

        // Without any setter, a public property is a list that initialisers fill, or a constructor's argument.
        return field.DeclaringType?.GetProperty(
            field.Name[1..^kBackingSuffix.Length], kDeclared) is { GetMethod.IsPublic: true } property
            && property.SetMethod is null or { IsPublic: true }
            && !property.IsDefined(typeof(NotClonedAttribute));
    }
}
