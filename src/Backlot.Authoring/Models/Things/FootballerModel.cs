using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>The opposing footballer: a burly, scowling defender in red and white, on the hero's rig.</summary>
internal static class FootballerModel
{
    /// <summary>Name of the footballer's shadow.</summary>
    public const string kShadow = "Shadow";

    private static readonly Athlete s_Defender = new("Defender", "4", Lashes: false,
        new TeamKit("Defender", KitPattern.Hoops, Danger, DangerWhite, Black, Danger, Black),
        new Boots("Defender", BootStyle.Studded, Yellow, Black, Black),
        [new Look(HairStyle.Crest, Charcoal, SkinLight, Slate)]);

    public static void Register() => ThingTemplates.AddModel(Footballer);

    private static SceneObject Footballer()
    {
        // Never nearer the camera than the hero, and mostly far: half the hero's texture is more than the window shows.
        var body = Mannequin.Of(s_Defender, Eyes.Keen, Mouth.Grit, FootballerClips.All(), pixels: Atlas.kPixels / 2)
            .With(ThingParts.Shadow(0.9f, 0.9f));
        body.Transform.SetLocalPose(Vector3.Zero, Quaternion.Euler(0, 180, 0), (1.6f, 1.35f, 1.5f));
        var source = new AudioSource();
        return new SceneObject("Footballer", body, source, new TacklerModel
        {
            p_Animation = body.Require<Animation>(),
            p_AudioSource = source,
            p_BallBone = body.Transform.Find(Skeleton.kBall),
            m_Running = Sounds.RunningLoop.Cue(0.55f, loop: true),
            m_Slide = Sounds.Slide.Cue(),
            m_LaneSwitch = Sounds.LaneSwap.Cue(0.6f),
        });
    }
}
