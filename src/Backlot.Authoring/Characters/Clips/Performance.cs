namespace Backlot.Authoring;

/// <summary>Turns key poses into a clip for the <see cref="Skeleton"/>.</summary>
internal sealed class Performance(Func<string, float, ClipBuilder> kind, string name, (float Seconds, Stance Stance)[] keys)
{
    private const float kLegKeysASecond = 40;

    // Degrees that a foot may point down or up for each metre that it is off the ground, so that it never digs in.
    private const float kToeRoom = 380, kHeelRoom = 1400;

    private static readonly float s_Thigh = Skeleton.Hip.Y - Skeleton.Knee.Y, s_Shin = Skeleton.Knee.Y - Skeleton.Ankle.Y;

    private readonly ClipBuilder m_Clip = kind(name, keys[^1].Seconds);

    private float Length => keys[^1].Seconds;

    public static Performance Once(string name, params (float, Stance)[] keys) => new(ClipBuilder.Once, name, keys);

    public static Performance Hold(string name, params (float, Stance)[] keys) => new(ClipBuilder.Hold, name, keys);

    /// <summary>Evenly spaced poses that lead back to the first.</summary>
    public static Performance Loop(string name, float seconds, params Stance[] poses) =>
        new(ClipBuilder.Loop, name, [.. poses.Append(poses[0]).Select((pose, i) => (seconds * i / poses.Length, pose))]);

    /// <summary>Rolls the ball by whole turns, so that it ends as it began.</summary>
    public Performance Rolling(int turns)
    {
        m_Clip.Spin(Skeleton.kBall, (360 * turns, 0, 0)).Spin(Skeleton.kFlyingBall, (360 * turns, 0, 0));
        return this;
    }

    /// <summary>Takes a child of the body, such as a shadow, along the ground under his leaps.</summary>
    public Performance Dragging(string path)
    {
        m_Clip.Move(path, Keys(pose => pose.Leap with { Y = 0 }));
        return this;
    }

    public Performance WithoutBall()
    {
        m_Clip.Scale(Skeleton.kDribble, Vector3.One * 0.001f);
        return this;
    }

    public static implicit operator AnimationClip(Performance performance) => performance.ToClip();

    /// <summary>The turns of thigh, shin and foot that put a right sole on a spot, or as near as the leg reaches.</summary>
    private static Vector3[] ReachFor(Vector3 sole, Vector3 shift, Vector3 hips)
    {
        var pelvis = Joint.Hips.Place();
        var ankle = Quaternion.Inverse(Quaternion.Euler(hips)) * (sole + Vector3.Up * Skeleton.Ankle.Y - pelvis - shift)
            - (Skeleton.Hip - pelvis);
        ankle = ankle.Normalised * Math.Clamp(ankle.Length, 0.09f, s_Thigh + s_Shin - 0.001f);

        float knee = MathF.Acos((ankle.Length * ankle.Length - s_Thigh * s_Thigh - s_Shin * s_Shin) / (2 * s_Thigh * s_Shin));
        float down = s_Thigh + s_Shin * MathF.Cos(knee), back = s_Shin * MathF.Sin(knee);
        float roll = MathF.Asin(Math.Clamp(ankle.X / down, -0.8f, 0.8f));
        float pitch = MathF.Atan2(-ankle.Z, -ankle.Y) - MathF.Atan2(back, down * MathF.Cos(roll));
        (knee, roll, pitch) = (float.RadiansToDegrees(knee), float.RadiansToDegrees(roll), float.RadiansToDegrees(pitch));

        float shin = hips.X + pitch + knee, height = Math.Max(0, sole.Y);
        float foot = Math.Clamp(shin + 15, -height * kHeelRoom, height * kToeRoom);
        float level = -(hips.Z + roll) * Maths.InverseLerp(0.08f, 0, height);
        return [(pitch, 0, roll), (knee, 0, 0), (Math.Clamp(foot - shin, -70, 50), 9, level)];
    }

    private AnimationClip ToClip()
    {
        m_Clip.Scale(Joint.Squash.Path(),
            Keys(pose => new Vector3(1 / MathF.Sqrt(pose.Stretch), pose.Stretch, 1 / MathF.Sqrt(pose.Stretch))))
            .Move(Joint.Figure.Path(), Keys(pose => pose.Leap)).Turn(Joint.Figure.Path(), Keys(pose => pose.Tumble))
            .Move(Joint.Hips.Path(), Keys(pose => pose.Shift)).Turn(Joint.Hips.Path(), Keys(pose => pose.Hips))
            .Turn(Joint.Chest.Path(), Keys(pose => pose.Chest)).Turn(Joint.Head.Path(), Keys(pose => pose.Head))
            .Move(Skeleton.kBallCarrier, Keys(pose => pose.Ball))
            .Scale(Skeleton.kFace, Keys(pose => FacePaint.ScaleFor(pose.Face.Eyes, pose.Face.Mouth))).Stepped().Absolute();
        AddSide(0, pose => pose);
        AddSide(1, pose => pose.Mirrored());
        AddLocks();
        return m_Clip;
    }

    /// <param name="side">0 is the right. The left is worked out as the mirrored pose's right, and mirrored back.</param>
    /// <param name="asRight">The pose as that side sees it.</param>
    private void AddSide(int side, Func<Stance, Stance> asRight)
    {
        Vector3 Back(Vector3 turn) => side == 0 ? turn : (turn.X, -turn.Y, -turn.Z);

        m_Clip.Turn((Joint.ArmR + side).Path(), Keys(pose => Back((-asRight(pose).ArmR.X, 0, asRight(pose).ArmR.Y))))
            .Turn((Joint.ForearmR + side).Path(), Keys(pose => Back((-asRight(pose).ArmR.Z, -pose.Hug, 0))));

        var (sole, shift, hips) =
            (Flow(pose => asRight(pose).FootR), Flow(pose => asRight(pose).Shift), Flow(pose => asRight(pose).Hips));
        Joint[] leg = [Joint.ThighR + side, Joint.ShinR + side, Joint.FootR + side];
        foreach (var (index, joint) in leg.Index())
        {
            m_Clip.Turn(joint.Path(),
                Sampled(time => Back(ReachFor(sole.Evaluate(time), shift.Evaluate(time), hips.Evaluate(time))[index])))
                .Linear();
        }
    }

    /// <summary>Loose hair trails behind his rise and fall.</summary>
    private void AddLocks()
    {
        const float kLag = 0.05f, kMost = 0.022f;
        var height = Flow(pose => pose.Shift + pose.Leap);
        m_Clip.Move(Joint.Locks.Path(), Sampled(time =>
            Vector3.Up * Math.Clamp(0.4f * (height.Evaluate(time - kLag).Y - height.Evaluate(time).Y), -kMost, kMost))).Linear();
    }

    /// <summary>How one value runs through the keys, just as the clip will play it.</summary>
    private KeyedMotion Flow(Func<Stance, Vector3> read) => kind(name, Length).Move("", Keys(read)).ToClip().Tracks[0].Motion;

    private (float, float, float, float)[] Keys(Func<Stance, Vector3> read) =>
        [.. keys.Select(key => Key(key.Seconds, read(key.Stance)))];

    private (float, float, float, float)[] Sampled(Func<float, Vector3> at)
    {
        int steps = (int)MathF.Ceiling(Length * kLegKeysASecond);
        return [.. Enumerable.Range(0, steps + 1).Select(step => Length * step / steps).Select(time => Key(time, at(time)))];
    }

    private (float, float, float, float) Key(float seconds, Vector3 value) => (seconds / Length, value.X, value.Y, value.Z);
}
