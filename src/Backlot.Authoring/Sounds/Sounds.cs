/*
 * Holds the effects as static clips, each with a recipe that lays tones, noise and notes on a
 * Tape. Effect and Loop wrap a recipe in an AudioClip named after its field. Mastering follows the
 * recipe, so the gains inside it set the balance between layers, while the level argument sets the
 * loudness of the whole. ClipsOf reads the public fields back by reflection to fill Effects,
 * Pieces and All, but Loops is a list kept by hand, so a new loop must be added there too.
 */
using System.Runtime.CompilerServices;
using static Backlot.Authoring.Timbre;

namespace Backlot.Authoring;

/// <summary>
/// Every sound effect, each measured as it is made and brought to its loudness: in LUFS, heard alone at volume 1 by its
/// loudest 400 ms. So one volume means one loudness for them all, and what a volume doesn't say, the mastering does: short
/// cues heard often (ticks, bounces, landings, coins) are made 3 LU quieter, soft ones and those that play at full volume
/// (horns, whistles, what breaks) 2 LU quieter, and the few loud moments (a goal, a crash, the rocket) 2 LU louder.
/// </summary>
public static class Sounds
{
    /// <summary>
    /// With the normal level at -14.5 LUFS, loud is -12.5, soft is -16.5 and short is -17.5, so a
    /// change to kNormalLoudness moves them all together.
    /// </summary>
    private const double kNormal = SoundDescriptions.kNormalLoudness, kLoud = kNormal + 2, kSoft = kNormal - 2, kShort = kNormal - 3;

    // High bells sound louder than their measure, and would ring out over a crash.
    private const double kBright = kNormal - 1;

    // The hero.
    public static readonly AudioClip Jump =
        Effect(0.26f, t => t.Tone(Sine, 0, 0.16f, 260, 620, 0.5f).Noise(0, 0.22f, 600, 2200, 0.5f, 0.3f));
    /// <summary>
    /// The flute climbs from 330 to 1320 Hz, two octaves, where the plain jump's sine goes from 260
    /// to 620.
    /// </summary>
    public static readonly AudioClip DoubleJump =
        Effect(0.4f, t => t.Tone(Flute, 0, 0.28f, 330, 1320, 0.5f).Noise(0, 0.35f, 800, 3500, 0.4f, 0.3f));
    /// <summary>
    /// Two rushes of noise overlap, the second 0.14 seconds after the first, with a flute rising
    /// threefold in pitch beneath them.
    /// </summary>
    public static readonly AudioClip SkyJump = Effect(0.55f, t => t
        .Noise(0, 0.45f, 400, 3200, 0.8f, 0.25f, 0.5f).Noise(0.14f, 0.3f, 500, 2600, 0.5f, 0.2f, 0.5f)
        .Tone(Flute, 0.05f, 0.4f, 520, 1560, 0.3f));
    public static readonly AudioClip Land =
        Effect(0.16f, t => t.Tone(Thud, 0, 0.1f, 130, 60).Noise(0, 0.1f, 900, 400, 0.35f), kShort);
    /// <summary>
    /// The noise falls first and the thud lands 0.1 seconds later, so the drop is heard before the
    /// impact.
    /// </summary>
    public static readonly AudioClip Slam =
        Effect(0.3f, t => t.Noise(0, 0.14f, 2500, 500, 0.5f, 0.5f).Tone(Thud, 0.1f, 0.16f, 140, 45));
    public static readonly AudioClip Duck = Effect(0.4f, t => t.Noise(0, 0.4f, 2200, 700, peak: 0.12f), kSoft);
    public static readonly AudioClip LaneSwap = Effect(0.18f, t => t.Noise(0, 0.18f, 700, 2400, peak: 0.4f, width: 0.6f), kShort);
    public static readonly AudioClip Bounce =
        Effect(0.25f, t => t.Tone(Thud, 0, 0.18f, 210, 110).Tone(Marimba, 0.02f, 0.16f, 240, 380, 0.4f));
    public static readonly AudioClip Ouch =
        Effect(0.35f, t => t.Tone(Thud, 0, 0.12f, 160, 70).Tone(Brass, 0.02f, 0.2f, 330, 190, 0.2f));

