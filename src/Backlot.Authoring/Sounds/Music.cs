/*
 * Writes the music as text: chord names, tunes in eighths and grooves in sixteenths, put together
 * as Sections. Song.Clip takes the sections in playing order and turns them into a clip whose
 * length follows from the number of chords and the tempo. Tunes and grooves are shared between
 * sections, and a section changes a groove with a "with" copy, which leaves the shared one as it
 * was. The grooves must stand above the clips, because static fields are set in the order of the
 * text.
 */
using static Backlot.Authoring.Timbre;

namespace Backlot.Authoring;

/// <summary>The five pieces of music: a street band of drums, bass and guitar under a tune.</summary>
public static class Music
{
    // Loudness at volume 1. The menus have the music to themselves; in a run it lies under the effects.
    private const double kAlone = -14.5, kUnder = -19.5;

    /// <summary>
    /// One chord fills one bar, so each of these progressions lasts eight bars, and a tune laid
    /// over it must have 64 eighths or Song throws when it plays.
    /// </summary>
    private const string kVerseChords = "C G Am F C G F G";
    private const string kChorusChords = "F G C Am F G C C";
    private const string kStrollChords = "F Dm Gm C F Dm Bb C";

    /// <summary>
    /// Each group between bars holds eight eighths, and two rows of four groups make the 64 that
    /// eight chords need. The game plays this tune twice, first on the marimba and later on the
    /// steel pan.
    /// </summary>
    private const string kVerse = """
        E5 .  G5 E5 .  C5 D5 E5 | D5 -  .  B4 .  G4 B4 D5 | C5 .  E5 C5 .  A4 B4 C5 | A4 -  -  .  F4 A4 C5 D5
        E5 .  G5 E5 .  G5 A5 G5 | D5 -  .  B4 .  D5 G5 -  | F5 .  E5 .  D5 C5 .  A4 | D5 -  -  -  .  .  .  .
        """;

    private const string kAnswer = """
        G4 .  C5 .  E5 -  D5 C5 | B4 -  .  D5 -  .  G4 .  | A4 .  C5 .  E5 -  D5 C5 | C5 -  .  A4 -  .  .  .
        G4 .  C5 .  E5 -  F5 G5 | G5 -  .  D5 -  .  B4 .  | A4 C5 .  F5 .  E5 .  C5 | B4 -  D5 -  G5 -  .  .
        """;

    private const string kChorus = """
        A5 -  .  A5 .  G5 F5 -  | G5 -  .  G5 .  F5 D5 -  | E5 .  G5 .  C6 -  B5 G5 | A5 -  -  .  E5 .  G5 -
        A5 -  .  A5 .  G5 A5 C6 | B5 -  .  G5 .  D5 E5 F5 | E5 -  .  D5 .  C5 -  -  | .  .  .  .  G4 A4 C5 D5
        """;

    /// <summary>
    /// Written for the chords Am Em F C Dm Am F G, which its section in Game spells out itself.
    /// </summary>
    private const string kBridge = """
        A4 C5 E5 .  A5 -  .  E5 | G5 -  .  E5 .  B4 -  .  | F4 A4 C5 .  F5 -  .  A5 | G5 -  -  E5 -  .  .  .
        D5 F5 A5 .  F5 -  .  D5 | E5 -  .  C5 .  A4 -  .  | A4 .  C5 .  F5 .  A5 .  | G5 -  -  -  B4 .  D5 .
        """;

    private const string kStroll = """
        A4 -  .  C5 .  F5 -  .  | E5 D5 -  A4 -  .  .  .  | Bb4 - .  D5 .  G5 -  F5 | E5 -  -  C5 -  .  .  .
        A4 -  .  C5 .  F5 -  G5 | A5 -  .  F5 .  D5 -  .  | D5 .  F5 .  D5 Bb4 . D5 | C5 -  -  -  .  .  .  .
        """;

    private const string kSunset = """
        D5 -  -  F5 -  -  Bb5 - | G5 -  -  E5 -  .  .  .  | C5 -  -  E5 -  -  A5 -  | F5 -  -  D5 -  .  .  .
        Bb4 - D5 -  G5 -  F5 -  | E5 -  G5 -  .  C5 D5 E5 | F5 -  -  -  -  -  .  .  | .  .  .  .  .  .  .  .
        """;

    /// <summary>
    /// Sixteen characters make one bar, and the pattern starts again at each chord. Bass names
    /// chord degrees instead of hits, so the same line follows whatever chord is sounding.
    /// </summary>
    private static readonly Groove s_Samba = new()
    {
        Kick = "x..ox...x..ox...",
        Clap = "....x.......x...",
        Shaker = "xooxxooxxooxxoox",
        Conga = "..o...x..o....xo",
        Strum = "..x..x.o..x..x.o",
        Bass = "1..15.5.1..13.5.",
    };

