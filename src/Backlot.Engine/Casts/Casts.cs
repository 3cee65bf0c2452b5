namespace Backlot.Engine;

/// <summary>
/// Sweeps rays, spheres and capsules against the live colliders on the layers of a mask. A first-hit cast skips a collider
/// that it starts in or on; an all-hit cast reports it at distance 0. A capsule's ends are the centres of its spheres.
/// </summary>
public static class Casts
{
    /// <summary>Every layer but 2, which is for what casts should ignore.</summary>
    public const int kDefaultMask = ~(1 << 2);

    public static bool Ray(Vector3 origin, Vector3 direction, float length, int mask, out CastHit hit) =>
        Sphere(origin, 0, direction, length, mask, out hit);

    public static bool Sphere(Vector3 centre, float radius, Vector3 direction, float length, int mask, out CastHit hit) =>
        Capsule(centre, centre, radius, direction, length, mask, out hit);

    public static bool Capsule(
        Vector3 endA, Vector3 endB, float radius, Vector3 direction, float length, int mask, out CastHit hit)
    {
        var sweep = new Sweep(endA, endB, radius, direction, length);
        hit = default;
        bool found = false;
        foreach (Collider collider in Collider.Live.Members)
        {
            if (IsOn(mask, collider) && sweep.Hits(collider, out CastHit next) && next.Distance > 0
                && (!found || IsBefore(next, hit)))
                (hit, found) = (next, true);
        }

        return found;
    }

    /// <summary>Refills <paramref name="hits"/>, nearest first.</summary>
    public static void SphereAll(Vector3 centre, float radius, Vector3 direction, float length, int mask, List<CastHit> hits) =>
        CapsuleAll(centre, centre, radius, direction, length, mask, hits);

    /// <summary>Refills <paramref name="hits"/>, nearest first.</summary>
    public static void CapsuleAll(
        Vector3 endA, Vector3 endB, float radius, Vector3 direction, float length, int mask, List<CastHit> hits)
    {
        var sweep = new Sweep(endA, endB, radius, direction, length);
        hits.Clear();
        foreach (Collider collider in Collider.Live.Members)
        {
            if (!IsOn(mask, collider) || !sweep.Hits(collider, out CastHit hit))
                continue;
            int index = hits.Count;
            while (index > 0 && IsBefore(hit, hits[index - 1]))
                index--;
            hits.Insert(index, hit);
        }
    }

    private static bool IsOn(int mask, Collider collider) => (mask & 1 << collider.Object.Layer) != 0;

    private static bool IsBefore(CastHit a, CastHit b) =>
        a.Distance < b.Distance || (a.Distance == b.Distance && a.Collider.Order < b.Collider.Order);
}
