namespace Backlot.Game;

/// <summary>A rail's looks, some of whose meshes can wear a trick material until it goes back to its pool.</summary>
public sealed class GrindObjectModel : TrackObjectModel, IAssetTokenMessages
{
    /// <summary>The meshes that wear the trick material while the hero grinds the rail.</summary>
    public MeshRenderer?[] trickMeshTargets = [];

    /// <summary>The material for <see cref="ApplyTrickMaterial"/>, authored with the rail.</summary>
    public Material? trickMaterials;

    private Material?[] originalMaterials = [];

    public void ApplyTrickMaterial(Material material)
    {
        foreach (var target in trickMeshTargets)
            target?.Material = material;
    }

    public void RestoreOriginalMaterials()
    {
        for (int i = 0; i < originalMaterials.Length; i++)
        {
            if (originalMaterials[i] is { } material)
                trickMeshTargets[i]?.Material = material;
        }
    }

    public void OnTakenFromPool()
    {
    }

    public void OnReturnToPool() => RestoreOriginalMaterials();

    protected override void OnCreate()
    {
        originalMaterials = [.. trickMeshTargets.Select(target => target?.Material)];
        foreach (var _ in trickMeshTargets.Where(target => target is null))
            Log.Error($"TrickMeshTargets has null elements! Clear or set these in the GrindObjectModel:{Object.Name}");
    }
}