    /// <summary>
    /// The layers are staggered: thud and noise at once, two metal notes from 0.03 seconds, then a
    /// falling flute from 0.25 that ends at 0.75, inside the 0.9 of the clip.
    /// </summary>
    public static readonly AudioClip Crash = Effect(0.9f, t => t
        .Tone(Thud, 0, 0.3f, 150, 38).Noise(0, 0.4f, 1800, 300, 1.3f).Notes(Metal, 0.03f, 0.3f, "D4 G#3", 0.13f, 0.35f)
        .Tone(Flute, 0.25f, 0.5f, 700, 220, 0.25f), kLoud);

    /// <summary>
    /// Six bells start 0.07 seconds apart, so the last starts at 0.35 and, at half a second long,
    /// ends at 0.85 of the one second.
    /// </summary>
    public static readonly AudioClip Revive =
        Effect(1, t => t.Notes(Bell, 0, 0.5f, "C5 E5 G5 C6 E6 G6", 0.07f).Noise(0, 0.7f, 900, 6000, 0.4f, 0.6f));

    // The ball.
    public static readonly AudioClip Kick = Effect(0.3f, t => t
        .Tone(Thud, 0, 0.12f, 240, 70, 1.3f).Noise(0, 0.03f, 2200, 1200, 0.7f)
        .Noise(0.03f, 0.25f, 2000, 900, 0.2f, 0.2f));
    public static readonly AudioClip BallBounce =
        Effect(0.18f, t => t.Tone(Thud, 0, 0.12f, 190, 120).Tone(Metal, 0, 0.08f, 620, 600, 0.08f), kShort);
    public static readonly AudioClip BallPickup =
        Effect(0.2f, t => t.Tone(Thud, 0, 0.08f, 170, 240).Notes(Marimba, 0.03f, 0.1f, "G5", gain: 0.3f), kShort);
    public static readonly AudioClip TargetHit =
        Effect(0.6f, t => t.Tone(Thud, 0, 0.1f, 200, 90).Notes(Bell, 0.01f, 0.45f, "G5 C6", 0.06f, 0.7f));
    /// <summary>
    /// The crowd starts at 0.05 and lasts 1.45 seconds, which fills the clip exactly to its end.
    /// Change the two lengths together.
    /// </summary>
    public static readonly AudioClip Goal = Effect(1.5f, t => t
        .Noise(0, 0.22f, 4200, 1500, 0.8f).Notes(SteelPan, 0.02f, 0.35f, "C5 E5 G5 C6", 0.06f, 0.4f)
        .Crowd(0.05f, 1.45f, 0.7f), kLoud);
    public static readonly AudioClip Cheer =
        Effect(2.6f, t => t.Crowd(0, 2.6f, peak: 0.18f).Tone(Sine, 0.5f, 0.3f, 1800, 2600, 0.05f));
    public static readonly AudioClip WhistleStart = Effect(0.5f, t => t.Tone(Whistle, 0, 0.38f, 2500, 2560), kSoft);
    /// <summary>
    /// Two short blasts and a long one. D#7 comes to about 2489 Hz by Pitch.Hertz, close to the
    /// 2500 at which the long blast starts.
    /// </summary>
    public static readonly AudioClip WhistleEnd =
        Effect(1.2f, t => t.Notes(Whistle, 0, 0.13f, "D#7 D#7", 0.22f).Tone(Whistle, 0.46f, 0.6f, 2500, 2420), kSoft);

