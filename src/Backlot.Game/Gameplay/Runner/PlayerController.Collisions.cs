/*
 * Routes collider entries and exits from the base class's overrides to Contacts, and zone effects
 * to Triggers, so the state of a collision is kept in those two objects. The rest of the hero asks
 * through these members: the lane switch, for one, uses CanClimbCollision to choose between a
 * stumble and a bounce.
 */
namespace Backlot.Game;

// What the hero runs into (HeroCollisions) and the zones that he runs through (HeroTriggers), as others ask for them.
public sealed partial class PlayerController
{
    internal HeroCollisions Contacts { get; }
    internal HeroTriggers Triggers { get; }

    public eDamageState m_DamageState => Contacts.DamageState;
    public Collider? DamageCollider => Contacts.m_DamageCollider;

    /// <summary>
    /// Contacts gets the collider alone; the hit's point and distance and the layer stop here.
    /// </summary>
    protected override void OnColliderEnterInternal(CastHit hit, int trackLayer) =>
        Contacts.OnColliderEnterInternal(hit.Collider);

    protected override void OnColliderExitInternal(Collider collider) => Contacts.OnColliderExitInternal(collider);

    public Vector3 GetTumoCollisionFront() => Contacts.GetTumoCollisionFront();
    public void TriggeObstacle(Collider collider) => Contacts.TriggeObstacle(collider);
    public void ObstacleHit(string tag, Collider collider) => Contacts.ObstacleHit(tag, collider);
    public void HurtTumoSoft(TrackObjectCollision? collision, bool damage) => Contacts.HurtTumoSoft(collision, damage);
    public void LogDeathMetrics(TrackObjectCollision? collision, string tag) => Contacts.LogDeathMetrics(collision, tag);
    public void PlayHurtAnims() => Contacts.PlayHurtAnims();
    public bool CanClimbCollision(CastHit hit) => Contacts.CanClimbCollision(hit);
    /// <summary>
    /// HitSideWall leaves off its own handling when this is true; the side probe ignores the
    /// answer.
    /// </summary>
    public bool EngageWarden(Collider collider) => Contacts.EngageWarden(collider);
    public void IncrementObjectsDestroyedChallenges() => Contacts.IncrementObjectsDestroyedChallenges();

    public void TriggeEffect(Collider collider) => Triggers.TriggeEffect(collider);
    public void TriggerExitTheme() => Triggers.TriggerExitTheme();

    // Called by name, by the theme exit and by scenes.
    public void FadeDelayWhite() => UI.Instance.FadeScreen(true, Colour.White, null, 0);
    /// <summary>
    /// The compiler can't check callers that go by name, so a rename would fail only at run time.
    /// </summary>
    public void FadeDelayBlack() => UI.Instance.FadeScreen(true, Colour.Black, null, 0);
    public void OnThemeChangeComplete() => UI.Instance.FadeScreen(false, Colour.White, null, 0);
}
