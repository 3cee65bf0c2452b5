/*
 * Rebuilds the assets and scene trees that an archive's contents entry lists, in that order. Read
 * checks the archive as a whole, then passes each name to Listed, which loads an asset or builds a
 * tree. Asset and Fill work in a loop through Value: filling fields loads the assets they name,
 * and m_Assets lets later mentions share the same object. A tree takes two passes, first its nodes
 * and components, then the components' fields, because fields refer to elements by their index in
 * m_Tree.
 */
using System.IO.Compression;
using System.Text.Json;
using static Backlot.Engine.BundleFormat;

namespace Backlot.Engine;

/// <summary>Reads one bundle, whole. The file chooses no type but a component's, and that only from those allowed.</summary>
internal sealed class BundleReader(ZipArchive zip)
{
    /// <summary>
    /// 256 × 1,048,576 = 268,435,456 bytes. The shift is done in int, so 2048 &lt;&lt; 20 would
    /// overflow before it became a long.
    /// </summary>
    private const long kMaxBytes = 256 << 20;

    /// <summary>
    /// A generation of the tree costs two levels of JSON, the node's object and its children array,
    /// so the default limit of 64 would allow only about 32 generations.
    /// </summary>
    private static readonly JsonSerializerOptions kDeepJson = new() { MaxDepth = 256 };

    private readonly Dictionary<string, Asset> m_Assets = [];
    /// <summary>
    /// The elements of the tree being filled; Listed replaces it for each tree, so an index means
    /// nothing outside its own tree.
    /// </summary>
    private List<SceneElement> m_Tree = [];