    // What stands in the way.
    public static readonly AudioClip Smash = Effect(0.45f, t => t
        .Noise(0, 0.3f, 1600, 500).Tone(Thud, 0, 0.14f, 170, 60).Notes(Marimba, 0.04f, 0.05f, "A3 E4 C4 G3", 0.06f, 0.35f), kSoft);
    public static readonly AudioClip Splat =
        Effect(0.3f, t => t.Noise(0, 0.25f, 1200, 250, width: 0.3f).Tone(Thud, 0, 0.1f, 300, 80, 0.7f), kSoft);
    public static readonly AudioClip TrainHorn =
        Effect(1.2f, t => t.Notes(Brass, 0, 0.25f, "Eb4 Gb4 Bb4").Notes(Brass, 0.35f, 0.7f, "Eb4 Gb4 Bb4"), kSoft);
    public static readonly AudioClip Horn =
        Effect(0.45f, t => t.Notes(Brass, 0, 0.1f, "A4 C#5").Notes(Brass, 0.18f, 0.18f, "A4 C#5"), kSoft);
    public static readonly AudioClip Slide = Effect(0.7f, t => t.Noise(0, 0.7f, 1500, 500, peak: 0.1f), kSoft);
    /// <summary>
    /// The length is four times the period of 0.16 seconds, so the steps stay even across the seam.
    /// The start pitch of the noise depends on the time, so the four steps differ a little.
    /// </summary>
    public static readonly AudioClip RunningLoop =
        Loop(0.64f, t => t.Every(0.16f, (step, at) => step.Noise(at, 0.07f, 900 + at * 300, 400)));

    // Pickups.
    public static readonly AudioClip Coin =
        Effect(0.3f, t => t.Notes(Bell, 0, 0.05f, "G6").Notes(Bell, 0.05f, 0.2f, "C7"), kShort);
    public static readonly AudioClip CoinBag =
        Effect(0.6f, t => t.Notes(Bell, 0, 0.2f, "E6 G6 C7 G6 C7 E7", 0.055f), kBright);
    /// <summary>
    /// The last bell starts at 0.21 and ends at 0.61 seconds, which leaves the rest of the 0.8 for
    /// the echo.
    /// </summary>
    public static readonly AudioClip Gem =
        Effect(0.8f, t => t.Notes(Bell, 0, 0.4f, "A5 E6 A6 C#7", 0.07f).Echo(0.13f, 0.3f), kBright);
    public static readonly AudioClip Letter = Effect(0.5f, t => t.Notes(Marimba, 0, 0.25f, "C5 G5 E6", 0.08f));
    public static readonly AudioClip Token = Effect(0.5f, t => t.Notes(SteelPan, 0, 0.3f, "D5 A5", 0.09f));
    public static readonly AudioClip MysteryBox =
        Effect(0.8f, t => t.Notes(Marimba, 0, 0.2f, "C5 D5 E5 F#5 G#5 C6", 0.06f).Echo(0.11f, 0.3f));
    public static readonly AudioClip PowerUp =
        Effect(0.7f, t => t.Notes(SteelPan, 0, 0.25f, "G4 C5 E5 G5 C6", 0.055f).Noise(0, 0.5f, 1000, 6000, 0.5f, 0.5f));
    /// <summary>
    /// Falls from C6 to C5, where PowerUp climbs from G4 to C6, so the two can be told apart by
    /// direction.
    /// </summary>
    public static readonly AudioClip PowerDown = Effect(0.6f, t => t.Notes(Marimba, 0, 0.2f, "C6 G5 E5 C5", 0.09f));
    /// <summary>
    /// The "with" makes a copy of the flute with its own vibrato and decay, so other sounds that
    /// use Flute keep theirs.
    /// </summary>
    public static readonly AudioClip Spring =
        Effect(0.6f, t => t.Tone(Flute with { Vibrato = (18, 0.08f), Decay = 3 }, 0, 0.5f, 170, 620));
    public static readonly AudioClip Rocket =
        Effect(1.3f, t => t.Noise(0, 1.3f, 250, 2600, peak: 0.25f).Tone(Brass, 0, 0.9f, 110, 660, 0.12f), kLoud);
    /// <summary>
    /// A gust lasts 1.5 seconds and a new one comes each half second, so they overlap into a steady
    /// wind. The late ones reach past the two seconds of the clip, which is why the tape must know
    /// that it loops.
    /// </summary>
    public static readonly AudioClip WindLoop =
        Loop(2, t => t.Every(0.5f, (gust, at) => gust.Noise(at, 1.5f, 600 + at * 150, 900, peak: 0.5f)));
    /// <summary>
    /// Four hums of 0.2 seconds, 0.25 apart, fill the second with a small gap after each. It passes
    /// kShort because a loop is otherwise made at kSoft.
    /// </summary>
    public static readonly AudioClip MagnetLoop =
        Loop(1, t => t.Every(0.25f, (hum, at) => hum.Tone(Flute, at, 0.2f, 196, 220)), kShort);

