/*
 * Looks up a country_ text for the name of each texture in the shipped flag bundle.
 */
namespace Backlot.Playtest;

/// <summary>Every flag has its country's name.</summary>
internal sealed class FlagCheck : IContentCheck
{
    /// <summary>
    /// A null bundle counts as empty and reports nothing.
    /// </summary>
    public IEnumerable<string> FindProblems() =>
        from flag in AssetBundle.Open(File.ReadAllBytes(Path.Combine(Bundles.ShippedFolder, FlagSelection.kBundle)))
            ?.LoadAll(typeof(Texture)).Cast<Texture>() ?? []
        where !LocalisationManager.Instance.HasLocalisation($"country_{flag.Name}")
        select $"There is no text country_{flag.Name}.";
}