    /// <summary>
    /// Keeps the samba's kick, clap, shaker, conga and strum, adds a cowbell and lets the bass jump
    /// to the octave (8).
    /// </summary>
    private static readonly Groove s_Carnival = s_Samba with { Cowbell = "x.x..x.x.x.x..x.", Bass = "1.81.51.1.81.53." };

    /// <summary>
    /// Parts left out keep the empty pattern of Groove and stay silent, here the clap, the cowbell
    /// and the sparkle.
    /// </summary>
    private static readonly Groove s_Bossa = new()
    {
        Kick = "o.....o.o.....o.",
        Shaker = "o.o.x.o.o.o.x.oo",
        Conga = "o..o..o...o..o..",
        Strum = "x..x..x...x..x..",
        Bass = "1.....5.5.....1.",
    };

    /// <summary>
    /// The kick falls on each of the four beats, and the sparkle runs up the chord once a beat.
    /// There is no strum, so the guitar is silent unless a section adds one.
    /// </summary>
    private static readonly Groove s_Sprint = new()
    {
        Kick = "x...x...x...x...",
        Clap = "....x.......x..o",
        Shaker = "ooxoooxoooxoooxo",
        Bass = "1.8.1.8.1.8.5.8.",
        Sparkle = "1358135813581358",
    };

    /// <summary>
    /// Four sections of eight bars make 32 bars, or about 74 seconds at 104 beats a minute. The
    /// third has no lead, so there the band plays without a tune.
    /// </summary>
    public static readonly AudioClip Menu = Song.Clip(nameof(Menu), tempo: 104, loops: true, kAlone,
        new Section(kStrollChords, s_Bossa, Marimba, kStroll),
        new Section("Bb C Am Dm Gm C F F", s_Bossa, Flute, kSunset),
        new Section(kStrollChords, s_Bossa with { Sparkle = "..5...8...3.5..." }),
        new Section(kStrollChords, s_Bossa with { Clap = "....o.......o..." }, SteelPan, kStroll));

    /// <summary>
    /// Sections of four and eight bars add up to 64, about 116 seconds before it comes round again.
    /// The two four-bar sections have no tune.
    /// </summary>
    public static readonly AudioClip Game = Song.Clip(nameof(Game), tempo: 132, loops: true, kUnder,
        new Section("C G Am F", s_Samba),
        new Section(kVerseChords, s_Samba, Marimba, kVerse),
        new Section(kVerseChords, s_Samba, Brass, kAnswer),
        new Section(kChorusChords, s_Carnival, SteelPan, kChorus),
        new Section("Am Am F G", s_Carnival with { Strum = "", Conga = "x.ox.ox.xoo.x.xo" }),
        new Section("Am Em F C Dm Am F G", s_Bossa with { Kick = s_Samba.Kick }, Flute, kBridge),
        new Section(kVerseChords, s_Samba with { Sparkle = "1..5..8.1..5..3." }),
        new Section(kVerseChords, s_Carnival, SteelPan, kVerse),
        new Section(kChorusChords, s_Carnival with { Sparkle = "1.3.5.8.1.3.5.8." }, Brass, kChorus));

    public static readonly AudioClip Invincible = Song.Clip(nameof(Invincible), tempo: 164, loops: true, kUnder,
        new Section("C Bb C Bb F G C G", s_Sprint, Brass, """
            C5 C5 .  E5 .  G5 .  E5 | D5 D5 .  F5 .  Bb5 . F5 | C5 C5 .  E5 .  G5 .  C6 | Bb5 - F5 -  D5 -  F5 -
            A5 A5 .  F5 .  A5 .  C6 | B5 B5 .  G5 .  D5 .  G5 | C6 -  G5 -  E5 -  G5 -  | D5 .  G5 .  B5 .  G5 .
            """));

    /// <summary>
    /// Borrows the sprint and adds guitar strums halfway between the beats, on the third sixteenth
    /// of each.
    /// </summary>
    public static readonly AudioClip StarPower = Song.Clip(nameof(StarPower), tempo: 144, loops: true, kUnder,
        new Section("F G Em Am F G C C", s_Sprint with { Strum = "..x...x...x...x." }, Flute, """
            A5 -  -  -  C6 -  -  -  | B5 -  -  -  D6 -  -  -  | E6 -  -  B5 -  -  G5 -  | A5 -  -  -  -  -  E5 G5
            A5 -  -  -  C6 -  F6 -  | D6 -  -  -  B5 -  D6 -  | C6 -  -  -  -  -  -  -  | .  .  G5 .  E5 .  G5 .
            """));

    /// <summary>It ends, and the menu's music follows.</summary>
    public static readonly AudioClip EndFlow = Song.Clip(nameof(EndFlow), tempo: 132, loops: false, kAlone,
        new Section("C F G", s_Carnival, Brass, "G4 .  C5 .  E5 G5 -  E5 | A5 -  .  F5 .  A5 C6 -  | B5 .  G5 .  D5 .  G5 B5"),
        new Section(
            "C", new Groove { Kick = "x", Clap = "x", Strum = "x", Bass = "1", Sparkle = "1358" }, Brass, "C6 - - - - - . ."));
}