    // Screens.
    public static readonly AudioClip Click = Effect(0.1f, t => t.Tone(Marimba, 0, 0.05f, 700, 880), kShort);
    public static readonly AudioClip Back = Effect(0.12f, t => t.Tone(Marimba, 0, 0.07f, 620, 440), kShort);
    /// <summary>
    /// The tone itself lasts 8 milliseconds, and the rest of the clip is room for it to die away.
    /// </summary>
    public static readonly AudioClip Tick = Effect(0.05f, t => t.Tone(Marimba, 0, 0.008f, 1500, 1500), kShort);
    public static readonly AudioClip Beep = Effect(0.2f, t => t.Notes(Flute, 0, 0.12f, "A5"), kSoft);
    public static readonly AudioClip Pop = Effect(0.14f, t => t.Tone(Thud, 0, 0.08f, 380, 950), kShort);
    public static readonly AudioClip WhooshIn =
        Effect(0.28f, t => t.Noise(0, 0.28f, 500, 2600, peak: 0.6f, width: 0.7f), kShort);
    public static readonly AudioClip WhooshOut =
        Effect(0.24f, t => t.Noise(0, 0.24f, 2400, 500, peak: 0.3f, width: 0.7f), kShort);
    public static readonly AudioClip CountStart = Effect(0.4f, t => t.Notes(Bell, 0, 0.05f, "C6 E6 G6 C7", 0.07f), kSoft);
    /// <summary>
    /// C7 and a weaker G6 take turns 0.06 seconds apart. Two such pairs fill the 0.24 seconds, so
    /// the ticking keeps its beat when the clip repeats.
    /// </summary>
    public static readonly AudioClip CountLoop = Loop(0.24f, t => t
        .Every(0.12f, (tick, at) => tick.Notes(Bell, at, 0.02f, "C7").Notes(Bell, at + 0.06f, 0.02f, "G6", gain: 0.7f)));
    public static readonly AudioClip Notice = Effect(0.5f, t => t.Notes(Bell, 0, 0.3f, "E5 A5", 0.1f), kSoft);
    public static readonly AudioClip Error = Effect(0.4f, t => t.Notes(Guitar, 0, 0.13f, "E3 C3", 0.15f));
    public static readonly AudioClip MultiplierUp =
        Effect(0.5f, t => t.Notes(Brass, 0, 0.1f, "G4 C5 G5", 0.08f).Notes(Bell, 0.16f, 0.3f, "G6"));
    /// <summary>
    /// Two brass tones that each slide down, the second lower, longer and with the wider slide.
    /// </summary>
    public static readonly AudioClip MultiplierDown =
        Effect(0.5f, t => t.Tone(Brass, 0, 0.14f, 330, 311).Tone(Brass, 0.17f, 0.26f, 294, 233));
    public static readonly AudioClip SpendCoins = Effect(0.7f, t => t
        .Noise(0, 0.06f, 2500, 1800).Notes(Metal, 0.04f, 0.1f, "A6 E7 C7", 0.04f, 0.3f).Notes(Bell, 0.18f, 0.45f, "C6 G6"));
    public static readonly AudioClip SpendGems =
        Effect(0.8f, t => t.Notes(Bell, 0, 0.35f, "C#7 A6 E6 A6 E7", 0.06f).Echo(0.12f, 0.25f), kBright);
    /// <summary>
    /// The three steel pan notes start at 0, 0.09 and 0.18 seconds, and the bells answer from 0.3
    /// until 1.0, just inside the clip.
    /// </summary>
    public static readonly AudioClip Reward =
        Effect(1.1f, t => t.Notes(SteelPan, 0, 0.3f, "C5 E5 G5", 0.09f).Notes(Bell, 0.3f, 0.7f, "C6 E6 G6"));
    public static readonly AudioClip Sting = Effect(0.9f, t => t
        .Notes(Brass, 0, 0.1f, "G4 B4 D5").Notes(Brass, 0.18f, 0.5f, "C5 E5 G5").Tone(Thud, 0.18f, 0.2f, 130, 45, 3));

