/*
 * Turns Sections into one mastered recording. Clip works out the length and gives the AudioClip a
 * function that creates a Song with its own tape and runs Play. Play walks through the bars,
 * counting in sixteenths from the start of the piece, and passes that position to PlayTune,
 * PlayDrums and PlayHarmony. Tune and harmony go through Note, which keeps finished notes for
 * reuse, while drums are laid straight from samples made with the Song.
 */
namespace Backlot.Authoring;

/// <summary>Plays sections onto a tape. Each different note is synthesised once and laid down as often as it is played.</summary>
internal sealed class Song
{
    private const int kSteps = 16;
    /// <summary>
    /// Numbers on the scale of Pitch.Number, where 12 is an octave: 24 is C2, 48 is C4 and 60 is
    /// C5.
    /// </summary>
    private const int kBassOctave = 24, kGuitarOctave = 48, kSparkleOctave = 60;

    /// <summary>
    /// Gain isn't in the key, since it is applied when the note is laid down. The length in seconds
    /// depends on m_Step, so the notes hold for this Song's tempo alone.
    /// </summary>
    private readonly Dictionary<(Timbre, int Note, int Steps), float[]> m_Notes = [];
    private readonly float[] m_Kick =
        new Tape(0.25f).Tone(Timbre.Thud, 0, 0.16f, 130, 42).Noise(0, 0.02f, 1800, 900, 0.15f).Samples;
    private readonly float[] m_Clap = new Tape(0.2f).Noise(0, 0.03f, 1300, 1300).Noise(0.012f, 0.16f, 1700, 1400).Samples;
    private readonly float[] m_Shaker = new Tape(0.08f).Noise(0, 0.07f, 7500, 8500, peak: 0.2f).Samples;
    private readonly float[] m_Conga = new Tape(0.2f).Tone(Timbre.Thud, 0, 0.14f, 250, 205).Samples;
    private readonly float[] m_Cowbell = new Tape(0.16f).Tone(Timbre.Metal, 0, 0.1f, 784, 784).Samples;
    private readonly Tape m_Tape;
    private readonly float m_Step;

    private Song(Tape tape, float step) => (m_Tape, m_Step) = (tape, step);

    /// <param name="name">The clip's name.</param>
    /// <param name="tempo">Beats a minute.</param>
    /// <param name="loops">Otherwise the last notes ring out and it ends.</param>
    /// <param name="lufs">Its loudness over the whole, at volume 1.</param>
    /// <param name="sections">In the order in which they are played.</param>
    public static AudioClip Clip(string name, float tempo, bool loops, double lufs, params Section[] sections)
    {
        // A sixteenth is a quarter of a beat: 60 / tempo / 4. At 104 beats a minute that is about
        // 0.144 seconds.
        float step = 15 / tempo;
        // A piece that loops must end exactly on its last bar, while one that ends gets 0.6
        // seconds more for the last notes.
        float length = sections.Sum(section => section.Bars.Length) * kSteps * step + (loops ? 0 : 0.6f);
        return new AudioClip(name, () => new Song(new Tape(length, loops), step).Play(sections, lufs), length);
    }

    /// <summary>
    /// Root, third, fifth and octave, in the order of the digits "1358". "Am" gives 9, 12, 16, 21.
    /// A suffix other than "m" counts as major.
    /// </summary>
    private static int[] Triad(string chord) =>
        Pitch.Split(chord) is var (root, kind) ? [root, root + (kind == "m" ? 3 : 4), root + 7, root + 12] : [];

    private static IEnumerable<(int Step, char Mark)> Hits(string pattern) => pattern.Index().Where(hit => hit.Item != '.');

    private float[] Play(Section[] sections, double lufs)
    {
        int step = 0;
        foreach (Section section in sections)
        {
            // The tune covers the whole section at once, so it is laid before step moves on
            // through the bars.
            PlayTune(section, step);
            foreach (string chord in section.Bars)
            {
                PlayDrums(section.Groove, step);
                PlayHarmony(section.Groove, Triad(chord), step);
                step += kSteps;
            }
        }

        // The echo goes over the whole mix before mastering, so the measured loudness includes it.
        return m_Tape.Echo(0.047f, 0.12f).Mastered(lufs, piece: true);
    }

