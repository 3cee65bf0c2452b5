/*
 * Builds the hero's clips for a run out of a small set of key poses. Most poses are variations on
 * s_Running, and static fields are initialised from top to bottom, so a pose must stay below those
 * it is made from. Shared, WithBall and Boosting pair poses with seconds and hand them to
 * Performance, which turns into an AnimationClip as each array is filled. Bounding and Charging
 * rework the whole Cycle into other gaits, and Sideways makes a move and its reflection from one
 * set of keys. HeroAnimations then files the clips under the game's prefixes.
 */
using static Backlot.Authoring.Performance;
using static Backlot.Game.PlayerAnimations;

namespace Backlot.Authoring;

/// <summary>What the hero does in a run. He dribbles on his right, where a camera behind him can see the ball.</summary>
internal static class RunClips
{
    /// <summary>Seconds for a step with each foot.</summary>
    private const float kStride = 0.4f;

    // One face throughout: it is turned away, and each change of it redraws his texture.
    private static readonly Stance s_Running = new() { Face = (Eyes.Keen, Mouth.Smile), Ball = (0.29f, 0, 0.46f), Hug = 12 };

    /// <summary>
    /// Feet are given as places for the soles, and Performance bends the legs to reach them. Arms
    /// swing against the legs: the right foot is 0.14 ahead while the right arm is 52 degrees back.
    /// Turns add up from hips to chest to head, so the head undoes the others: -12 + 26 - 11 leaves
    /// it about 3 degrees off straight ahead. Kicks, switches, glances and bounces end on this pose
    /// because the run cycle starts with it.
    /// </summary>
    private static readonly Stance s_Reach = s_Running with
    {
        Shift = (0, -0.03f, 0),
        Hips = (8, -12, 0),
        Chest = (8, 26, 0),
        Head = (-12, -11, 0),
        ArmR = (-52, 26, 70),
        ArmL = (50, 20, 95),
        FootR = (0.075f, 0.01f, 0.14f),
        FootL = (0.09f, 0.27f, -0.24f),
    };

    /// <summary>
    /// The right foot is flat under him and takes the weight, so the body sinks 0.06 and squashes a
    /// little while the left foot passes at 0.19. Bounding recognises this pose by its stretch
    /// below 1.
    /// </summary>
    private static readonly Stance s_Bear = s_Running with
    {
        Shift = (0.014f, -0.06f, 0),
        Hips = (10, 0, 4),
        Chest = (11, 2, -6),
        Head = (-13, -1, 3),
        Stretch = 0.97f,
        ArmR = (-8, 30, 85),
        ArmL = (-4, 30, 85),
        FootR = (0.07f, 0, -0.04f),
        FootL = (0.09f, 0.19f, -0.03f),
    };

    /// <summary>
    /// Both soles are off the ground here, at 0.11 and 0.17, which makes this the airborne moment
    /// of the step. It is the only pose of the cycle with a raised Shift, and Bounding relies on
    /// that to give it the highest leap.
    /// </summary>
    private static readonly Stance s_Drive = s_Running with
    {
        Shift = (0.004f, 0.025f, 0),
        Hips = (8, 12, 0),
        Chest = (6, -24, 0),
        Head = (-12, 10, 0),
        Stretch = 1.03f,
        ArmR = (46, 20, 100),
        ArmL = (-56, 28, 65),
        FootR = (0.08f, 0.11f, -0.26f),
        FootL = (0.085f, 0.17f, 0.2f),
    };

    /// <summary>A step with each foot, from the right one landing.</summary>
    public static readonly Stance[] Cycle =
    [
        s_Reach with { Ball = (0.27f, 0, 0.38f) }, s_Bear with { Ball = (0.29f, 0.04f, 0.5f) },
            s_Drive with { Ball = (0.31f, 0.05f, 0.6f) },
        s_Reach.Mirrored() with { Ball = (0.32f, 0, 0.62f) }, s_Bear.Mirrored() with { Ball = (0.31f, 0.015f, 0.56f) },
        s_Drive.Mirrored() with { Ball = (0.29f, 0, 0.46f) },
    ];

    /// <summary>
    /// Opens every ascent, the landing and the duck. Performance widens the body by one over the
    /// root of the stretch, so 0.88 in height gives about 1.07 in width, and the squash keeps his
    /// volume.
    /// </summary>
    private static readonly Stance s_Crouch =
        s_Running.Arms(-40, 40, 50).Feet(0.11f, 0, 0.02f) with
        { Shift = (0, -0.12f, -0.03f), Hips = (14, 0, 0), Chest = (16, 0, 0), Head = (-18, 0, 0), Stretch = 0.88f };

