/*
 * Packs assets, and whatever assets their fields reach, into a zip archive in memory. Write calls
 * Store for each given asset; Store names it, queues its entries in m_Entries and returns the
 * name, and Value calls Store again when a field holds another asset. The archive is made only
 * after everything is queued, so an unsupported value throws before any of it is written. Names
 * and entries are not cleared, so use a new writer for each bundle.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Backlot.Engine.BundleFormat;

namespace Backlot.Engine;

/// <summary>Writes one bundle. Whatever it can't store is an error, never left out.</summary>
internal sealed class BundleWriter
{
    /// <summary>
    /// One fixed stamp for the entries, so that the time of packing doesn't change the bytes.
    /// </summary>
    private static readonly DateTimeOffset kNoDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Compares by reference, so two assets that are equal but separate keep separate entries.
    /// </summary>
    private readonly Dictionary<object, string> m_Names = new(ReferenceEqualityComparer.Instance);
    private readonly List<(string Name, byte[] Bytes)> m_Entries = [];
    private List<SceneElement> m_Tree = [];

    public byte[] Write(IEnumerable<object> assets)
    {
        // The argument is evaluated first, so the contents entry is queued after the assets that
        // it lists.
        Add(AssetBundle.kContents, new JsonArray([.. assets.Select(asset => (JsonNode)Store(asset))]));
        using var file = new MemoryStream();
        // This inner block must end before ToArray, because disposing the archive writes its
        // directory of entries.
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in m_Entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Fastest);
                entry.LastWriteTime = kNoDate;
                // Closed on each turn of the loop, since an archive being created allows one open
                // entry at a time.
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return file.ToArray();
    }

    private void Add(string name, JsonNode json) => m_Entries.Add((name, Encoding.UTF8.GetBytes(json.ToJsonString())));

    private string Store(object asset)
    {
        if (m_Names.TryGetValue(asset, out string? name))
            return name;
        // The count is read before the asset is added, so the first name starts with 0 and the
        // next with 1, which keeps names unique. Naming it before its fields are visited lets
        // assets that refer to each other end in a name, not endless recursion.
        m_Names[asset] = name = m_Names.Count + asset switch
        {
            Texture => kPicture,
            TextAsset => kText,
            Mesh => kMesh,
            Material => kMaterial,
            AnimationClip => kClip,
            SceneObject => kTree,
            _ => throw new NotSupportedException($"A bundle can't hold {asset}."),
        };

        if (asset is SceneObject root)
        {
            // Set before Tree runs, because Value looks up the index of each referred element
            // here.
            m_Tree = [.. ElementsOf(root)];
            Add(name, Tree(root));
        }
        else if (((asset as Texture)?.ToPng() ?? (asset as TextAsset)?.Bytes) is { } bytes)
        {
            m_Entries.Add((name, bytes));
            Add(name + kSettings, Fields(asset));
        }
        else
        {
            Add(name, Fields(asset is AnimationClip clip ? PackedClip.Of(clip) : asset));
        }

        return name;
    }

    /// <summary>
    /// The reader requires each of these keys. The Transform is left out of the components because
    /// its pose is stored under the three keys before them.
    /// </summary>
    private JsonObject Tree(SceneObject node) => new()
    {
        ["name"] = node.Name,
        ["tag"] = node.Tag,
        ["layer"] = node.Layer,
        ["active"] = node.ActiveSelf,
        ["position"] = Value(node.Transform.LocalPosition),
        ["rotation"] = Value(node.Transform.LocalRotation),
        ["scale"] = Value(node.Transform.LocalScale),
        ["components"] = new JsonArray([.. node.Components.Where(component => component is not Transform).Select(Component)]),
        ["children"] = new JsonArray([.. node.Transform.Children.Select(child => Tree(child.Object))]),
    };

    /// <summary>
    /// Matches the exact type, so a class derived from an allowed one is refused unless it is in
    /// the table itself.
    /// </summary>
    private JsonObject Component(Component component) => AssetBundle.ComponentTypes.ContainsValue(component.GetType())
        ? new() { ["type"] = component.GetType().Name, ["fields"] = Fields(component) }
        : throw new NotSupportedException($"A bundle can't hold {component}: its type has not been allowed.");

    private JsonObject Fields(object owner) =>
        new(AuthoredShape.Of(owner.GetType())
            .Fields.Select(field => KeyValuePair.Create(KeyOf(field), Value(field.GetValue(owner)))));

    /// <summary>
    /// Arrays are lists too, so plain ones must be caught before the list case to become base64.
    /// Strings are caught before the enumerable case, which would refuse them. A map with keys
    /// other than strings throws in the cast.
    /// </summary>
    private JsonNode? Value(object? value) => value switch
    {
        null => null,
        IConvertible => JsonSerializer.SerializeToNode(value),
        Asset asset => Store(asset),
        SceneElement element => m_Tree.IndexOf(element) is >= 0 and int place
            ? place
            : throw new NotSupportedException($"A bundled object refers to {element}, which is outside its tree."),
        Array array when array.GetType().GetElementType() is { } item && IsPlain(item) =>
            Convert.ToBase64String(BytesOf(array, item)),
        IList list => new JsonArray([.. list.Cast<object?>().Select(Value)]),
        IDictionary map => new JsonObject(map.Keys.Cast<string>().Select(key => KeyValuePair.Create(key, Value(map[key])))),
        Delegate or IEnumerable => throw new NotSupportedException($"A bundle can't hold a {value.GetType().Name}."),
        _ => Fields(value),
    };
}