    /// <summary>
    /// Four rising notes and an E5 at 0.62 lead to the long chord at 0.78, where the bells join.
    /// The crowd runs from 0.6 for 1.6 seconds, exactly to the end of the clip.
    /// </summary>
    public static readonly AudioClip Fanfare = Effect(2.2f, t => t
        .Notes(Brass, 0, 0.11f, "G4 C5 E5 G5", 0.13f).Notes(Brass, 0.62f, 0.1f, "E5")
        .Notes(Brass, 0.78f, 0.9f, "C5 G5 C6", gain: 0.6f)
        .Notes(Bell, 0.78f, 0.4f, "C6 E6 G6 C7", 0.08f, 0.5f).Crowd(0.6f, 1.6f, 1.2f));

    /// <summary>The clips that play round and round, whose end must run on into their start.</summary>
    public static IEnumerable<AudioClip> Loops =>
    [
        Music.Menu, Music.Game, Music.Invincible, Music.StarPower, Ambience.Menu, Ambience.Slums,
        RunningLoop, WindLoop, MagnetLoop, CountLoop,
    ];

    /// <summary>Every clip of the game, music and ambience too.</summary>
    public static IEnumerable<AudioClip> All => Effects.Concat(Pieces);

    /// <summary>
    /// Takes in a new effect by itself as long as its field is public. The loops made here are
    /// included too.
    /// </summary>
    public static IEnumerable<AudioClip> Effects => ClipsOf(typeof(Sounds));

    /// <summary>The music and the ambience.</summary>
    public static IEnumerable<AudioClip> Pieces => ClipsOf(typeof(Music)).Concat(ClipsOf(typeof(Ambience)));

    /// <summary>
    /// GetFields without flags gives public fields alone, so private constants stay out, and OfType
    /// drops whatever isn't a clip. Passing null to GetValue works because the fields are static.
    /// Reflection promises no order, so callers shouldn't count on one.
    /// </summary>
    private static IEnumerable<AudioClip> ClipsOf(Type catalogue) =>
        catalogue.GetFields().Select(entry => entry.GetValue(null)).OfType<AudioClip>();

    /// <summary>
    /// The compiler fills in the name from the field being set, so renaming a field renames its
    /// clip, and callers should leave that argument out. The same seconds go to the tape and to the
    /// clip, which keeps the two lengths equal.
    /// </summary>
    private static AudioClip Effect(
        float seconds, Func<Tape, Tape> record, double level = kNormal, [CallerMemberName] string name = "") =>
        new(name, () => record(new Tape(seconds)).Mastered(level), seconds);

    /// <summary>
    /// Differs from Effect in a tape that loops and in the softer default level. The length should
    /// be a whole number of the recipe's periods, or the rhythm stumbles at the seam.
    /// </summary>
    private static AudioClip Loop(
        float seconds, Func<Tape, Tape> record, double level = kSoft, [CallerMemberName] string name = "") =>
        new(name, () => record(new Tape(seconds, loops: true)).Mastered(level), seconds);
}
