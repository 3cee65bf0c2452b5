namespace Backlot.Game;

/// <summary>
/// The referee who showed the yellow card. While the chase lasts he runs behind the hero and beside his steps, nearer as it
/// closes in, and drops back out of sight when it runs out; a second stumble while he is there lets him catch the hero up.
/// He keeps to the side of the hero away from the camera's line to him, and off whatever is solid: when that side is no
/// longer his, he drops back behind the camera, and comes in again on the other.
/// </summary>
public sealed class Pursuer : Behaviour
{
    /// <summary>Places him on the trail. It should tick after this, so that it takes this frame's distance.</summary>
    public required FollowObject m_Follower;

    /// <summary>What the player sees, hidden while nobody chases: it stands aside of the trail by <see cref="m_Aside"/>.</summary>
    public required SceneObject m_Body;

    /// <summary>Plays his clips on the body.</summary>
    public required Animation m_Animation;

    /// <summary>The clip played while he chases, and the one faded into, over 0.15 s, when he catches the hero.</summary>
    public required string m_RunClip, m_CaughtClip;

    /// <summary>Sounds as he comes into sight, and as he catches the hero; either may be left out.</summary>
    public AudioPoolClip? m_Whistle, m_Caught;

    /// <summary>How far behind the hero he runs, out of the camera's view at the start of a chase and at its end.</summary>
    public float m_FarDistance = 5, m_NearDistance = 1.3f;

    /// <summary>
    /// Where he stops when he catches the hero: beside him and this far past his feet, so that the camera that looks back at
    /// the fallen hero sees them both; and in how many seconds he gets there.
    /// </summary>
    public float m_CaughtAhead = 0.4f, m_CatchSeconds = 0.5f;

    /// <summary>How far he keeps to the side of the hero's steps.</summary>
    public float m_Aside = 1.1f;

    /// <summary>How far behind the hero he is out of the camera's sight, behind its lens.</summary>
    public float m_OutOfSight = 10;

    /// <summary>Seconds in which he drops back out of sight, and in which he comes back from there.</summary>
    public float m_DropSeconds = 0.3f, m_ComeSeconds = 0.7f;

    /// <summary>Metres from his middle to his shoulders, and his height, as solid things and the camera's view see him.</summary>
    public float m_Girth = 0.4f, m_Height = 2.3f;

    private const int kSolidMask = (int)GameController.GameLayersFlags.Obstacles;
    private const int kFloorMask = (int)GameController.GameLayersFlags.Rideable;

    /// <summary>Metres ahead of where he runs that he keeps clear of solid things, so that he never runs into one.</summary>
    private const float kLookAhead = 2;

    private readonly List<CastHit> m_Hits = [];
    private bool m_Shown, m_HasCaught;
    private float m_CatchTime;

    /// <summary>-1 on the hero's left, 1 on his right.</summary>
    private float m_Side = 1;

    /// <summary>0 at his place in the chase, 1 out of sight behind the camera.</summary>
    private float m_Back = 1;

    private static PlayerController Hero => PlayerController.Instance;

    protected override void OnStart() => Show(false);

    protected override void Tick()
    {
        if (m_Shown && !m_HasCaught && Hero.TumoState == PlayerController.eState.Damaged)
        {
            m_HasCaught = true;
            m_CatchTime = 0;
            m_Caught?.PlayClip();
            m_Animation.CrossFade(m_CaughtClip, 0.15f);
        }

        if (m_HasCaught)
        {
            CatchUp();
            return;
        }

        float closeness = Warden.InstanceOrNull?.Closeness ?? 0;
        if (!Hero.GameRunning || closeness <= 0)
        {
            Show(false);
            return;
        }

        // Eased, so that he seems to sprint in and then to tire.
        float eased = closeness * closeness * (3 - 2 * closeness);
        float chase = m_FarDistance + (m_NearDistance - m_FarDistance) * eased;
        if (!m_Shown)
        {
            Show(true);
            m_Whistle?.PlayClip();
            m_Animation.Play(m_RunClip);
            (m_Back, m_Side) = (1, WantedSide(chase) is not 0 and var side ? side : m_Side);
        }

        // He changes sides only out of sight, so he is never seen to cross the camera's view of the hero.
        float wanted = WantedSide(chase);
        if (wanted == m_Side)
            m_Back = Math.Max(0, m_Back - Time.Delta / m_ComeSeconds);
        else if ((m_Back = Math.Min(1, m_Back + Time.Delta / m_DropSeconds)) >= 1 && wanted != 0)
            m_Side = wanted;
        float back = m_Back * m_Back * (3 - 2 * m_Back);
        m_Follower.m_Distance = chase + (m_OutOfSight - chase) * back;
    }

