namespace Backlot.Game;

/// <summary>An opponent who runs at the hero, follows him from lane to lane and slides in.</summary>
public sealed class TacklerData : LaneWalkerData
{
    /// <summary>Width of a lane, in metres, by which he moves across.</summary>
    public const float kLaneWidth = 3;

    /// <summary>He may change lanes once he is this near to the meeting point.</summary>
    public float p_LaneSwitchStartDistance = 24;

    /// <summary>Whether he may step into the far left lane.</summary>
    public bool p_FarLeftLaneValid = true;

    /// <summary>Whether he may step into the left lane.</summary>
    public bool p_LeftLaneValid = true;

    /// <summary>Whether he may step into the middle lane.</summary>
    public bool p_MidLaneValid = true;

    /// <summary>Whether he may step into the right lane.</summary>
    public bool p_RightLaneValid = true;

    /// <summary>Whether he may step into the far right lane.</summary>
    public bool p_FarRightLaneValid = true;

    public float laneSwitchStartDistance => p_LaneSwitchStartDistance;
    public bool farLeftLaneValid => p_FarLeftLaneValid;
    public bool leftLaneValid => p_LeftLaneValid;
    public bool midLaneValid => p_MidLaneValid;
    public bool rightLaneValid => p_RightLaneValid;
    public bool farRightLaneValid => p_FarRightLaneValid;
    public float startLanePosition => Math.Clamp(LaneAt(splineOffsetPos.X), -2, 2) * kLaneWidth;

    /// <summary>The lane nearest to a world x: 0 is the middle one, negative ones lie to the left.</summary>
    public static int LaneAt(float x) => (int)MathF.Round(x / kLaneWidth);

    public bool IsLaneValid(int lane) => lane switch
    {
        -2 => farLeftLaneValid,
        -1 => leftLaneValid,
        0 => midLaneValid,
        1 => rightLaneValid,
        2 => farRightLaneValid,
        _ => false,
    };

    public override void MirrorAboutSpline()
    {
        base.MirrorAboutSpline();
        (p_FarLeftLaneValid, p_FarRightLaneValid) = (p_FarRightLaneValid, p_FarLeftLaneValid);
        (p_LeftLaneValid, p_RightLaneValid) = (p_RightLaneValid, p_LeftLaneValid);
    }
}
