namespace Backlot.Game;

/// <summary>A kind of pickup as the scene knows it: where on the hero it is collected, and its effects.</summary>
public sealed class TBPickupData
{
    /// <summary>The kind of pickup.</summary>
    public required TBPickupDefinition DataReference;

    /// <summary>The centre of the kind's collection box.</summary>
    public required Transform CollectionOrigin;

    public ParticleSystem? PickupEffect { get; internal set; }
    public ParticleSystem? PickupLoopingEffect { get; internal set; }

    public Bounds CollectionBox => new(CollectionOrigin.Position, DataReference.CollectionSize * 2);

    /// <summary>Where a kind that pulls other pickups in gets hold of them.</summary>
    public Bounds PullBox => new(CollectionOrigin.Position, DataReference.m_Size * 2);
}
