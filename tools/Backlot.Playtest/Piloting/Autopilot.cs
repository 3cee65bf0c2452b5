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

    public Autopilot() => m_Route = new Route(m_Survey);

    /// <summary>Whether it shoots at the targets on offer.</summary>
    public bool Kicks { get; init; } = true;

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

        if (Kicks && BallController.Instance is { isPickedUp: true, closestTarget: not null })
            Tap(Key.Space);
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
