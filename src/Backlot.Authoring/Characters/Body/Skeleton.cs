namespace Backlot.Authoring;

/// <summary>The bones, in the order that clothes are skinned to. A left one directly follows its right one.</summary>
internal enum Joint
{
    Squash, Figure, Hips, Chest, Head, Locks,
    ArmR, ArmL, ForearmR, ForearmL, ThighR, ThighL, ShinR, ShinL, FootR, FootL,
}

/// <summary>The rig that all characters share. It stands on the origin facing +z, with its limbs hanging straight.</summary>
internal static class Skeleton
{
    /// <summary>Path of the rig's root, which squashes and stretches the whole body.</summary>
    public const string kRoot = "SquashStretchRoot";

    /// <summary>Path of the body's skinned mesh.</summary>
    public const string kMesh = kRoot + "/Mesh";

    /// <summary>Its scale chooses the face's frames.</summary>
    public const string kFace = kRoot + "/Face";

    /// <summary>Path of the joint that swings the dribbled ball at the hero's feet.</summary>
    public const string kDribble = kRoot + "/Dribble";

    /// <summary>Path of the joint that carries the ball while it is dribbled.</summary>
    public const string kBallCarrier = kDribble + "/Carrier";

    /// <summary>Path of the dribbled ball.</summary>
    public const string kBall = kBallCarrier + "/Ball";

    /// <summary>Path of the ball while it flies in a boost.</summary>
    public const string kFlyingBall = kRoot + "/FlyingBall";

    /// <summary>The right shoulder and elbow, in metres from the feet, as he stands straight.</summary>
    public static readonly Vector3 Shoulder = (0.155f, 0.665f, 0), Elbow = (0.155f, 0.535f, 0);

    /// <summary>The right hip, knee and ankle, in metres from the feet, as he stands straight.</summary>
    public static readonly Vector3 Hip = (0.078f, 0.42f, 0), Knee = (0.078f, 0.25f, 0), Ankle = (0.078f, 0.08f, 0);

    /// <summary>The middle of the head, in metres from the feet.</summary>
    public static readonly Vector3 HeadCentre = (0, 0.92f, 0.01f);

    private static readonly (Joint? Parent, Vector3 At)[] s_Joints =
    [
        (null, Vector3.Zero), (Joint.Squash, (0, 0.6f, 0)), (Joint.Figure, (0, 0.43f, 0)), (Joint.Hips, (0, 0.47f, 0)),
        (Joint.Chest, (0, 0.74f, 0)), (Joint.Head, HeadCentre),
        (Joint.Chest, Shoulder), (Joint.Chest, Left(Shoulder)), (Joint.ArmR, Elbow), (Joint.ArmL, Left(Elbow)),
        (Joint.Hips, Hip), (Joint.Hips, Left(Hip)), (Joint.ThighR, Knee), (Joint.ThighL, Left(Knee)),
        (Joint.ShinR, Ankle), (Joint.ShinL, Left(Ankle)),
    ];

    public static Vector3 Left(Vector3 right) => right with { X = -right.X };

    public static Vector3 Place(this Joint joint) => s_Joints[(int)joint].At;

    public static string Path(this Joint joint) => $"{s_Joints[(int)joint].Parent?.Path() ?? kRoot}/{joint}";

    public static Model Bone(this Model model, Joint joint) => model.Bone((int)joint);

    /// <summary>Adds a part on a right-hand bone, and its reflection on the left-hand one.</summary>
    public static Model Pair(this Model model, Joint right, Model part) =>
        model.Add(part).Bone(right).Add(part).Scale(-1, 1, 1).Bone(right + 1);

    public static Mesh ToSkin(this Model model, string name) =>
        model.ToMesh(name, [.. s_Joints.Select(joint => Matrix.Translate(-joint.At))]);

    /// <summary>The bones of a body made by <see cref="Build"/>.</summary>
    public static Transform[] BonesOf(SceneObject body) =>
        [.. Enum.GetValues<Joint>().Select(joint => body.Transform.Find(joint.Path())).OfType<Transform>()];

    /// <summary>A body of bare bones.</summary>
    public static SceneObject Build(string name, Animation animation) => new(name, animation, new SceneObject(kRoot,
        Limb(Joint.Squash, Vector3.Zero),
        new SceneObject("Mesh"),
        new SceneObject("Face") { Scaled = FacePaint.ScaleFor(Eyes.Open, Mouth.Smile) },
        new SceneObject("Dribble", new SceneObject("Carrier", new SceneObject("Ball")) { At = Vector3.Up * Football.kRadius }),
        new SceneObject("FlyingBall") { At = (0, 0.5f, 0) }));

    private static SceneObject Limb(Joint joint, Vector3 parentPlace) => new(joint.ToString(),
        [.. Enum.GetValues<Joint>().Where(child => s_Joints[(int)child].Parent == joint)
            .Select(child => Limb(child, joint.Place()))])
    {
        At = joint.Place() - parentPlace,
    };
}
