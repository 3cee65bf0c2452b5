namespace Backlot.Authoring;

/// <summary>An instrument, as a sum of sine partials: nothing aliases, and every edge is soft.</summary>
/// <param name="Attack">Seconds to full loudness.</param>
/// <param name="Decay">How fast the note dies away while held, per second; partials die in proportion to their number.</param>
/// <param name="Partials">Each partial's multiple of the pitch, and its strength.</param>
internal sealed record Timbre(float Attack, float Decay, params (float Ratio, float Gain)[] Partials)
{
    public static readonly Timbre Sine = new(0.004f, 0, (1, 1));
    public static readonly Timbre Thud = new(0.002f, 14, (1, 1), (2, 0.25f));
    public static readonly Timbre Bell = new(0.002f, 6, (1, 1), (2, 0.35f), (3.01f, 0.2f), (4.2f, 0.08f));
    public static readonly Timbre Marimba = new(0.002f, 7, (1, 1), (4, 0.35f), (2, 0.15f));
    public static readonly Timbre SteelPan = new(0.006f, 3.5f, (1, 1), (2.005f, 0.7f), (3, 0.3f), (4.01f, 0.12f));
    public static readonly Timbre Guitar = new(0.003f, 5, (1, 1), (2, 0.55f), (3, 0.35f), (4, 0.18f), (5, 0.1f));
    public static readonly Timbre Bass = new(0.005f, 2.5f, (1, 1), (2, 0.55f), (3, 0.25f), (4, 0.1f));
    public static readonly Timbre Metal = new(0.001f, 9, (1, 1), (1.51f, 0.6f), (2.32f, 0.5f), (3.17f, 0.3f));
    public static readonly Timbre Flute = new(0.03f, 0.6f, (1, 1), (2, 0.22f), (3, 0.08f)) { Vibrato = (5.5f, 0.004f) };

    public static readonly Timbre Brass =
        new(0.02f, 0.7f, (1, 1), (1.004f, 0.4f), (2, 0.7f), (3, 0.5f), (4, 0.3f), (5, 0.18f), (6, 0.1f))
        { Vibrato = (5.5f, 0.003f) };

    /// <summary>A referee's: two pipes, and a pea that trills.</summary>
    public static readonly Timbre Whistle = new(0.012f, 0, (1, 1), (1.07f, 0.5f)) { Vibrato = (34, 0.02f) };

    /// <summary>Wobbles a second, and their depth as a fraction of the pitch.</summary>
    public (float Rate, float Depth) Vibrato { get; init; }
}
