namespace Backlot.Playtest;

/// <summary>Plays a run as a good player would: it looks at what lies ahead, and acts only by pressing keys.</summary>
public sealed class Autopilot
{
    /// <summary>Seconds before an obstacle at which to jump it, and to duck under it.</summary>
    private const float kJumpLead = 0.26f, kDuckLead = 0.21f;

    /// <summary>Seconds after take-off until which a jump is high enough to clear something.</summary>
    private const float kJumpCover = 0.56f;

    /// <summary>A tap is down for a frame and up for the next.</summary>
    private const int kFramesBetweenTaps = 3;

    private readonly Survey m_Survey = new();
    private readonly Route m_Route;
    private readonly Dictionary<Key, int> m_LastTaps = [];
    private int m_Level;
    private float m_LeftGroundAt;
    private Random? m_Luck;
    private bool m_Judged;
    private bool m_Kicking = true;

    public Autopilot() => m_Route = new Route(m_Survey);

    /// <summary>Whether it shoots at the targets on offer.</summary>
    public bool Kicks { get; init; } = true;

    /// <summary>The share of the targets on offer that it shoots at, drawn for each target: a weaker player's.</summary>
    public float KickShare { get; init; } = 1;

    /// <summary>Whether it steers round the frames of goals, or runs into those it doesn't shoot at.</summary>
    public bool DodgesGoals { init => m_Survey.SeesTrips = value; }

    /// <summary>Seeds the draws of <see cref="KickShare"/>.</summary>
    public int Luck { init => m_Luck = new Random(value); }

    private static PlayerController Hero => PlayerController.Instance;

    /// <summary>Call before each frame. It does nothing unless a run is going.</summary>
    public void Steer()
    {
        if (!Hero.GameRunning || Time.Scale <= 0)
            return;

        NoteFooting();
        m_Survey.Look();
        var lane = Survey.LaneAt(Hero.InterpolatedLanePosition.X);
        if (!Hero.IsChangingLanes && m_Route.Plan(lane, m_Level) is var direction and not 0)
            Tap(direction < 0 ? Key.Left : Key.Right);
        else if (!Hero.FlyingPowerupOn)
            JumpOrDuck(lane);

        if (Kicks && BallController.Instance is { isPickedUp: true, closestTarget: not null } && WillKick())
            Tap(Key.Space);
        else if (BallController.Instance is not { closestTarget: not null })
            m_Judged = false;
    }

    /// <summary>Decided once for each stretch in which a target is on offer.</summary>
    private bool WillKick()
    {
        if (KickShare >= 1)
            return true;
        if (!m_Judged)
            (m_Judged, m_Kicking) = (true, (m_Luck ??= new Random(1)).NextDouble() < KickShare);
        return m_Kicking;
    }

    private void NoteFooting()
    {
        var height = Hero.m_TumoTransform.Position.Y;
        if (Hero.OnGround)
            m_LeftGroundAt = Time.Now;
        if (Hero.OnGround || height < Authoring.Things.kRoofHeight - 0.5f)
            m_Level = Hero.OnGround && height > 1.2f ? Survey.kRoofs : Survey.kStreet;
    }

    private void JumpOrDuck(int lane)
    {
        var toJump = m_Survey.SecondsTo(Hazard.Jump, lane, m_Level);
        var toDuck = m_Survey.SecondsTo(Hazard.Duck, lane, m_Level);
        if (toDuck < toJump)
        {
            if (toDuck < kDuckLead && !Hero.GetDuckingState)
                Tap(Key.Down);
        }
        else if (Hero.OnGround)
        {
            // At no distance at all he is running along the top of it. A gap is best leapt from its very edge.
            if (toJump > 0 && toJump < (m_Level == Survey.kRoofs ? kJumpLead / 2 : kJumpLead))
                Tap(Key.Up);
        }
        else if (m_Level == Survey.kStreet && toJump is > 0.14f and < 0.4f && Time.Now - m_LeftGroundAt + toJump > kJumpCover)
        {
            // This jump would come down on the next obstacle, so he slams down to jump again.
            Tap(Key.Down);
        }
    }

    private void Tap(Key key)
    {
        if (m_LastTaps.TryGetValue(key, out var last) && Time.FrameCount - last < kFramesBetweenTaps)
            return;
        m_LastTaps[key] = Time.FrameCount;
        InputFeed.Tap(key);
    }
}
