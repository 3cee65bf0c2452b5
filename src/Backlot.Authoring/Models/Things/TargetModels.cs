/*
 * Builds three targets for the ball: a goal on the ground, and a bullseye and a hoop that hang
 * from balloons. Each is a root named "Target" that holds a moving "Frame", a separate aiming
 * mark, an animation, and the model component that refers to them and names the particles, sound
 * and coins for a hit. Goal and Bullseye get their root from Switch; MovingGoal assembles its own
 * around a different component. The clips find the mesh by the name "Frame", so object and clip
 * must keep sharing kFrame.
 */
using static Backlot.Authoring.Palette;
using Reward = Backlot.Game.PickupSpawner.PickupSpawnerData;

namespace Backlot.Authoring;

/// <summary>What the ball is kicked at. All of it glows cyan.</summary>
internal static class TargetModels
{
    private const string kFrame = "Frame";

    /// <summary>
    /// Metres from the running camera within which a target hung over the road dissolves: a little short of the camera's
    /// distance behind the hero, so that one left unshot fades as he runs on from under it, rather than spanning the top of
    /// the window as the camera rides close beneath it.
    /// </summary>
    internal const float kClearOfLens = 9;

    /// <summary>
    /// AddModel takes the template name from the method, and Things refers to the same names, so a
    /// builder and its member there must be renamed together.
    /// </summary>
    public static void Register()
    {
        ThingTemplates.AddModel(Goal);
        ThingTemplates.AddModel(Bullseye);
        ThingTemplates.AddModel(MovingGoal);
    }

    // Once it is hit it tips over backwards and lies flat, so that the hero can run on over it.
    private static SceneObject Goal()
    {
        const float kHalf = 1.3f, kBar = 1.95f, kDepth = 0.9f, kCord = 0.03f;

        // Dark, so that the goal stands out against the bright haze far ahead.
        const float kBack = kDepth + kCord;
        // A separate object because it needs the transparent material; hung on the frame, it tips
        // over with it. It lies one cord's width behind the sloping net.
        var backing = new Model()
            .Face(Navy.WithAlpha(0.65f), (-kHalf, 0, kBack), (-kHalf, kBar, kCord), (kHalf, kBar, kCord), (kHalf, 0, kBack));
        // The net slopes from the bar down to kDepth at the ground. Seven cords from x = -0.975 in
        // steps of 0.325 split the width of 2.6 into eight equal gaps; the cross cords climb by
        // 1.95 / 6 = 0.325 and come forward by 0.15 each time, which keeps them on that slope.
        var frame = new Model()
            .Rod((kHalf, 0, 0), (kHalf, kBar, 0), 0.13f, Target, 8).Glow(0.45f).MirrorX()
            .Capsule((-kHalf, kBar, 0), (kHalf, kBar, 0), 0.14f, Target, 8).Glow(0.45f)
            .Beam((kHalf, kBar, 0), (kHalf, 0, kDepth), 0.06f, White).MirrorX()
            .Beam((kHalf, 0.03f, 0), (kHalf, 0.03f, kDepth), 0.06f, White).MirrorX()
            .Beam((-0.975f, kBar, 0), (-0.975f, 0, kDepth), kCord, White).Repeat(7, (0.325f, 0, 0))
            .Box((2 * kHalf, kCord, kCord), White).At(0, kCord, kDepth).Repeat(6, (0, kBar / 6, -kDepth / 6))
            .ToObject(kFrame)
            .With(backing.ToObject("Backing", Materials.Transparent));
        // The pitch dips from 88 to 82 and back for a small bounce. Squashing z to 0.05 flattens
        // the depth of the net, which would otherwise stick up once the goal is on its back.
        var topple = ClipBuilder.Hold("Topple", 0.4f)
            .Pitch(kFrame, 0, 60, 88, 82, 88)
            .Scale(kFrame, (1, 1, 1), (1.15f, 1.1f, 0.8f), (1, 1, 0.05f), (1, 1, 0.05f), (1, 1, 0.05f))
            .Bob(kFrame, 0, 0.5f, 0.06f, 0.1f, 0.06f);
        // The shadow hangs on the root, not on the frame, so the topple does not tip it.
        return Switch(frame, new Vector3(0, 1, -0.1f), topple, Coins(3)).With(ThingParts.Shadow(3.2f, 1.8f, 0.4f));
    }

    private static SceneObject Bullseye()
    {
        const float kHeight = 4.6f;
        // Each smaller disc is thicker than the one around it, from 0.06 up to 0.19, so its face
        // stands out instead of being buried. All() makes the turn towards the player apply to the
        // whole stack; it comes before the balloons are added, so they stay upright.
        var board = new Model()
            .Cylinder(1.12f, 0.06f, Navy, 18)
            .Cylinder(0.95f, 0.1f, Target, 18).Glow(0.45f)
            .Cylinder(0.72f, 0.13f, White, 18)
            .Cylinder(0.5f, 0.16f, Target, 14).Glow(0.45f)
            .Cylinder(0.24f, 0.19f, Navy)
            .All().Turn(90, 0, 0);
        var frame = Overhead(Balloons(board, 0.85f), kHeight);
        return Switch(frame, new Vector3(0, kHeight, -0.2f), FlyAway(), Coins(4));
    }

