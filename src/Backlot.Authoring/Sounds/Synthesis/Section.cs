namespace Backlot.Authoring;

/// <summary>Some bars of a <see cref="Song"/>.</summary>
/// <param name="Chords">One a bar, such as "C G Am F".</param>
/// <param name="Groove">What the rhythm section plays in each.</param>
/// <param name="Lead">Who plays the tune.</param>
/// <param name="Tune">Eighth notes: a name starts one, "-" holds it, "." rests, and "|" is only for the eye.</param>
internal sealed record Section(string Chords, Groove Groove, Timbre? Lead = null, string Tune = "")
{
    public string[] Bars => Chords.Split(' ');
}
