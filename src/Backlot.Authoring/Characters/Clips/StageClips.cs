/*
 * Builds the hero's clips for the menus, the fall, the character swap and the penalty spot as
 * lists of timed key poses. The poses go back to s_Easy through with-expressions, which copy the
 * record, so a value that isn't named comes from the pose before. All hands them to Loop, Once or
 * Hold; longer acts have methods of their own, which splice in the keys that Jump and Bounce
 * return. Keys are written in rising order of time, so a helper that is moved or lengthened must
 * still end before the key that follows it.
 */
using static Backlot.Authoring.Performance;
using static Backlot.Game.PlayerAnimations;

namespace Backlot.Authoring;

/// <summary>What the hero does in front of the camera: in the menus, after a fall, and at the penalty spot.</summary>
internal static class StageClips
{
    /// <summary>
    /// The other poses here are built from this one, so a change to it reaches them. It has to stay
    /// first: static fields are set from top to bottom, and a pose built before its base would find
    /// null. In the same way s_Cheer must come before s_Hop and s_Gone.
    /// </summary>
    private static readonly Stance s_Easy = new()
    {
        Shift = (0.012f, -0.012f, 0),
        Hips = (0, 0, 3),
        Chest = (-3, 0, -4),
        Head = (0, 0, 4),
        ArmR = (4, 24, 28),
        ArmL = (4, 20, 28),
        Hug = 20,
        FootR = (0.115f, 0, 0.02f),
        FootL = (0.115f, 0, -0.01f),
        Ball = (0.4f, 0, 0.17f),
    };

    private static readonly Stance s_Dip =
        s_Easy.Arms(8, 27, 42) with { Shift = (0, -0.038f, 0), Hips = default, Chest = (3, 0, 0), Head = (1, 0, 0) };

    /// <summary>
    /// Hips and chest lean forward by 14 degrees each, and the head turns back by 12, so the face
    /// ends up tipped by about 16 rather than 28.
    /// </summary>
    private static readonly Stance s_Gather =
        s_Easy.Arms(-40, 30, 40) with
        { Shift = (0, -0.12f, -0.03f), Hips = (14, 0, 0), Chest = (14, 0, 0), Head = (-12, 0, 0), Stretch = 0.92f };

    private static readonly Stance s_Cheer = s_Easy.Arms(15, 128, 12) with
    {
        Shift = default,
        Hips = default,
        Chest = (-8, 0, 0),
        Head = (-10, 0, 0),
        Stretch = 1.06f,
        Face = (Eyes.Happy, Mouth.Grin),
    };

    private static readonly Stance s_Hop = s_Cheer.Feet(0.17f, 0.13f, -0.1f) with { Leap = (0, 0.2f, 0) };

    private static readonly Stance s_Proud =
        s_Easy.Arms(-12, 52, 95) with { Hug = 85, Chest = (-8, 0, -3), Head = (-2, 0, 5), Face = (Eyes.Open, Mouth.Grin) };

    private static readonly Stance s_Sat = s_Easy.Arms(-28, 38, 8).Feet(0.2f, 0.045f, 0.3f) with
    {
        Shift = (0, -0.335f, -0.02f),
        Hips = (-24, 0, 0),
        Chest = (16, 0, 0),
        Ball = (0.58f, 0, 0.1f),
        Face = (Eyes.Dizzy, Mouth.Wobble),
    };

    /// <summary>
    /// The head takes back 12 of the 16 degrees that hips and chest lean forward, which leaves him
    /// looking almost straight ahead.
    /// </summary>
    private static readonly Stance s_Set = s_Easy.Arms(5, 28, 65) with
    {
        Shift = (0, -0.045f, 0),
        Hips = (8, 0, 0),
        Chest = (8, 0, 0),
        Head = (-12, 0, 0),
        Face = (Eyes.Keen, Mouth.Grit),
        FootR = (0.1f, 0, -0.09f),
        FootL = (0.1f, 0, 0.08f),
    };

    /// <summary>
    /// The ball is placed apart from the body, so it needs the same lift of 4 as Leap.
    /// CharacterSwapOut ends on this pose, CharacterSwapEnd stays on it and CharacterSwapIn starts
    /// from it, which joins the three.
    /// </summary>
    private static readonly Stance s_Gone = s_Cheer with { Leap = (0, 4, 0), Ball = (0.4f, 4, 0.17f), Stretch = 1.25f };

