namespace Backlot.Engine;

/// <summary>Where a cast first touched one collider.</summary>
/// <param name="Collider">What it touched.</param>
/// <param name="Distance">How far the cast shape had travelled; exactly 0 when it overlapped from the start.</param>
/// <param name="Point">The contact, on the collider's surface.</param>
/// <param name="Normal">Of length 1, out of the collider.</param>
public readonly record struct CastHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal);
