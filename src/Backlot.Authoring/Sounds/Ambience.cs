using static Backlot.Authoring.Timbre;

namespace Backlot.Authoring;

/// <summary>The loops that lie under the music.</summary>
public static class Ambience
{
    private const float kLength = 18;

    // Loudness at volume 1: it plays in the music's place when the music is off, and a little under where the music would be.
    private const double kLoudness = -19;

    /// <summary>A quiet corner: a breeze, sparrows, and a ball somewhere against a wall.</summary>
    public static readonly AudioClip Menu = Loop("MenuAmbience", tape => tape
        .Every(3, (t, at) => t.Noise(at, 7.5f, 260 + at * 9, 420, 0.25f, peak: 0.5f))
        .Every(4.5f, (t, at) => Sparrow(t, at + at * at % 1.7f))
        .Every(9, (t, at) => t.Tone(Thud, at + 2, 0.1f, 170, 90, 0.2f).Tone(Thud, at + 2.6f, 0.1f, 190, 100, 0.1f)));

    /// <summary>The street: traffic, a crowd some blocks away, a horn and a bicycle bell.</summary>
    public static readonly AudioClip Slums = Loop("StreetAmbience", tape => tape
        .Every(2, (t, at) => t.Noise(at, 5, 130, 170, 0.3f, peak: 0.5f))
        .Every(4.5f, (t, at) => t.Crowd(at, 8, 0.14f + at * 0.006f, peak: 0.5f))
        .Notes(Brass, 5, 0.25f, "F4 A4", gain: 0.025f)
        .Notes(Metal, 13, 0.25f, "E7 E7", gap: 0.12f, gain: 0.03f));

    private static void Sparrow(Tape tape, float at)
    {
        for (int i = 0; i < 2 + (int)at % 3; i++)
            tape.Tone(Sine, at + i * 0.13f, 0.04f, 3300 + at * 25, 4300, 0.05f);
    }

    private static AudioClip Loop(string name, Func<Tape, Tape> record) =>
        new(name, () => record(new Tape(kLength, loops: true)).Mastered(kLoudness, piece: true), kLength);
}
