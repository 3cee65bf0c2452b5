namespace Backlot.Authoring;

/// <summary>Note names such as "C5", "F#3" and "Bb4".</summary>
internal static class Pitch
{
    /// <summary>Semitones above C of the note name that the text starts with, and what follows that name.</summary>
    public static (int Semitone, string Suffix) Split(string text)
    {
        int natural = "C D EF G A B".IndexOf(text[0]);
        return text[1..] switch
        {
            ['#', .. var rest] => (natural + 1, rest),
            ['b', .. var rest] => (natural - 1, rest),
            var rest => (natural, rest),
        };
    }

    /// <summary>Semitones above the C of octave 0.</summary>
    public static int Number(string note) => Split(note) is var (semitone, octave) ? semitone + 12 * (octave[0] - '0') : 0;

    public static float Hertz(int number) => 440 * MathF.Pow(2, (number - 57) / 12f);

    public static float Hertz(string note) => Hertz(Number(note));
}
