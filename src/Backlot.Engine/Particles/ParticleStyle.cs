namespace Backlot.Engine;

/// <summary>How particles are born, move and fade.</summary>
public sealed record ParticleStyle
{
    /// <summary>Seconds of emission, and the time between bursts when it loops.</summary>
    public float Duration { get; init; } = 0.1f;

    public bool Loop { get; init; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    public int MaxParticles { get; init; } = 200;

    /// <summary>Particles stay behind when the system moves.</summary>
    public bool WorldSpace { get; init; }

    /// <summary>The size of the box round the system in which they are born.</summary>
    public Vector3 Area { get; init; }

    public Vector3 Direction { get; init; } = Vector3.Up;

    /// <summary>Degrees between the direction and a particle's own: 180 is all round, (90, 90) a flat ring.</summary>
    public Spread Cone { get; init; } = (0, 180);

    public Spread Lifetime { get; init; } = 0.6f;
    public Spread Speed { get; init; } = 3;
    public Spread Size { get; init; } = 0.3f;

    /// <summary>Degrees a second. Particles that spin also start at any angle.</summary>
    public Spread Spin { get; init; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Colour[] Colours { get; init; } = [Colour.White];

    /// <summary>The size at death, as a multiple of that at birth.</summary>
    public float EndSize { get; init; } = 1;

    /// <summary>The shares of a life spent fading in and fading out.</summary>
    public float FadeIn { get; init; }
    public float FadeOut { get; init; } = 0.5f;

    /// <summary>Draws a particle as a streak, this many seconds of its travel long.</summary>
    public float Stretch { get; init; }

    /// <summary>Flips over as it spins, like a scrap of paper.</summary>
    public bool Flutter { get; init; }

    /// <summary>Lies level instead of facing the camera.</summary>
    public bool Flat { get; init; }
}