    /// <summary>
    /// Follows the crouch within 0.07 seconds, so the stretch jumps from 0.88 to 1.16 and reads as
    /// a launch. The slam stretches it further, and the boost's cycle alternates it with s_Star, so
    /// a change here shows in all of them.
    /// </summary>
    private static readonly Stance s_Spring =
        s_Running.Arms(20, 125, 15)
            .Feet(0.07f, 0.05f, -0.1f) with
        { Shift = (0, 0.04f, 0), Chest = (-8, 0, 0), Head = (-10, 0, 0), Stretch = 1.16f };

    /// <summary>
    /// Ends the plain ascent and begins the plain descent, so the two join without a jump in the
    /// pose. Alter it for one and the other must follow.
    /// </summary>
    private static readonly Stance s_Vault = s_Running with
    {
        Hips = (4, -12, 0),
        Chest = (8, 18, 0),
        Head = (-8, -6, 0),
        ArmR = (-25, 80, 30),
        ArmL = (25, 115, 40),
        FootR = (0.11f, 0.22f, 0.17f),
        FootL = (0.12f, 0.24f, -0.22f),
        Ball = (0.28f, 0.2f, 0.46f),
    };

    /// <summary>
    /// Joins the first variant's ascent to its descent. The boost's take-off also ends on it, and
    /// the boost's cycle and switches start from it.
    /// </summary>
    private static readonly Stance s_Star =
        s_Running.Arms(0, 120, 10).Feet(0.3f, 0.13f, 0.02f) with { Chest = (-8, 0, 0), Ball = (0.26f, 0.2f, 0.5f) };

    /// <summary>
    /// The second variant's ascent ends on this pose 350 degrees into a somersault, ten short of a
    /// full turn, and its descent opens on the same pose without the tumble. The first variant
    /// clears the chest's bend, because it only passes through on the way to s_Star.
    /// </summary>
    private static readonly Stance s_Tuck =
        s_Running.Arms(40, 25, 80)
            .Feet(0.09f, 0.22f, 0.08f) with
        { Chest = (30, 0, 0), Head = (14, 0, 0), Ball = (0.42f, 0.25f, 0.4f) };

    /// <summary>
    /// All three descents end here at 0.34 seconds, so whichever one played, the landing starts
    /// from the same pose. The soles hang at 0.03 and 0.09, reaching for the ground.
    /// </summary>
    private static readonly Stance s_Drop = s_Running with
    {
        Chest = (4, 0, 0),
        Head = (8, 0, 0),
        ArmR = (0, 112, 25),
        ArmL = (0, 118, 25),
        Stretch = 1.07f,
        FootR = (0.11f, 0.03f, 0.08f),
        FootL = (0.11f, 0.09f, -0.08f),
    };

    /// <summary>Turned aside, so that from behind there is more of him to see than his hair.</summary>
    public static readonly Stance Slide = s_Running with
    {
        Shift = (0, -0.31f, 0.06f),
        Tumble = (0, 42, 0),
        Hips = (-60, 0, 0),
        Chest = (4, 0, 0),
        Head = (22, -20, 0),
        ArmR = (40, 95, 25),
        ArmL = (-30, 65, 20),
        FootR = (0.17f, 0.04f, 0.39f),
        FootL = (0.085f, 0.02f, 0.28f),
        Ball = (0.36f, 0, 0.62f),
    };

    /// <summary>
    /// Drawn as a move to the right: the body shifts that way, hips and chest lean 18 degrees into
    /// it together, and the head takes back 12. Sideways plays it as drawn for EndlessSwitchR and
    /// mirrored for EndlessSwitchL.
    /// </summary>
    private static readonly Stance s_Swerve = s_Running with
    {
        Shift = (0.04f, -0.05f, 0),
        Hips = (8, 10, -10),
        Chest = (10, 0, -8),
        Head = (-12, 8, 12),
        ArmR = (-25, 35, 70),
        ArmL = (15, 85, 35),
        FootR = (0.08f, 0.14f, 0.12f),
        FootL = (0.2f, 0.01f, -0.06f),
        Ball = (0.4f, 0.03f, 0.46f),
    };

