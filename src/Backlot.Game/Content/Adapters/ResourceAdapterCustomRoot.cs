/*
 * Puts a fixed folder in front of each path, then leaves the loading to the base adapter.
 */
namespace Backlot.Game;

/// <summary>Loads from one folder of the engine's resources.</summary>
public sealed class ResourceAdapterCustomRoot : DefaultResourcesAdapter
{
    public ResourceAdapterCustomRoot(string root)
    {
        if (root.Contains('\\') || root.StartsWith('/'))
        {
            throw new ArgumentException("CustomRootResourcesAdapter did not expect a path containing backslashes, "
                + "starting with a forward slash or ending without a forward slash '/' ");
        }

        // A missing final slash is added, so "Packs" becomes "Packs/" and "icon" loads from
        // "Packs/icon". An empty root stays empty, which leaves paths unchanged.
        CustomRoot = root.Trim() + (root == "" || root.EndsWith('/') ? "" : "/");
    }

    public string CustomRoot { get; set; }

    public override object? Load(string resourcesPath, Type type) => base.Load(CustomRoot + resourcesPath, type);

    public override IResourceAdapterRequest LoadAsync(string resourcesPath, Type type) =>
        base.LoadAsync(CustomRoot + resourcesPath, type);
}
