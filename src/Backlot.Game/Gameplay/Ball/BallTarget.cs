using static Backlot.Game.BallSwitchTrackView;

namespace Backlot.Game;

/// <summary>A reusable slot for one thing that the ball can be kicked at.</summary>
public sealed class BallTarget : IComparable<BallTarget>
{
    /// <summary>Stays set after the slot is deactivated.</summary>
    public Transform? p_Target { get; private set; }

    public BallSwitchCallback? p_CallBack { get; private set; }
    public BallSwitchCallback? p_ShowTarget { get; private set; }
    public BallSwitchCallback? p_HideTarget { get; private set; }

    /// <summary>How far along the track it is from the hero.</summary>
    public float p_Distance { get; set; }

    /// <summary>The ball comes back to the hero after the hit.</summary>
    public bool p_BounceBack { get; private set; }

    public bool p_Active { get; private set; }
    public bool p_Hit { get; private set; }
    public int p_PointsRaw { get; private set; }

    public void Activate(
        Transform target, BallSwitchCallback? success, BallSwitchCallback? show, BallSwitchCallback? hide,
        bool bounceBack, int pointsRaw)
    {
        (p_Target, p_CallBack, p_ShowTarget, p_HideTarget) = (target, success, show, hide);
        (p_BounceBack, p_PointsRaw) = (bounceBack, pointsRaw);
        (p_Distance, p_Active, p_Hit) = (float.MaxValue, true, false);
    }

    public void Hit() => p_Hit = true;

    public void Deactivate() => p_Active = false;

    /// <summary>Active slots come first, nearest first.</summary>
    public int CompareTo(BallTarget? other) =>
        p_Active && other is { p_Active: true }
            ? p_Distance.CompareTo(other.p_Distance)
            : (other?.p_Active ?? false).CompareTo(p_Active);
}