    /// <summary>
    /// The front-end idle sways from s_Easy to its mirror image and back, through s_Dip both times.
    /// Mirrored also swaps the feet, which stand 0.02 and -0.01 ahead, so they are put back to keep
    /// the soles from sliding.
    /// </summary>
    public static AnimationClip[] All() =>
    [
        Loop(FrontEndIdle, 1.9f, s_Easy, s_Dip, s_Easy.Mirrored() with { FootR = s_Easy.FootR, FootL = s_Easy.FootL }, s_Dip),
        KeepyUppy("IdleVariant01"),
        Headers("IdleVariant02"),
        Wave("IdleTwitch01"),
        LookAbout("IdleTwitch02"),

        Once(FrontEndGameStart,
        [
            (0, s_Easy), (0.14f, s_Gather with { Face = (Eyes.Keen, Mouth.Grin) }),
            (0.32f, s_Hop with { Ball = (0.36f, 0.22f, 0.3f) }),
            (0.5f, s_Gather with { Ball = (0.3f, 0, 0.4f), Face = s_Set.Face }),
            .. RunClips.Strides(0.6f, Cutscenes.kIntroSeconds),
        ]).Rolling(4),
        Once(FrontEndGameRestart, [.. RunClips.Strides(0, Cutscenes.kRestartSeconds)]).Rolling(2),

        Fall($"{HighScoreEndRun}_In"),
        Loop(HighScoreEndRun, 1.5f, Reeling(0, 1), Reeling(1, 0), Reeling(0, -1), Reeling(-1, 0)),
        Loop(HighScoreIdle, 1.4f, s_Proud, s_Proud with { Shift = (0, -0.03f, 0), Chest = (-3, 0, 2), Head = (0, 0, -3) }),
        Once(HighScoreSuccess,
            [(0, s_Proud), .. Jump(0.2f, 0), .. Jump(0.8f, 360), (1.6f, Turned(s_Cheer)), (2, Turned(s_Proud))]),
        Once(StorePurchase,
            [(0, s_Easy), .. Jump(0.15f, 360), (0.9f, Turned(s_Proud)), (1.3f, Turned(s_Proud)), (1.6f, Turned(s_Easy))]),

        Once(CharacterSwapOut, (0, s_Easy), (0.16f, s_Gather), (0.24f, s_Cheer), (0.5f, s_Gone)),
        Loop(CharacterSwapEnd, 0.5f, s_Gone),
        Once(CharacterSwapIn, (0, s_Gone), (0.24f, s_Cheer), (0.32f, s_Gather with { Stretch = 0.8f }),
            (0.5f, s_Proud with { Ball = (0.4f, 0.25f, 0.17f) }), (0.68f, s_Proud), (0.9f, s_Easy)),

        // The shoot-out has a ball of its own.
        Once(PenatlyIntro, (0, s_Easy), (0.15f, s_Gather), (0.32f, s_Set with { Leap = (0, 0.12f, 0) }), (0.48f, s_Gather),
            (0.7f, s_Set))
            .WithoutBall(),
        Loop(PenaltyIdle, 0.6f, s_Set, s_Set with { Shift = (0, -0.08f, 0), Chest = (12, 0, 0) }).WithoutBall(),
        Hold(PenaltyEnd, [(0, RunClips.WindUp), (0.1f, RunClips.Strike), (0.3f, RunClips.Strike with { Leap = (0, 0.08f, 0) }),
            (0.55f, s_Set), .. Jump(0.95f, 0), (1.8f, s_Proud)]).WithoutBall(),
    ];

    /// <summary>
    /// For poses that follow a full spin. Jump leaves Tumble at 360, and a next key at 0 would have
    /// the turn run backwards; 360 looks the same and keeps the numbers level.
    /// </summary>
    private static Stance Turned(Stance pose) => pose with { Tumble = (0, 360, 0) };