    private static SceneObject MovingGoal()
    {
        const float kHeight = 4.7f;
        var hoop = new Model()
            .Torus(0.95f, 0.13f, Target, 18).Turn(90, 0, 0).Glow(0.45f)
            .Cylinder(1.2f, 0.02f, Navy, 18).Turn(90, 0, 0).At(0, 0, 0.08f)
            .Box((1.8f, 0.03f, 0.03f), White).Around(8, Vector3.Forward)
            .Torus(0.5f, 0.025f, White, 12, 3).Turn(90, 0, 0);
        var frame = Overhead(Balloons(hoop, 0.95f), kHeight);
        // The mark is a sibling of the frame, so it needs the height again and stays put while the
        // frame flies off.
        var (target, visuals) = Mark(new Vector3(0, kHeight, -0.2f));
        var animation = OnDemand(FlyAway());
        return new SceneObject("Target", frame, target, animation, new SidePopperTargetModel
        {
            p_MinPerformance = PerformanceDetector.PerformanceLevel.UNKNOWN,
            p_Target = target.Transform,
            p_TargetVisuals = visuals.Transform,
            p_Off = visuals,
            p_ModelAnimator = animation,
            p_HitParticles = TrackEffects.kGoal,
            p_HitAudio = Sounds.TargetHit.Cue(),
            p_HitPickup = new Reward(Reward.ePickupShape.Ring, ePickups.CoinSmall, 6, 0),
        });
    }

    private static SceneObject Overhead(Model target, float height)
    {
        var frame = target.ToObject(kFrame);
        frame.Transform.LocalPosition = Vector3.Up * height;
        // Set here and not in Switch, so the goal on the ground does not get this fade.
        frame.Require<MeshRenderer>().ClearOfLens = kClearOfLens;
        return frame;
    }

    /// <summary>
    /// Adds to the model passed in and returns that same model. With a radius of 0.85 the strings
    /// run from (±0.595, 0.595) to balloons at (±1.05, 1.6), relative to the centre of the load.
    /// </summary>
    private static Model Balloons(Model load, float radius)
    {
        foreach (var (x, colour) in new[] { (-1f, Pink), (1f, Yellow) })
        {
            Vector3 knot = new(x * radius * 0.7f, radius * 0.7f, 0.1f), balloon = new(x * (radius + 0.2f), radius + 0.75f, 0.1f);
            load.Beam(knot, balloon, 0.025f, White).Sphere(0.4f, colour, 8).Scale(1, 1.15f, 1).At(balloon);
        }

        return load;
    }

    /// <summary>
    /// Spins two and a half turns while it moves up and away, swelling to 1.3 before it shrinks to
    /// 0.01.
    /// </summary>
    private static AnimationClip FlyAway() => ClipBuilder.Hold("FlyAway", 0.7f)
        .Spin(kFrame, (0, 900, 0))
        .Move(kFrame, (0, 0, 0, 0), (1, 0, 3, 4))
        .Scale(kFrame, (0, 1, 1, 1), (0.2f, 1.3f, 1.3f, 1.3f), (1, 0.01f, 0.01f, 0.01f));

    private static Reward Coins(int count) => new(Reward.ePickupShape.Chain, ePickups.CoinSmall, count, 0);

    /// <summary>
    /// Unlike ThingParts.Looping, this does not set PlayAutomatically: the clip is there for the
    /// target's component to start.
    /// </summary>
    private static Animation OnDemand(AnimationClip clip) => new() { Clip = clip, Clips = [clip] };

    /// <summary>
    /// Returns the inner object as well, because the components refer to the mark and its visuals
    /// separately.
    /// </summary>
    private static (SceneObject Target, SceneObject Visuals) Mark(Vector3 at)
    {
        var visuals = new SceneObject("Visuals");
        return (new SceneObject("Mark", visuals) { At = at }, visuals);
    }

    private static SceneObject Switch(SceneObject frame, Vector3 aimAt, AnimationClip hit, Reward reward)
    {
        var (target, visuals) = Mark(aimAt);
        // One instance serves both as a component of the root and as the reference in p_Animation,
        // so the switch drives the animation that sits beside its frame.
        var animation = OnDemand(hit);
        return new SceneObject("Target", frame, target, animation, new BallSwitchModel
        {
            p_MinPerformance = PerformanceDetector.PerformanceLevel.UNKNOWN,
            p_Target = target.Transform,
            p_TargetVisuals = visuals.Transform,
            p_Animation = animation,
            p_HitParticles = TrackEffects.kGoal,
            p_HitAudio = [Sounds.TargetHit.Cue()],
            p_HitPickup = reward,
            p_InvincibleKeepModel = true,
        });
    }
}
