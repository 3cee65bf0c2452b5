using static Backlot.Game.GameController;

namespace Backlot.Authoring;

/// <summary>The two intros that take the hero to the start line, and the stage on which screens show him off.</summary>
public sealed class Cutscenes
{
    /// <summary>The lengths of the hero's two starting clips, at whose end the run begins.</summary>
    public const float kIntroSeconds = 2.2f, kRestartSeconds = 1;

    /// <summary>Where the showcase's camera stands, far below the world, in metres.</summary>
    public static readonly Vector3 ShowcaseCamera = (0, -200, -50);

    private readonly CutsceneManager m_Manager;

    public Cutscenes()
    {
        // At this field of view a unit of the showcase's focal point is as wide as it is high.
        var camera = new Camera
        {
            FieldOfView = 32.4f,
            CullingMask = (int)(GameLayersFlags.AllCharacter | GameLayersFlags.ShodowProjection),
        };
        var subCamera = new Camera { Clear = CameraClear.Depth, Depth = -3, CullingMask = (int)GameLayersFlags.ShodowProjection };
        var props = new SceneObject("Props");
        m_Manager = new() { m_CutsceneCamera = camera, m_SubCutsceneCamera = subCamera, m_CutsceneObjects = props.Transform };

        // Far below the street, so that the main camera never sees the hero stand here.
        var stage = new SceneObject(
            "Showcase", new SceneObject("Camera", camera), new SceneObject("SubCamera", subCamera), ShowcasePosition.Object)
        {
            At = ShowcaseCamera,
        };
        Root = new SceneObject("Cutscenes", m_Manager, IntroCamera.Object, stage, props);

        AddIntro("GameIntro", kIntroSeconds, OutOfTheCorner());
        AddIntro("GameIntroRestart", kRestartSeconds, RunUp());
        foreach (var idle in (string[])["IdleVariant01", "IdleVariant02", "IdleTwitch01", "IdleTwitch02"])
            Add($"Tavorin_{idle}", new Sequence());
    }

    public SceneObject Root { get; }

    /// <summary>What the main camera stands on during an intro.</summary>
    public Transform IntroCamera { get; } =
        new SceneObject("IntroCamera") { At = MenuCorner.CameraPosition, Turned = MenuCorner.CameraAngles }.Transform;

    /// <summary>
    /// Where the showcase stands the hero at size 0; a size is metres farther away. At 2.5 he fills most of the view.
    /// </summary>
    public Transform ShowcasePosition { get; } = new SceneObject("CharacterPosition") { At = (0, -0.55f, 0) }.Transform;

    /// <summary>Adds an object that is hidden whenever a cut-scene stops.</summary>
    public void AddProp(SceneObject prop) => m_Manager.m_CutsceneObjects?.Object.With(prop);

    /// <summary>Adds a cut-scene, whose parts are only active while it plays.</summary>
    public void Add(string name, Sequence sequence, params SceneObject[] parts)
    {
        var holder = new SceneObject(name, [sequence, .. parts]);
        holder.SetActive(false);
        Root.With(holder);
        m_Manager.m_CutsceneList.Add(new CutsceneManager.CutsceneItem(name, sequence));
    }

    /// <summary>He turns from the camera and runs out into the middle lane, as it swings up behind him.</summary>
    private static Intro OutOfTheCorner() => new(
        Hero: new KeyedMotion(Interpolation.Linear,
            (0, MenuCorner.HeroPosition), (0.55f, MenuCorner.HeroPosition), (0.8f, (-2.2f, 0, -8.5f)), (1.1f, (-1.6f, 0, -7.2f)),
            (1.5f, (-0.6f, 0, -4.9f)), (1.85f, (-0.1f, 0, -2.5f)), (kIntroSeconds, Vector3.Zero)),
        HeroAngles: new KeyedMotion((0, MenuCorner.HeroAngles), (0.15f, MenuCorner.HeroAngles), (0.65f, (0, 25, 0)),
            (1.4f, (0, 18, 0)), (2, Vector3.Zero)),
        Camera: new KeyedMotion(Interpolation.Linear, [.. Glide(MenuCorner.CameraPosition, 0.4f, kIntroSeconds)]),
        CameraAngles: new KeyedMotion(
            (0, MenuCorner.CameraAngles), (0.5f, MenuCorner.CameraAngles), (kIntroSeconds, CameraRig.FollowAngles)));

    private static Intro RunUp() => new(
        Hero: new KeyedMotion(Interpolation.Linear, (0, (0, 0, -6.5f)), (kRestartSeconds, Vector3.Zero)),
        HeroAngles: new KeyedMotion((0, Vector3.Zero)),
        Camera: new KeyedMotion(Interpolation.Linear, [.. Glide((0, 1.6f, -9.6f), 0, kRestartSeconds)]),
        CameraAngles: new KeyedMotion((0, (9, 0, 0)), (kRestartSeconds, CameraRig.FollowAngles)));

    /// <summary>
    /// From rest to the running camera's place, arriving at the running pace so that the cut to it can't be seen.
    /// </summary>
    private static IEnumerable<(float, Vector3)> Glide(Vector3 from, float start, float end)
    {
        const int kSteps = 30;
        for (var i = 0; i <= kSteps; i++)
        {
            var share = (float)i / kSteps;
            var place = Vector3.Lerp(from, CameraRig.FollowOffset, Maths.SmoothStep(0, 1, share));
            yield return (Maths.Lerp(start, end, share),
                place with { Z = Maths.Lerp(from.Z, CameraRig.FollowOffset.Z, MathF.Pow(share, 1.8f)) });
        }
    }

    private void AddIntro(string name, float seconds, Intro intro)
    {
        var standIn = new SceneObject("Hero", new CutsceneCharacter());
        Add(name, new Sequence
        {
            Duration = seconds,
            Tracks =
            [
                new MoveTrack { Target = standIn.Transform, Position = intro.Hero, Rotation = intro.HeroAngles },
                new MoveTrack { Target = IntroCamera, Position = intro.Camera, Rotation = intro.CameraAngles },
            ],
            Events =
            [
                new CallEvent { FireTime = seconds - 0.6f, Call = () => UI.Instance.IntroStingCallback() },
                new CallEvent { FireTime = seconds, Call = () => UI.Instance.GameIntroEndCallback() },
            ],
        }, standIn);
    }

    private sealed record Intro(KeyedMotion Hero, KeyedMotion HeroAngles, KeyedMotion Camera, KeyedMotion CameraAngles);
}