    /// <summary>
    /// Leans s_Sat by shares from -1 to 1. Forward 1 gives a chest of 21 and a head of 12 degrees,
    /// against 16 and 4 when upright. Taking the four extremes in turn, as HighScoreEndRun does,
    /// rolls him round in a circle.
    /// </summary>
    private static Stance Reeling(float forward, float aside) =>
        s_Sat with { Chest = (16 + 5 * forward, 0, 7 * aside), Head = (4 + 8 * forward, 0, 13 * aside) };

    /// <summary>A jump for joy, half a second from crouch to crouch.</summary>
    private static (float, Stance)[] Jump(float at, float spin)
    {
        // Keeps the cheering face on through the crouches, where s_Gather alone would bring back
        // the plain smile.
        var crouch = s_Gather with { Face = s_Cheer.Face };
        // The spin happens between the two s_Cheer keys, with half of it done at the top.
        // Jump(0.8f, 360) leaves the ground facing ahead at 0.88, is at 180 degrees at 1.06 and at
        // 360 from 1.24, and ends at 1.32.
        return
        [
            (at, crouch), (at + 0.08f, s_Cheer), (at + 0.26f, s_Hop with { Tumble = (0, spin / 2, 0) }),
            (at + 0.44f, s_Cheer with { Tumble = (0, spin, 0) }), (at + 0.52f, crouch with { Tumble = (0, spin, 0) }),
        ];
    }

    private static Performance Fall(string name)
    {
        var flung = s_Sat.Arms(30, 110, 20).Feet(0.17f, 0.3f, 0.28f) with { Face = (Eyes.Closed, Mouth.Oh) };
        // He lands at 0.3, squashed to 0.78, bounces up by 0.09 and settles. The ball follows an
        // arc of its own, up to 0.9 and down to the ground at 0.42, with one small bounce. The
        // last key is the pose that the HighScoreEndRun loop starts with, so the two clips join.
        return Once(name,
            (0, flung with { Leap = (0, 0.5f, 0.3f), Tumble = (-10, 0, 0), Ball = (0.3f, 0.7f, 0.4f) }),
            (0.12f, flung with { Leap = (0, 0.56f, 0.16f), Tumble = (-24, 0, 0), Ball = (0.38f, 0.9f, 0.3f) }),
            (0.3f, flung with { Stretch = 0.78f, Head = (22, 0, 0), Ball = (0.48f, 0.3f, 0.2f) }),
            (0.42f, s_Sat with { Leap = (0, 0.09f, 0), Head = (-14, 0, 0), Ball = (0.52f, 0, 0.16f) }),
            (0.55f, s_Sat with { Stretch = 0.93f, Ball = (0.55f, 0.16f, 0.13f) }),
            (0.8f, Reeling(0, 1))).Rolling(1);
    }

    private static Performance KeepyUppy(string name)
    {
        var watch = s_Dip.Arms(0, 55, 35) with
        { Head = (10, 14, 0), Ball = (0.26f, 0.62f, 0.37f), Face = (Eyes.Open, Mouth.Grin) };
        // The ball's underside is at 0.2, just over the raised foot at 0.13. Moving one means
        // moving the other, or the touch will miss.
        var touch = watch with
        { Shift = (-0.03f, -0.03f, 0), Hips = (-8, 12, 4), FootR = (0.2f, 0.13f, 0.24f), Ball = (0.26f, 0.2f, 0.35f) };
        // Four touches, at 0.4, 0.92, 1.44 and 1.96. Bounce takes the ball 4 * share * (1 - share)
        // of the way to its peak: at a share of 0.12 that is 0.42, so it is at about 0.38 between
        // 0.2 and 0.62. The last bounce stops at a share of 0.88, near 2.42, and the key at 2.54
        // brings the ball to the ground.
        return Once(name,
        [
            (0, s_Easy), (0.25f, touch with { FootR = (0.2f, 0.01f, 0.12f), Ball = (0.3f, 0, 0.33f) }),
            .. Enumerable.Range(0, 4).SelectMany(i => Bounce(0.4f + 0.52f * i, 0.52f, touch, watch)),
            (2.54f, s_Proud with { Ball = (0.34f, 0, 0.26f) }), (2.7f, s_Proud with { Ball = (0.38f, 0.1f, 0.2f) }),
            (2.86f, s_Proud), (3.3f, s_Easy),
        ]).Rolling(4);
    }

