using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Backlot.Engine;

/// <summary>
/// What the writer and reader of bundles agree on. The contents file lists the entries that can be loaded by name. An entry
/// is a PNG picture, a text, or JSON holding authored fields by name, in which an asset is its entry's name and an
/// object or component of the same tree is its place in <see cref="ElementsOf"/>.
/// </summary>
internal static class BundleFormat
{
    /// <summary>Ending of an entry that is a PNG picture.</summary>
    public const string kPicture = ".png";

    /// <summary>Ending of an entry that is plain text.</summary>
    public const string kText = ".txt";

    /// <summary>Ending of an entry that is a mesh.</summary>
    public const string kMesh = ".mesh";

    /// <summary>Ending of an entry that is a material.</summary>
    public const string kMaterial = ".material";

    /// <summary>Ending of an entry that is an animation clip.</summary>
    public const string kClip = ".clip";

    /// <summary>Ending of an entry that is a tree of scene objects.</summary>
    public const string kTree = ".tree";

    /// <summary>Beside each picture and text, an entry with this added holds its name and settings.</summary>
    public const string kSettings = ".json";

    /// <summary>Every object of a tree, each followed by its components and then its children.</summary>
    public static IEnumerable<SceneElement> ElementsOf(SceneObject root) =>
        [root, .. root.Components, .. root.Transform.Children.SelectMany(child => ElementsOf(child.Object))];

    /// <summary>A property's name for the field behind it.</summary>
    public static string KeyOf(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    /// <summary>Arrays of such values are stored as their bytes.</summary>
    public static bool IsPlain(Type type) =>
        type.IsPrimitive || (type.IsValueType && AuthoredShape.Of(type).Fields.All(field => IsPlain(field.FieldType)));

    public static int SizeOf(Type plain) => RuntimeHelpers.SizeOf(plain.TypeHandle);

    public static Span<byte> BytesOf(Array values, Type plain) =>
        MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(values), values.Length * SizeOf(plain));
}