    /// <summary>Once the trail has placed him, he stands beside it, on the floor there.</summary>
    protected override void LateTick()
    {
        if (!m_Shown || m_HasCaught)
            return;
        var spot = Beside(m_Follower.Transform.Position, m_Side);
        m_Body.Transform.Position = spot = spot with { Y = FloorUnder(spot) };

        // As everything else does, he vanishes as he passes the lens, on his way back out of sight.
        if (Camera.Main is { } camera)
        {
            var lens = camera.Transform.Position;
            var nearest = spot with { Y = Math.Clamp(lens.Y, spot.Y, spot.Y + m_Height) };
            bool seen = Vector3.Distance(lens, nearest) > camera.KeepsLensClear + m_Girth;
            if (seen != m_Body.ActiveSelf)
                m_Body.SetActive(seen);
        }
    }

    /// <summary>
    /// The side on which he may run that far behind: the one away from the camera's line to the hero, unless something
    /// solid stands there; else the other, if it keeps out of that line too; else neither (0).
    /// </summary>
    private float WantedSide(float distance)
    {
        if (Camera.Main is not { } camera || !FollowManager.Instance.TryPointAt(distance, out var point))
            return 0;
        var (lens, hero) = (camera.Transform.Position, Hero.m_TumoTransform.Position);
        float first = Math.Abs(hero.X - lens.X) > 0.3f ? Math.Sign(hero.X - lens.X) : m_Side;
        foreach (float side in (ReadOnlySpan<float>)[first, -first])
        {
            var spot = Beside(point, side);
            if (!HidesHero(spot, lens, hero) && !Solid(spot with { Y = FloorUnder(spot) }))
                return side;
        }
        return 0;
    }

    /// <summary>
    /// Beside that point of the trail, measured across from where the hero is now rather than was then, so that the hero
    /// never runs across him as he changes lanes.
    /// </summary>
    private Vector3 Beside(Vector3 point, float side) => point with { X = Hero.InterpolatedLanePosition.X + side * m_Aside };

    /// <summary>Whether he would stand in the camera's view of the hero, who is as broad as he is.</summary>
    private bool HidesHero(Vector3 spot, Vector3 lens, Vector3 hero)
    {
        float share = (spot.Z - lens.Z) / (hero.Z - lens.Z);
        if (share is <= 0 or >= 1)
            return false;
        float line = lens.X + (hero.X - lens.X) * share;
        return Math.Abs(spot.X - line) < m_Girth * (1 + share);
    }

    /// <summary>Whether anything solid stands where he would run, or just ahead of it.</summary>
    private bool Solid(Vector3 feet)
    {
        var (low, high) = (feet + Vector3.Up * (m_Girth + 0.2f), feet + Vector3.Up * (m_Height - m_Girth));
        Casts.CapsuleAll(low, high, m_Girth, Vector3.Forward, kLookAhead, kSolidMask, m_Hits);
        return m_Hits.Count > 0;
    }

    /// <summary>The height of what he would stand on there, from a little above the trail: a roof, or else the road.</summary>
    private static float FloorUnder(Vector3 spot)
    {
        var (from, road) = (spot + Vector3.Up, Hero.InterpolatedLanePosition.Y);
        return Casts.Ray(from, Vector3.Down, from.Y - road, kFloorMask, out var hit) ? hit.Point.Y : road;
    }

    /// <summary>Until the hero is on his feet again or the run is over, he closes in and holds up the card.</summary>
    private void CatchUp()
    {
        if (Hero.GameRunning || GameController.Instance.state is not (GameController.State.Endless or GameController.State.Death))
        {
            Show(false);
            return;
        }

        // Off the trail: the hero may have been thrown back along it. He comes up beside him and turns to him, into
        // sight again if he was passing the lens.
        if (!m_Body.ActiveSelf)
            m_Body.SetActive(true);
        m_CatchTime += Time.Delta;
        float share = Math.Min(1, Time.Delta / Math.Max(m_CatchSeconds - m_CatchTime, Time.Delta));
        var hero = Hero.m_TumoTransform.Position;
        var spot = hero + new Vector3(m_Side * m_Aside, 0, m_CaughtAhead);
        var own = m_Follower.Transform;
        own.LocalPosition = Vector3.Lerp(own.LocalPosition, spot, share);
        m_Body.Transform.LocalPosition = Vector3.Lerp(m_Body.Transform.LocalPosition, Vector3.Zero, share);
        if ((hero - own.LocalPosition) with { Y = 0 } is { Length: > 0.01f } towards)
            own.LocalRotation = Quaternion.Slerp(own.LocalRotation, Quaternion.LookRotation(towards), share);
    }

    private void Show(bool shown)
    {
        if (!shown)
        {
            m_HasCaught = false;
            m_Follower.m_Distance = m_FarDistance;
        }
        if (shown == m_Shown && m_Body.ActiveSelf == shown)
            return;
        m_Shown = shown;
        m_Body.SetActive(shown);
    }
}
