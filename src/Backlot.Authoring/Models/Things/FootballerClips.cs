using static Backlot.Authoring.FootballerModel;
using static Backlot.Game.TacklerSharedData;

namespace Backlot.Authoring;

/// <summary>The footballer's eight clips, each a row of evenly spaced poses.</summary>
internal static class FootballerClips
{
    /// <summary>Degrees that a limb swings forward, and that its elbow or knee bends.</summary>
    private readonly record struct Limb(float Swing, float Bend);

    /// <summary>The hips' offset and turn, the torso's lean, how far the arms are held out, and the four limbs.</summary>
    private sealed record Pose(Vector3 Shift, Vector3 Tilt, float Lean, float Spread, Limb ArmL, Limb ArmR, Limb LegL, Limb LegR)
    {
        public Pose OtherFoot =>
            this with { Tilt = Tilt with { Y = -Tilt.Y }, ArmL = ArmR, ArmR = ArmL, LegL = LegR, LegR = LegL };
    }

    private static readonly Pose s_Ready = new((0, 0, 0), (0, 0, 0), 14, 25, new(10, 50), new(10, 50), new(25, 40), new(25, 40));
    private static readonly Pose s_Crouch =
        new((0, -0.04f, 0), (0, 0, 0), 26, 35, new(0, 70), new(0, 70), new(45, 75), new(45, 75));
    private static readonly Pose s_Stride =
        new((0, 0.05f, 0), (6, 8, 0), 12, 12, new(-50, 70), new(55, 95), new(58, 30), new(-38, 55));
    private static readonly Pose s_Pass =
        new((0, 0.02f, 0), (6, 0, 0), 16, 12, new(0, 85), new(0, 85), new(12, 25), new(25, 110));
    private static readonly Pose s_Leap =
        new((0, 0.15f, 0), (-25, 0, 0), 5, 60, new(40, 30), new(-30, 30), new(30, 90), new(55, 20));
    private static readonly Pose s_Slide =
        new((0, -0.27f, 0), (-62, 0, 12), 25, 65, new(-45, 10), new(50, 40), new(45, 100), new(30, 0));
    private static readonly Pose s_Sprawl =
        new((0, -0.32f, 0), (-88, 0, 0), 0, 85, new(0, 10), new(0, 10), new(10, 15), new(5, 5));

    public static IEnumerable<AnimationClip> All() =>
    [
        Through(ClipBuilder.Loop(kAnimIdle, 0.7f), s_Ready, s_Crouch),
        Through(ClipBuilder.Once(kAnimIdleToRun, 0.25f), s_Ready, s_Crouch, s_Stride),
        Through(ClipBuilder.Loop(kAnimRun, 0.46f), s_Stride, s_Pass, s_Stride.OtherFoot, s_Pass.OtherFoot),
        Switch(kAnimSwitchL, 1),
        Switch(kAnimSwitchR, -1),
        Through(ClipBuilder.Once(kAnimTackleIn, 0.24f), s_Stride, s_Leap, s_Slide),
        Through(ClipBuilder.Loop(kAnimTackleLoop, 0.2f), s_Slide, s_Slide with { Tilt = (-65, 0, 15), Spread = 75 }),
        Through(ClipBuilder.Hold(kAnimTackleOut, 0.45f), s_Slide, s_Sprawl with { Shift = (0, -0.1f, 0), LegL = new(70, 40) },
            s_Sprawl),
    ];

    // He is put in the new lane at once, so the clip starts a lane away and hops in.
    private static AnimationClip Switch(string name, float from) => Through(ClipBuilder.Once(name, 0.34f),
        s_Crouch with { Shift = (from * 2.2f, -0.06f, 0), Tilt = (0, 0, from * 15) },
        s_Leap with { Shift = (from * 1, 0.25f, 0), Tilt = (0, 0, from * 25) },
        s_Stride);

    private static AnimationClip Through(ClipBuilder clip, params Pose[] poses)
    {
        T[] Each<T>(Func<Pose, T> read) => [.. poses.Select(read)];

        clip.Move(kHips, Each(pose => pose.Shift)).Turn(kHips, Each(pose => pose.Tilt))
            .Move(kShadow, Each(pose => pose.Shift with { Y = 0 }))
            .Pitch(kTorso, Each(pose => pose.Lean))
            .Pitch(kHead, Each(pose => -0.6f * (pose.Lean + pose.Tilt.X)));
        AddSide("L", -1, pose => pose.ArmL, pose => pose.LegL);
        AddSide("R", 1, pose => pose.ArmR, pose => pose.LegR);
        return clip;

        void AddSide(string side, float outwards, Func<Pose, Limb> arm, Func<Pose, Limb> leg) => clip
            .Turn(Arm(side), Each(pose => new Vector3(-arm(pose).Swing, 0, outwards * pose.Spread)))
            .Pitch(Forearm(side), Each(pose => -arm(pose).Bend))
            .Pitch(Thigh(side), Each(pose => -leg(pose).Swing))
            .Pitch(Shin(side), Each(pose => leg(pose).Bend));
    }
}
