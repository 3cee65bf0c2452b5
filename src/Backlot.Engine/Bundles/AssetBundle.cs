namespace Backlot.Engine;

/// <summary>
/// Content that travels as one file: a zip of meshes, pictures, clips, texts and object trees. It holds data only, and can
/// name no component types but those registered here.
/// </summary>
public sealed class AssetBundle
{
    internal const string kContents = "contents.json";

    // Under the names they were packed with, since whoever loads one may rename it.
    private readonly List<(string Name, object Asset)> m_Assets;

    private AssetBundle(List<object> assets) => m_Assets = assets.ConvertAll(asset => (NameOf(asset), asset));

    internal static Dictionary<string, Type> ComponentTypes { get; } =
        new[] { typeof(MeshRenderer), typeof(SkinnedMeshRenderer) }.ToDictionary(type => type.Name);

    /// <summary>Lets bundles hold components of this type, with whatever plain data their authored fields lead to.</summary>
    public static void Allow<T>() where T : Component, new() => ComponentTypes[typeof(T).Name] = typeof(T);

    /// <summary>Packs assets and dormant object trees under their names. Equal content gives equal bytes.</summary>
    public static byte[] Pack(IEnumerable<object> assets) => new BundleWriter().Write(assets);

    /// <summary>None when the bytes are not a whole, sound bundle.</summary>
    public static AssetBundle? Open(byte[] bytes)
    {
        try
        {
            return new AssetBundle(BundleReader.Read(bytes));
        }
        catch (Exception fault)
        {
            // The bytes may come from anywhere, and can be wrong in more ways than are worth telling apart.
            Log.Warning($"[Bundles] Can't open a bundle: {fault.Message}");
            return null;
        }
    }

    /// <summary>The name's letter case doesn't matter. An object tree also loads as one of its root's components.</summary>
    public object? Load(string? name, Type type) =>
        OfType(m_Assets.Where(entry => entry.Name.Equals(name, StringComparison.OrdinalIgnoreCase)), type).FirstOrDefault();

    public object[] LoadAll(Type type) => [.. OfType(m_Assets, type)];

    /// <summary>What was loaded from it stays usable, unless its object trees are destroyed with it.</summary>
    public void Unload(bool destroyLoaded)
    {
        foreach (var tree in m_Assets.Select(entry => entry.Asset).OfType<SceneObject>().Where(_ => destroyLoaded))
            tree.DestroyNow();
        m_Assets.Clear();
    }

    private static string NameOf(object asset) => asset is SceneObject tree ? tree.Name : ((Asset)asset).Name;

    private static IEnumerable<object> OfType(IEnumerable<(string Name, object Asset)> entries, Type type) =>
        entries.Select(entry => entry.Asset)
            .Select(asset => type.IsInstanceOfType(asset) ? asset : (asset as SceneObject)?.Get(type)).OfType<object>();
}