    /// <summary>
    /// Glances rock from this pose to its mirror image and back to a milder form before he runs on.
    /// The calls for glances and bounces name the right-hand clip first, as the reflected one, so
    /// this pose as drawn belongs to EndlessGlanceL and EndlessBounceL.
    /// </summary>
    private static readonly Stance s_Trip = s_Running with
    {
        Shift = (0, -0.07f, 0.04f),
        Hips = (24, 12, -10),
        Chest = (24, 10, -10),
        Head = (-24, 0, 14),
        ArmR = (70, 70, 15),
        ArmL = (-60, 80, 15),
        FootR = (0.12f, 0, 0.14f),
        FootL = (0.16f, 0.26f, -0.26f),
    };

    /// <summary>The pose at the peak of a kick's swing.</summary>
    public static readonly Stance Strike = s_Running with
    {
        Shift = (0, 0.01f, 0.03f),
        Hips = (-18, -24, 0),
        Chest = (8, 44, 0),
        Head = (8, -18, 0),
        Stretch = 1.05f,
        ArmR = (-55, 65, 20),
        ArmL = (45, 90, 30),
        FootR = (0.14f, 0.38f, 0.35f),
        FootL = (0.07f, 0.02f, -0.02f),
    };

    /// <summary>The leg drawn back before a kick.</summary>
    public static readonly Stance WindUp = s_Running with
    {
        Shift = (-0.02f, -0.05f, 0),
        Hips = (14, 22, 6),
        Chest = (4, -36, 0),
        Head = (2, 12, 0),
        ArmR = (35, 50, 45),
        ArmL = (-15, 90, 20),
        FootR = (0.17f, 0.28f, -0.27f),
        FootL = (0.08f, 0, 0.06f),
    };

    /// <summary>Keys that run from one moment to another, ending where the run cycle begins.</summary>
    public static IEnumerable<(float, Stance)> Strides(float from, float to)
    {
        // Six poses in 0.4 seconds make a beat of about 0.067, the same spacing that Loop gives
        // the default run, so these strides keep its tempo.
        float beat = kStride / Cycle.Length;
        // Counts whole beats back from the end, so that the last key is Cycle[0]. From 0 to 0.2
        // that is three beats, giving Cycle[3], [4], [5] and [0]. The added 0.01 keeps a quotient
        // such as 2.9999 from losing a beat. If the span isn't a whole number of beats, the first
        // key comes later than the start: from 0 to 0.25 it falls at 0.05.
        for (int left = (int)((to - from) / beat + 0.01f); left >= 0; left--)
            yield return (to - left * beat, Cycle[(Cycle.Length - left % Cycle.Length) % Cycle.Length]);
    }

    /// <summary>The clips that he plays with or without the ball.</summary>
    public static AnimationClip[] Shared() =>
    [
        Loop(EndlessCycleDefault, kStride, Cycle).Rolling(1),
        Loop(EndlessCycleDoubleJump, 0.56f, [.. Cycle.Select(Bounding)]).Rolling(2),
        Loop(EndlessCycleInvincibility, 0.32f, [.. Cycle.Select(Charging)]).Rolling(1),

        Hold(EndlessJumpAscend, (0, s_Crouch), (0.07f, s_Spring), (0.3f, s_Vault)).Rolling(1),
        Hold($"{EndlessJumpAscend}_Variant1", (0, s_Crouch), (0.07f, s_Spring), (0.17f, s_Tuck with { Chest = default }),
            (0.32f, s_Star)).Rolling(1),
        Hold($"{EndlessJumpAscend}_Variant2",
            (0, s_Crouch), (0.05f, s_Spring), (0.16f, s_Tuck with { Tumble = (130, 0, 0) }),
            (0.4f, s_Tuck with { Tumble = (350, 0, 0) })).Rolling(1),
        Hold(EndlessJumpDescend, (0, s_Vault), (0.1f, s_Vault with { Chest = (12, 8, 0) }), (0.34f, s_Drop)).Rolling(1),
        Hold($"{EndlessJumpDescend}_Variant1", (0, s_Star), (0.34f, s_Drop)).Rolling(1),
        Hold($"{EndlessJumpDescend}_Variant2", (0, s_Tuck), (0.14f, s_Star), (0.34f, s_Drop)).Rolling(1),
        Once(EndlessJumpDescendOut, (0, s_Crouch), (0.06f, s_Crouch with { Stretch = 0.8f }), (0.2f, Cycle[5])),
        Loop(EndlessCoinJump, 0.6f, s_Vault, s_Vault.Mirrored()).Rolling(1),
        Hold(EndlessSlam, (0, s_Tuck), (0.1f, s_Spring with { Stretch = 1.22f })),
        Hold(EndlessDuck, (0, s_Crouch), (0.07f, Slide with { Stretch = 0.88f }), (0.2f, Slide),
            (0.6f, Slide with { ArmR = (20, 115, 40) }))
            .Rolling(2),

        .. Sideways(EndlessSwitchL, EndlessSwitchR, (0, s_Bear.Mirrored()), (0.08f, s_Swerve),
            (0.24f, s_Swerve with { FootL = (0.2f, 0.16f, -0.16f) }),
            (0.38f, s_Reach)),
        .. Sideways(EndlessGlanceR, EndlessGlanceL, (0, s_Crouch), (0.08f, s_Trip), (0.22f, s_Trip.Mirrored()),
            (0.36f, s_Trip with { Hips = (14, 6, -4), Chest = (14, 0, 0) }), (0.55f, s_Reach)),
        .. Sideways(EndlessBounceR, EndlessBounceL, (0, s_Swerve), (0.06f, s_Star with { Tumble = (0, 0, 22), Stretch = 1.12f }),
            (0.2f, s_Trip), (0.42f, s_Reach)),
    ];

