/*
 * Poses the footballer as a handful of stances and strings them into clips, borrowing the run
 * cycle, strike and slide from RunClips. Each with expression copies a stance and changes the
 * copy, so the static fields depend on those above them and must keep their order.
 */
using static Backlot.Authoring.Performance;
using static Backlot.Game.TacklerSharedData;

namespace Backlot.Authoring;

/// <summary>The footballer's eight clips.</summary>
internal static class FootballerClips
{
    private static readonly Stance s_Ready = new Stance().Arms(15, 48, 55).Feet(0.16f, 0, 0) with
    {
        Shift = (0.03f, -0.06f, -0.02f),
        Hips = (10, 0, 3),
        Chest = (10, 0, -5),
        Head = (-20, 0, 0),
    };

    private static readonly Stance s_Crouch = s_Ready with { Shift = (0, -0.11f, -0.03f), Hips = (14, 0, 0), Chest = (12, 0, 0) };

    private static readonly Stance s_Leap = RunClips.Strike with { Leap = (0, 0.15f, 0), FootL = (0.1f, 0.16f, -0.1f) };

    // Studs first, with his head up where the player can see it.
    private static readonly Stance s_Slide = RunClips.Slide with { Tumble = (0, 12, 0), Chest = (22, 0, 0), Head = (22, -8, 0) };

    private static readonly Stance s_Sprawl =
        s_Slide.Arms(0, 95, 10) with { Hips = (-86, 0, 0), Chest = (6, 0, 0), Head = (14, 0, 0) };

    /// <summary>
    /// Clips that follow one another share a pose at the join. Those that lead into the run end on
    /// Cycle[0], and the tackle comes in on s_Slide, loops from it and goes out from it. The idle
    /// passes through the mirrored stance, so that he shifts from side to side.
    /// </summary>
    public static IEnumerable<AnimationClip> All() =>
    [
        Loop(kAnimIdle, 1.2f, s_Ready, s_Crouch, s_Ready.Mirrored(), s_Crouch),
        Once(kAnimIdleToRun, (0, s_Ready), (0.1f, s_Crouch), (0.25f, RunClips.Cycle[0])),
        Loop(kAnimRun, 0.46f, RunClips.Cycle),
        Switch(kAnimSwitchL, 1),
        Switch(kAnimSwitchR, -1),
        Once(kAnimTackleIn, (0, RunClips.Cycle[0]), (0.12f, s_Leap), (0.24f, s_Slide)),
        Loop(kAnimTackleLoop, 0.2f, s_Slide, s_Slide with { Chest = (20, 0, 4), ArmR = (30, 110, 30) }),
        Hold(kAnimTackleOut, (0, s_Slide), (0.22f, s_Sprawl.Feet(0.16f, 0.35f, 0.25f) with { Leap = (0, 0.2f, 0) }),
            (0.45f, s_Sprawl)),
    ];

    // He is put in the new lane at once, so the clip starts a lane away and hops in.
    private static AnimationClip Switch(string name, float from) => Once(name,
        (0, s_Crouch with { Leap = (from * 1.87f, 0, 0), Tumble = (0, 0, from * 12) }),
        (0.17f, s_Ready.Arms(0, 95, 20)
            .Feet(0.2f, 0.12f, 0) with
        { Leap = (from * 0.85f, 0.25f, 0), Tumble = (0, 0, from * 25) }),
        (0.34f, RunClips.Cycle[0])).Dragging(FootballerModel.kShadow);
}
