namespace Backlot.Game;

/// <summary>
/// A pickup that pulls others in. Its size is the reach of that pull; its own model has to be touched like any other.
/// </summary>
public abstract class AttractingPickup : TBPickupDefinition
{
    public override Vector3 CollectionSize => s_UsualSize;
}
