using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>
/// The opposing footballer: a burly, scowling defender in red and white. He is built facing +z and then turned round.
/// </summary>
internal static class FootballerModel
{
    public const string kShadow = "Rig/Shadow";
    public const string kHips = "Rig/Hips";
    public const string kTorso = kHips + "/Torso";
    public const string kHead = kTorso + "/Head";

    private const float kScale = 1.35f;

    // Each joint's path, and where it is in the model.
    private static readonly (string Path, Vector3 At)[] s_Joints =
    [
        (kHips, (0, 0.44f, 0)), (kTorso, (0, 0.48f, 0)), (kHead, (0, 0.8f, 0)),
        .. Limbs("L", -1), .. Limbs("R", 1),
    ];

    public static string Arm(string side) => $"{kTorso}/Arm{side}";

    public static string Forearm(string side) => $"{Arm(side)}/Forearm";

    public static string Thigh(string side) => $"{kHips}/Thigh{side}";

    public static string Shin(string side) => $"{Thigh(side)}/Shin";

    public static void Register() => ThingTemplates.AddModel(Footballer);

    private static SceneObject Footballer()
    {
        var rig = new SceneObject("Rig") { Turned = (0, 180, 0), Scaled = Vector3.One * kScale };
        var animation = new Animation { Clips = [.. FootballerClips.All()] };
        var source = new AudioSource();
        var root = new SceneObject("Footballer", rig, animation, source);
        var bones = AddBones(rig);
        bones[0].Object.With(new SceneObject("Ball"));
        rig.With(ThingParts.Shadow(1.1f, 1.1f), new SkinnedMeshRenderer
        {
            Mesh = Body().ToMesh("Footballer", [.. s_Joints.Select(joint => Matrix.Translate(-joint.At))]),
            Material = Materials.Lit,
            RootBone = bones[0],
            Bones = bones,
        });
        return root.With(new TacklerModel
        {
            p_Animation = animation,
            p_AudioSource = source,
            p_BallBone = bones[0].Find("Ball"),
            m_Running = Sounds.RunningLoop.Cue(0.35f, loop: true),
            m_Slide = Sounds.Slide.Cue(),
            m_LaneSwitch = Sounds.LaneSwap.Cue(0.4f),
        });
    }

    private static (string, Vector3)[] Limbs(string side, float x) =>
    [
        (Arm(side), (0.25f * x, 0.73f, 0)), (Forearm(side), (0.28f * x, 0.57f, 0)),
        (Thigh(side), (0.1f * x, 0.42f, 0)), (Shin(side), (0.11f * x, 0.24f, 0)),
    ];

    private static Transform[] AddBones(SceneObject rig)
    {
        var made = new Dictionary<string, (SceneObject Bone, Vector3 At)> { [rig.Name] = (rig, Vector3.Zero) };
        foreach (var (path, at) in s_Joints)
        {
            int slash = path.LastIndexOf('/');
            var parent = made[path[..slash]];
            made[path] = (new SceneObject(path[(slash + 1)..]) { At = at - parent.At }, at);
            parent.Bone.With(made[path].Bone);
        }

        return [.. s_Joints.Select(joint => made[joint.Path].Bone.Transform)];
    }

    private static int BoneOf(string path) => Array.FindIndex(s_Joints, joint => joint.Path == path);

    private static Model Body()
    {
        var body = new Model()
            .Box((0.36f, 0.14f, 0.24f), Black, 0.04f).At(0, 0.44f, 0).Bone(BoneOf(kHips))
            .Box((0.36f, 0.33f, 0.25f), Danger, 0.05f).Stripes(DangerWhite, 0.075f, Vector3.Right).Taper(1.25f, 1.1f)
            .At(0, 0.64f, 0)
            .Bone(BoneOf(kTorso))
            .Add(Head()).At(0, 0.98f, 0.01f).Bone(BoneOf(kHead));
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            body.Capsule((0.25f * x, 0.73f, 0), (0.28f * x, 0.61f, 0), 0.075f, Danger, 6).Bone(BoneOf(Arm(side)))
                .Capsule((0.28f * x, 0.57f, 0), (0.28f * x, 0.43f, 0), 0.052f, SkinTan, 6, end: 0.07f).Bone(BoneOf(Forearm(side)))
                .Capsule((0.1f * x, 0.42f, 0), (0.11f * x, 0.34f, 0), 0.095f, Black, 6).Bone(BoneOf(Thigh(side)))
                .Sphere(0.068f, SkinTan, 6).At(0.11f * x, 0.25f, 0).Bone(BoneOf(Thigh(side)))
                .Capsule((0.11f * x, 0.19f, 0), (0.11f * x, 0.08f, 0), 0.064f, Danger, 6).Bone(BoneOf(Shin(side)))
                .Box((0.14f, 0.09f, 0.25f), Yellow, 0.035f).On(0.11f * x, 0, 0.05f).Bone(BoneOf(Shin(side)));
        }

        return body;
    }

    private static Model Head() => new Model()
        .Sphere(0.22f, SkinTan)
        .Dome(0.232f, Hair).Turn(-28, 0, 0).At(0, 0.02f, -0.01f)
        .Box((0.08f, 0.14f, 0.34f), Yellow, 0.03f).At(0, 0.24f, 0)
        .Sphere(0.05f, SkinTan, 5).At(0.22f, -0.02f, 0).MirrorX()
        .Sphere(0.055f, White, 6).At(0.085f, 0.01f, 0.175f).MirrorX()
        .Sphere(0.027f, Black, 5).At(0.078f, 0.005f, 0.22f).MirrorX()
        .Box((0.13f, 0.04f, 0.04f), Hair).Turn(0, 15, 22).At(0.085f, 0.065f, 0.205f).MirrorX()
        .Sphere(0.04f, SkinTan.Darker(0.1f), 5).At(0, -0.04f, 0.22f)
        .Box((0.14f, 0.04f, 0.04f), White, 0.01f).At(0, -0.115f, 0.175f);
}