    public static List<object> Read(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes));
        // Adds up the unpacked lengths that the archive declares, before an entry is opened or a
        // buffer allocated. Exactly the limit still passes.
        Require(zip.Entries.Sum(entry => entry.Length) <= kMaxBytes, "It is too large.");
        foreach (var entry in zip.Entries)
            Require(!entry.FullName.AsSpan().ContainsAny(@"/\:"), $"\"{entry.FullName}\" leaves its folder.");

        var reader = new BundleReader(zip);
        // An asset listed twice comes back as the same object twice, but a tree listed twice is
        // built twice, since only assets are cached.
        return [.. reader.Json(AssetBundle.kContents).EnumerateArray().Select(name => reader.Listed(Text(name)))];
    }

    /// <summary>
    /// The attribute tells the compiler that a false condition ends the method, so Tree can use the
    /// looked-up type as not null.
    /// </summary>
    private static void Require([DoesNotReturnIf(false)] bool condition, string fault)
    {
        if (!condition)
            throw new InvalidDataException(fault);
    }

    /// <summary>
    /// JSON null becomes an empty string, while a number, object or array makes GetString throw.
    /// </summary>
    private static string Text(JsonElement json) => json.GetString() ?? "";

    private static object New(Type type) => Activator.CreateInstance(type, nonPublic: true) ?? throw new InvalidDataException();

    // The graphics device trusts these lengths and indexes.
    private static bool IsSound(Mesh mesh) =>
        mesh.Triangles.All(index => index >= 0 && index < mesh.VertexCount)
        && new Array[] { mesh.Normals, mesh.Colours, mesh.Uvs, mesh.Glows, mesh.BoneIndices }
            .All(stream => stream.Length == 0 || stream.Length == mesh.VertexCount);

    private byte[] Bytes(string name)
    {
        var entry = zip.GetEntry(name) ?? throw new InvalidDataException($"It has no {name}.");
        byte[] bytes = new byte[entry.Length];
        using var stream = entry.Open();
        // Throws if the entry unpacks to fewer bytes than it declared, so no array is returned
        // with an unfilled tail.
        stream.ReadExactly(bytes);
        return bytes;
    }

    private JsonElement Json(string name) => JsonSerializer.Deserialize<JsonElement>(Bytes(name), kDeepJson);

    private object Listed(string name)
    {
        if (!name.EndsWith(kTree, StringComparison.Ordinal))
            return Asset(name);

        // Fields are filled last, since they may refer to any part of the tree.
        List<(Component, JsonElement)> unfilled = [];
        var root = Tree(Json(name), unfilled);
        // Must precede the filling, and must list elements in the order that the writer used,
        // because a stored reference is just an index into this list.
        m_Tree = [.. ElementsOf(root)];
        foreach (var (component, fields) in unfilled)
            Fill(component, fields);
        return root;
    }

    private Asset Asset(string name)
    {
        if (m_Assets.TryGetValue(name, out var asset))
            return asset;
        // A clip is built from finished values, so it is cached only after its packed form has
        // been filled.
        if (name.EndsWith(kClip, StringComparison.Ordinal))
            return m_Assets[name] = ((PackedClip)Fill(new PackedClip(), Json(name))).Unpack();

        // Cached before its fields are filled: an asset that refers back to itself, even through
        // others, then finds this object instead of loading without end.
        m_Assets[name] = asset = Path.GetExtension(name) switch
        {
            kPicture => Texture.FromPngLater(Bytes(name)) ?? throw new InvalidDataException($"{name} is no picture."),
            kText => new TextAsset(Bytes(name)),
            kMesh => new Mesh(),
            kMaterial => new Material(),
            _ => throw new InvalidDataException($"{name} is of no known kind."),
        };
        // Pictures and texts keep their content under the name itself and their fields in a second
        // entry; the other kinds have fields alone.
        Fill(asset, Json(asset is Texture or TextAsset ? name + kSettings : name));

        // Whatever it was when packed, a PNG picture's colours are not multiplied by their alpha.
        (asset as Texture)?.Premultiplied = false;
        // Has to follow Fill, which supplies the arrays. With 4 vertices, an index of 4 fails, and
        // so does a stream of 3 items, but an empty stream passes.
        Require(asset is not Mesh mesh || IsSound(mesh), $"{name} is no sound mesh.");
        return asset;
    }

    private SceneObject Tree(JsonElement json, List<(Component, JsonElement)> unfilled)
    {
        var node = new SceneObject(Text(json.GetProperty("name")))
        {
            Tag = Text(json.GetProperty("tag")),
            Layer = json.GetProperty("layer").GetInt32(),
            ActiveSelf = json.GetProperty("active").GetBoolean(),
        };
        node.Transform.SetLocalPose(Pose<Vector3>("position"), Pose<Quaternion>("rotation"), Pose<Vector3>("scale"));
        foreach (var component in json.GetProperty("components").EnumerateArray())
        {
            string typeName = Text(component.GetProperty("type"));
            // The name is only looked up in the table, never resolved to a type by reflection.
            Require(AssetBundle.ComponentTypes.TryGetValue(typeName, out var type), $"The component {typeName} is not allowed.");
            unfilled.Add((node.Add(type), component.GetProperty("fields")));
        }

        return node.With([.. json.GetProperty("children").EnumerateArray().Select(child => Tree(child, unfilled))]);

        // The default value is boxed once; Fill sets the fields inside that box and returns it,
        // and the cast copies the result out.
        T Pose<T>(string key) where T : struct => (T)Fill(default(T), json.GetProperty(key));
    }

    /// <summary>
    /// A key that is missing leaves the field at its default, and an unknown key is ignored. For a
    /// struct, use the returned box: the caller's own variable is unchanged.
    /// </summary>
    private object Fill(object owner, JsonElement json)
    {
        foreach (var field in AuthoredShape.Of(owner.GetType()).Fields)
        {
            if (json.TryGetProperty(KeyOf(field), out var value))
                field.SetValue(owner, Value(value, field.FieldType));
        }

        return owner;
    }

    /// <summary>
    /// The order of the cases matters: strings, numbers and enums are taken first, and references
    /// to assets and elements before the last case, which would build new objects for them.
    /// </summary>
    private object? Value(JsonElement json, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (json.ValueKind == JsonValueKind.Null)
            return null;
        if (type.IsAssignableTo(typeof(IConvertible)))
            return json.Deserialize(type);
        if (type.IsAssignableTo(typeof(Asset)))
            return Asset(Text(json));
        if (type.IsAssignableTo(typeof(SceneElement)))
            return m_Tree[json.GetInt32()];
        if (type.GetElementType() is { } item)
            return IsPlain(item) ? PlainArray(json.GetBytesFromBase64(), item) : ArrayOf(json, item);

        object value = New(type);
        if (value is IList list)
            json.EnumerateArray().ToList().ForEach(each => list.Add(Value(each, type.GenericTypeArguments[0])));
        else if (value is IDictionary map)
            json.EnumerateObject().ToList().ForEach(each => map.Add(each.Name, Value(each.Value, type.GenericTypeArguments[1])));
        else
            Fill(value, json);
        return value;
    }

    private static Array PlainArray(byte[] bytes, Type item)
    {
        // With items of 4 bytes, 12 bytes make 3 values. 10 bytes make 2, and the copy then throws
        // because 8 bytes of room can't take 10.
        var values = Array.CreateInstance(item, bytes.Length / SizeOf(item));
        bytes.CopyTo(BytesOf(values, item));
        return values;
    }

    private Array ArrayOf(JsonElement json, Type item)
    {
        var values = Array.CreateInstance(item, json.GetArrayLength());
        foreach (var (index, each) in json.EnumerateArray().Index())
            values.SetValue(Value(each, item), index);
        return values;
    }
}
