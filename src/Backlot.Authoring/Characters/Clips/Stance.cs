namespace Backlot.Authoring;

/// <summary>A key pose of the hero. Turns are Euler degrees; the legs find their own way from the hips to the feet.</summary>
internal sealed record Stance
{
    /// <summary>Moves all of him, feet included.</summary>
    public Vector3 Leap { get; init; }

    /// <summary>Turns all of him about his middle.</summary>
    public Vector3 Tumble { get; init; }

    /// <summary>His height: below 1 squashes, above 1 stretches.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>How far the hips are from where they are when he stands straight.</summary>
    public Vector3 Shift { get; init; }

    /// <summary>Degrees that the hips are turned.</summary>
    public Vector3 Hips { get; init; }

    /// <summary>Degrees that the chest is turned against the hips.</summary>
    public Vector3 Chest { get; init; }

    /// <summary>Degrees that the head is turned against the chest.</summary>
    public Vector3 Head { get; init; }

    /// <summary>Degrees swung forward, held out, and bent at the elbow.</summary>
    public Vector3 ArmR { get; init; } = (0, 20, 20);

    /// <summary>Degrees swung forward, held out, and bent at the elbow, of the left arm.</summary>
    public Vector3 ArmL { get; init; } = (0, 20, 20);

    /// <summary>Degrees that both forearms are turned in towards the body.</summary>
    public float Hug { get; init; }

    /// <summary>Where the sole is: how far out to its own side, how high, and how far ahead.</summary>
    public Vector3 FootR { get; init; } = (0.1f, 0, 0);

    /// <summary>Where the left sole is: how far out to its own side, how high, and how far ahead, in metres.</summary>
    public Vector3 FootL { get; init; } = (0.1f, 0, 0);

    /// <summary>The underside of the ball.</summary>
    public Vector3 Ball { get; init; }

    /// <summary>How the eyes and the mouth look.</summary>
    public (Eyes Eyes, Mouth Mouth) Face { get; init; } = (Eyes.Open, Mouth.Smile);

    /// <summary>Left for right. The ball stays on its side.</summary>
    public Stance Mirrored() => this with
    {
        Leap = Skeleton.Left(Leap),
        Shift = Skeleton.Left(Shift),
        Tumble = Reflected(Tumble),
        Hips = Reflected(Hips),
        Chest = Reflected(Chest),
        Head = Reflected(Head),
        ArmR = ArmL,
        ArmL = ArmR,
        FootR = FootL,
        FootL = FootR,
    };

    public Stance Arms(float swing, float spread, float bend) =>
        this with { ArmR = (swing, spread, bend), ArmL = (swing, spread, bend) };

    public Stance Feet(float wide, float high, float ahead) =>
        this with { FootR = (wide, high, ahead), FootL = (wide, high, ahead) };

    private static Vector3 Reflected(Vector3 turn) => (turn.X, -turn.Y, -turn.Z);
}
