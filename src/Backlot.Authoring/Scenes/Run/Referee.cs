using static Backlot.Authoring.Palette;
using static Backlot.Authoring.Performance;

namespace Backlot.Authoring;

/// <summary>
/// The referee who chases the hero after a stumble: in black, whistle in his mouth and the yellow card held high, on the
/// hero's rig and his trail.
/// </summary>
internal static class Referee
{
    private const string kRun = "RefereeRun", kCaught = "RefereeCaught";

    private static readonly Athlete s_Referee = new("Referee", "", Lashes: false,
        new TeamKit("Referee", KitPattern.Plain, Charcoal, White, Black, Black, White),
        new Boots("Referee", BootStyle.Trainer, Black, White, White),
        [new Look(HairStyle.Tufts, Colour.Hex(0x3B2A20), SkinLight, Slate)]);

    /// <summary>The card is up, the other arm pumps: from behind, the player reads him at once.</summary>
    private static Stance CardUp(Stance stride) => stride with { ArmR = (12, 160, 10), Head = (-6, 0, 0) };

    private static readonly Stance s_Booking = new Stance().Arms(0, 20, 20).Feet(0.13f, 0, 0) with
    {
        ArmR = (20, 165, 6),
        ArmL = (30, 35, 120),
        Chest = (-6, 0, 0),
        Head = (-10, 0, 0),
    };

    /// <summary>His body and clips, to be looked at alone.</summary>
    /// <remarks>He runs beside the hero and no nearer, so half the hero's texture is all that the window shows.</remarks>
    public static SceneObject Figure() => Mannequin.Of(s_Referee, Eyes.Keen, Mouth.Oh, Clips(), Props(), Atlas.kPixels / 2);

    public static SceneObject Build()
    {
        var body = Figure();
        body.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One * 1.45f);
        body.With(new SceneObject("Shadow", new BlobShadow { Size = new Vector2(0.8f, 0.8f) }) { At = (0, 0.03f, 0) });
        var figure = new SceneObject("Figure", body);
        var follower = new FollowObject();
        return new SceneObject("Referee", new Pursuer
        {
            m_Follower = follower,
            m_Body = figure,
            m_Animation = body.Require<Animation>(),
            m_RunClip = kRun,
            m_CaughtClip = kCaught,
            m_Whistle = Sounds.WhistleStart.Cue(),
            m_Caught = Sounds.WhistleEnd.Cue(),
        }, follower, figure);
    }

    private static IEnumerable<AnimationClip> Clips() =>
    [
        Loop(kRun, 0.5f, [.. RunClips.Cycle.Select(CardUp)]).WithoutBall(),
        Hold(kCaught, (0, CardUp(RunClips.Cycle[0])), (0.2f, s_Booking with { Leap = (0, 0.06f, 0) }), (0.4f, s_Booking))
            .WithoutBall(),
    ];

    /// <summary>The whistle on its cord, and the card in his right hand as it hangs in the rig's rest pose.</summary>
    private static Model Props()
    {
        var whistle = new Model().Capsule((0, 0, 0), (0, 0, 0.07f), 0.022f, Steel, 8).At(0, 0.82f, 0.16f).Bone(Joint.Head);
        var cord = new Model().Rod((0, 0.8f, 0.15f), (0, 0.7f, 0.11f), 0.006f, Red, 4).Bone(Joint.Chest);
        var card = new Model().Box((0.016f, 0.15f, 0.1f), Yellow, 0.005f).At(Skeleton.Elbow.X + 0.01f, 0.3f, 0.02f)
            .Bone(Joint.ForearmR);
        return whistle.Add(cord).Add(card);
    }
}