    private static Performance Headers(string name)
    {
        var watch = s_Dip.Arms(0, 62, 50) with
        { Shift = (0, -0.09f, 0), Head = (-22, 0, 0), Ball = (0, 1.45f, 0.03f), Face = (Eyes.Up, Mouth.Oh) };
        // Straightens the hips from the dip in watch as the ball comes down to 1.14, so he rises
        // to meet it.
        var touch = watch.Arms(0, 45, 30) with { Shift = default, Head = (-12, 0, 0), Ball = (0, 1.14f, 0.03f) };
        // The foot flicks the ball up at 0.34, and headers follow at 0.9, 1.4 and 1.9. The third
        // has a peak of its own, at x = 0.2 instead of 0, as the ball starts to leave for his
        // side.
        return Once(name,
        [
            (0, s_Easy), (0.22f, s_Dip with { FootR = (0.22f, 0.01f, 0.1f), Head = (14, 25, 0) }),
            (0.34f, s_Dip with { FootR = (0.24f, 0.18f, 0.16f), Ball = (0.42f, 0.45f, 0.17f) }),
            (0.66f, watch with { Ball = (0.24f, 1.45f, 0.1f) }),
            .. Enumerable.Range(0, 3)
            .SelectMany(i => Bounce(0.9f + 0.5f * i, 0.5f, touch, i < 2 ? watch : watch with { Ball = (0.2f, 1.45f, 0.1f) })),
            (2.5f, s_Proud with { Ball = (0.44f, 0.6f, 0.17f) }), (2.62f, s_Proud),
            (2.8f, s_Proud with { Ball = (0.4f, 0.18f, 0.17f) }),
            (2.98f, s_Proud), (3.4f, s_Easy),
        ]).Rolling(3);
    }

    /// <summary>A touch and the ball's flight from it, with keys near the touches that keep its turn there sharp.</summary>
    private static IEnumerable<(float, Stance)> Bounce(float at, float seconds, Stance touch, Stance peak) =>
        new[] { 0, 0.12f, 0.5f, 0.88f }.Select(share => (at + share * seconds,
            (share is > 0.2f and < 0.8f ? peak : touch) with
            { Ball = Vector3.Lerp(touch.Ball, peak.Ball, 4 * share * (1 - share)) }));

    private static Performance Wave(string name)
    {
        // Hug counts for both forearms, and below zero it turns them out from the body instead of
        // in.
        var wave = s_Easy with
        {
            Chest = (-3, 0, -9),
            Head = (0, 0, -9),
            ArmR = (4, 20, 4),
            ArmL = (25, 100, 55),
            Hug =
            -80,
            Face = (Eyes.Happy, Mouth.Grin)
        };
        // Six keys from 0.4 to 1.35 swing the left forearm by changing its bend between 55 and 12
        // degrees, while the upper arm hardly moves.
        return Once(name,
        [
            (0, s_Easy), (0.15f, s_Dip),
            .. Enumerable.Range(0, 6).Select(i => (0.4f + 0.19f * i, i % 2 == 0 ? wave : wave with { ArmL = (25, 95, 12) })),
            (1.65f, s_Dip), (1.9f, s_Easy),
        ]);
    }

    private static Performance LookAbout(string name)
    {
        var right = s_Proud with { Chest = (-3, 14, 0), Head = (-4, 32, 5), Face = (Eyes.Open, Mouth.Oh) };
        var tap = s_Proud with { FootL = (0.13f, 0.05f, 0.05f), Face = (Eyes.Keen, Mouth.Smile) };
        // Only the turns to the side change sign, so the nod stays the same. Mirrored would swap
        // the arms and feet as well.
        var left = right with { Chest = (-3, -14, 0), Head = (-4, -32, -5) };
        // Two equal keys in a row hold each look for 0.45 seconds. The taps run from 1.9 to 2.65,
        // and the sixth has the foot down, ready for s_Easy.
        return Once(name,
        [
            (0, s_Easy), (0.35f, right), (0.8f, right), (1.15f, left), (1.6f, left),
            .. Enumerable.Range(0, 6).Select(i => (1.9f + 0.15f * i, i % 2 == 0 ? tap : tap with { FootL = s_Easy.FootL })),
            (3, s_Easy),
        ]);
    }
}
