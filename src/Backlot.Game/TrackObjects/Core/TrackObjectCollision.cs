namespace Backlot.Game;

/// <summary>Marks the root of a pooled template that holds a track object's colliders.</summary>
public class TrackObjectCollision : Behaviour, ValidationUtility.IValidatable
{
    /// <summary>Prefix of a collider's name that puts it in a named group of grind rails.</summary>
    public const string kGrindGroupPrefix = "Grind:";

    /// <summary>Coins spilled when an invincible hero smashes a destructible object.</summary>
    public const int kDestructableCoins = 5;

    /// <summary>Effect played where an invincible hero smashes something.</summary>
    public const string kDestructableParticles = "InvincibleHit";

    private static readonly PickupSpawner.PickupSpawnerData destructablePickup =
        new(PickupSpawner.PickupSpawnerData.ePickupShape.Ring, ePickups.CoinSmall, kDestructableCoins, 0);

    /// <summary>The name under which a death by this object is reported.</summary>
    public string metricDeathName = "";

    /// <summary>The colliders keep their own names, so the object can't be part of a grind group.</summary>
    public bool preserveColliderNames;

    private Collider[] colliders = [];
    private string[] defaultColliderNames = [];
    private string m_GrindGroup = "";
    private bool m_FoundColliders;

    protected string? TemplatePath => TrackSystemHelper.TryGetTemplatePath(Object);

    public static string? FindGrindGroup(Collider collider) =>
        collider.Object.Name.StartsWith(kGrindGroupPrefix, StringComparison.Ordinal)
            ? collider.Object.Name[kGrindGroupPrefix.Length..]
            : null;

    public static void OnDestructableHit() =>
        OnDestructableHit(PlayerController.Instance.m_TumoTransform.Position + Vector3.Up * 2);

    public static void OnDestructableHit(Vector3 position)
    {
        TrackParticleMgr.Instance.PlayAtPoint(kDestructableParticles, position, Quaternion.Identity);
        PickupSpawner.Instance.CreatePickup(destructablePickup, position);
        PlayerController.Instance.m_InvincibleAudios.PlayClip();
    }

    public virtual void RunValidation() => ColliderMeta.ValidateDeathName(metricDeathName, Object);

    /// <summary>Names every collider after the group, or gives each its own name back when there is none.</summary>
    public void SetGrindGroup(string? group)
    {
        group ??= "";
        if (group == m_GrindGroup)
            return;

        FindColliders();
        m_GrindGroup = group;
        for (int i = 0; i < colliders.Length; i++)
            colliders[i].Object.Name = group.Length == 0 ? defaultColliderNames[i] : kGrindGroupPrefix + group;
    }

    /// <summary>Sets the grind group, unless the colliders have to keep their names.</summary>
    public void JoinGroup(string? group)
    {
        if (!preserveColliderNames)
            SetGrindGroup(group);
    }

    public void ResetColliderNames() => JoinGroup(null);

    protected IEnumerable<CollisionEventBroadcaster> Broadcasters() =>
        Object.GetAllInChildren<CollisionEventBroadcaster>(includeInactive: true);

    protected void ValidateHasColliders(string kind)
    {
        if (Object.GetInChildren<Collider>(includeInactive: true) is null)
            throw new InvalidOperationException($"No Colliders {kind} {TemplatePath}");
    }

    /// <summary>The complaint when no collider could tell this component of the hero; none when one can.</summary>
    protected string? FindBroadcasterFault(string kind) =>
        Object.Get<Collider>() is null && !Broadcasters().Any()
            ? "No CollisionEventBroadcaster's on child colliders to pass collision message to "
              + $"{kind} {TemplatePath}"
            : null;

    // Not left to the creation hook, which has not run on an instance that was never shown.
    private void FindColliders()
    {
        if (m_FoundColliders)
            return;

        m_FoundColliders = true;
        colliders = [.. Object.GetAllInChildren<Collider>(includeInactive: true)];
        defaultColliderNames = [.. colliders.Select(collider => collider.Object.Name)];
    }
}
