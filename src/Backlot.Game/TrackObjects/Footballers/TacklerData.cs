namespace Backlot.Game;

/// <summary>An opponent who runs at the hero, follows him from lane to lane and slides in.</summary>
public sealed class TacklerData : LaneWalkerData
{
    public const float kLaneWidth = 3;

    /// <summary>He may change lanes once he is this near to the meeting point.</summary>
    public float p_LaneSwitchStartDistance = 24;

    public bool p_FarLeftLaneValid = true;
    public bool p_LeftLaneValid = true;
    public bool p_MidLaneValid = true;
    public bool p_RightLaneValid = true;
    public bool p_FarRightLaneValid = true;

    public float startLanePosition => Math.Clamp(LaneAt(splineOffsetPos.X), -2, 2) * kLaneWidth;

    /// <summary>The lane nearest to a world x: 0 is the middle one, negative ones lie to the left.</summary>
    public static int LaneAt(float x) => (int)MathF.Round(x / kLaneWidth);

    public bool IsLaneValid(int lane) => lane switch
    {
        -2 => p_FarLeftLaneValid,
        -1 => p_LeftLaneValid,
        0 => p_MidLaneValid,
        1 => p_RightLaneValid,
        2 => p_FarRightLaneValid,
        _ => false,
    };

    public override void MirrorAboutSpline()
    {
        base.MirrorAboutSpline();
        (p_FarLeftLaneValid, p_FarRightLaneValid) = (p_FarRightLaneValid, p_FarLeftLaneValid);
        (p_LeftLaneValid, p_RightLaneValid) = (p_RightLaneValid, p_LeftLaneValid);
    }
}