    private void PlayDrums(Groove groove, int bar)
    {
        (string, float[], float)[] kit =
        [
            (groove.Kick, m_Kick, 0.95f), (groove.Clap, m_Clap, 0.3f), (groove.Shaker, m_Shaker, 0.13f),
            (groove.Conga, m_Conga, 0.3f), (groove.Cowbell, m_Cowbell, 0.07f),
        ];
        foreach (var (pattern, drum, gain) in kit)
        {
            foreach (var (step, mark) in Hits(pattern))
                m_Tape.Lay(drum, (bar + step) * m_Step, mark == 'x' ? gain : gain * 0.45f);
        }
    }

    private void PlayHarmony(Groove groove, int[] chord, int bar)
    {
        // The digit's place in "1358" picks the chord note: over C, "5" gives 24 + 7. Another
        // character, even "x", would give index -1 and throw.
        foreach (var (step, degree) in Hits(groove.Bass))
            Note(Timbre.Bass, kBassOctave + chord["1358".IndexOf(degree)], bar + step, 2, 0.36f);
        foreach (var (step, degree) in Hits(groove.Sparkle))
            Note(Timbre.Marimba, kSparkleOctave + chord["1358".IndexOf(degree)], bar + step, 2, 0.09f);

        // Kept within one octave, so that the chords lead into each other without leaping.
        foreach (var (step, mark) in Hits(groove.Strum))
        {
            // Leaves out the octave and starts each string 0.06 of a step after the last, so the
            // chord sounds strummed. Am becomes 57, 48, 52.
            for (int i = 0; i < 3; i++)
                Note(Timbre.Guitar, kGuitarOctave + chord[i] % 12, bar + step + i * 0.06f,
                    mark == 'x' ? 2 : 1, mark == 'x' ? 0.085f : 0.05f);
        }
    }

    private void PlayTune(Section section, int start)
    {
        if (section.Lead is not { } lead)
            return;
        string[] eighths = section.Tune.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        // Eight eighths a bar, so a miscounted tune stops here instead of drifting away from its
        // chords.
        if (eighths.Length != section.Bars.Length * kSteps / 2)
            throw new InvalidOperationException($"The tune over {section.Chords} has {eighths.Length} eighths.");

        // Dividing by the sum of the partials keeps a timbre with many of them from drowning the
        // band.
        float gain = 0.42f / lead.Partials.Sum(partial => partial.Gain);
        foreach (var (index, name) in eighths.Index().Where(eighth => eighth.Item is not ("." or "-")))
        {
            // One eighth is two steps, and each "-" straight after it adds two more, even across a
            // bar line: "D5 - ." lasts four.
            int steps = 2 + 2 * eighths.Skip(index + 1).TakeWhile(next => next == "-").Count();
            Note(lead, Pitch.Number(name), start + index * 2, steps, gain);
            // A faint repeat three sixteenths later, in time with the tempo.
            Note(lead, Pitch.Number(name), start + index * 2 + 3, steps, gain * 0.14f);
        }
    }

    private void Note(Timbre timbre, int note, float atStep, int steps, float gain)
    {
        if (!m_Notes.TryGetValue((timbre, note, steps), out float[]? sound))
        {
            // The note sounds for nine tenths of its steps, so repeated notes stay apart, and the
            // extra 0.05 seconds give it room to fade.
            float length = steps * m_Step * 0.9f, hertz = Pitch.Hertz(note);
            m_Notes[(timbre, note, steps)] = sound = new Tape(length + 0.05f).Tone(timbre, 0, length, hertz, hertz).Samples;
        }

        m_Tape.Lay(sound, atStep * m_Step, gain);
    }
}