    /// <summary>The ball leaves as the key goes down, so a kick's wind-up is only a glimpse.</summary>
    public static AnimationClip[] WithBall() =>
    [
        Once(EndlessKick, (0, WindUp), (0.08f, Strike),
            (0.2f, Strike with { Leap = (0, 0.07f, 0), FootR = (0.02f, 0.42f, 0.3f) }), (0.4f, s_Reach)),
        Once(EndlessKickCoinJump, (0, WindUp), (0.1f, Strike with { Tumble = (-50, 0, 0) }),
            (0.34f, s_Tuck with { Tumble = (-260, 0, 0) }),
            (0.55f, s_Vault with { Tumble = (-360, 0, 0) })),
        Once(EndlessPickup, (0, s_Bear.Mirrored()), (0.1f, s_Vault with { Leap = (0, 0.03f, 0) }), (0.27f, Cycle[0])).Rolling(1),
    ];

    /// <summary>In a boost he sends the ball on ahead, and cheers it from where he stands.</summary>
    public static AnimationClip[] Boosting() =>
    [
        Once(EndlessTakeOff, (0, WindUp), (0.08f, Strike), (0.5f, s_Star)).Rolling(1),
        Loop(EndlessCycleDefault, 0.45f, s_Star, s_Spring).Rolling(1),
        Once(EndlessSwitchL, (0, s_Star), (0.45f, s_Spring)).Rolling(1),
        Once(EndlessSwitchR, (0, s_Star), (0.45f, s_Spring)).Rolling(1),
    ];

    /// <summary>
    /// Tells the poses apart by their values: a raised Shift leaps 0.16, a squashed pose stays on
    /// the ground, and the rest leap 0.06. The stretch's distance from 1 is tripled, so 0.97
    /// becomes 0.91 and 1.03 becomes 1.09. Retuning the cycle's Shift or Stretch can therefore move
    /// a pose to another height.
    /// </summary>
    private static Stance Bounding(Stance pose) => pose with
    {
        Leap = Vector3.Up * (pose.Shift.Y > 0 ? 0.16f : pose.Stretch < 1 ? 0 : 0.06f),
        Stretch = 1 + 3 * (pose.Stretch - 1),
        ArmR = pose.ArmR + (0, 30, -30),
        ArmL = pose.ArmL + (0, 30, -30),
    };

    /// <summary>
    /// Gives each pose the same arms and a chest bent 26 degrees forward, so that the legs do the
    /// running. Half of the chest's twist is kept, 13 degrees of s_Reach's 26, so that the body
    /// still turns with the stride.
    /// </summary>
    private static Stance Charging(Stance pose) =>
        pose.Arms(-65, 42, 8) with { Chest = (26, pose.Chest.Y / 2, 0), Head = (-24, 0, 0) };

    /// <summary>A move to the right, and its reflection.</summary>
    private static AnimationClip[] Sideways(string reflected, string name, params (float Seconds, Stance Stance)[] keys) =>
        [Once(name, keys).Rolling(1), Once(reflected, [.. keys.Select(key => (key.Seconds, key.Stance.Mirrored()))]).Rolling(1)];
}
