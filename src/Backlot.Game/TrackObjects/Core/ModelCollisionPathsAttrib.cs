namespace Backlot.Game;

/// <summary>Marks a field of model and collision paths, and says which paths suit its models and which its collisions.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ModelCollisionPathsAttrib : Attribute
{
    public ModelCollisionPathsAttrib(bool keepInSync, string prefix, string modelSuffix, string collisionSuffix,
        string[]? includeThemes = null, string[]? excludeThemes = null)
    {
        keepCollisionInSync = keepInSync;
        (this.modelSuffix, this.collisionSuffix) = (modelSuffix, collisionSuffix);
        modelAttrib = new ResManAsset(prefix, modelSuffix, null, includeThemes, excludeThemes);
        collisionAttrib = new ResManAsset(prefix, collisionSuffix, null, includeThemes, excludeThemes);
    }

    public ResManAsset modelAttrib { get; }
    public ResManAsset collisionAttrib { get; }

    /// <summary>The collision follows the model: the same path with the collision suffix in place of the model's.</summary>
    public bool keepCollisionInSync { get; }

    private string modelSuffix { get; }
    private string collisionSuffix { get; }

    /// <summary>What is wrong with a pair of paths under these filters; nothing for a pair that suits them.</summary>
    public IEnumerable<string> Problems(ModelCollisionPaths paths)
    {
        if (paths.model.Length > 0 && !modelAttrib.Accepts(paths.model))
            yield return $"the model {paths.model} lies outside {modelAttrib}";
        if (paths.collision.Length > 0 && !collisionAttrib.Accepts(paths.collision))
            yield return $"the collision {paths.collision} lies outside {collisionAttrib}";
        if (!keepCollisionInSync || !paths.model.EndsWith(modelSuffix, StringComparison.Ordinal))
            yield break;
        if (paths.collision.Length == 0)
            yield return $"the model {paths.model} has no collision";
        else if (paths.collision != paths.model[..^modelSuffix.Length] + collisionSuffix)
            yield return $"the collision {paths.collision} is not the one of the model {paths.model}";
    }
}
