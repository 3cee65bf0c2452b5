/*
 * Holds the flags of the players' countries as painting recipes and supplies them as a bundle of
 * textures. Each entry in All is a chain of Flag calls; a call appends a stroke and returns the
 * same flag, so the order of a chain is the order of painting and later shapes cover earlier ones.
 * Register delays the drawing until the bundle is wanted, when ToTexture paints each flag at 180
 * by 120 pixels. TeamBadges also calls All and finds flags by key, so a key must be unique across
 * both lists, and renaming one can break a badge as well as saved games.
 */
namespace Backlot.Authoring;

/// <summary>The countries that a player can play for. A key is stored in saved games, and its text is "country_" + key.</summary>
internal static class Flags
{
    /// <summary>
    /// Flag.Paint sets the top byte to FF whatever is given, so these are opaque and a shape hides
    /// what lies beneath it. Leave that byte at zero; it can't be used to make a colour
    /// translucent.
    /// </summary>
    private const uint White = 0xFFFFFF, Black = 0x1A1A1A, Red = 0xD8232F, Wine = 0x8D1B3D, Orange = 0xFF8A26, Gold = 0xFFCE1F;
    /// <summary>
    /// Each of these is shared by several flags, so a new value repaints them all. TeamBadges keeps
    /// its own constants with the same names and values, and a colour changed only here would make
    /// the two lists differ.
    /// </summary>
    private const uint Green = 0x119B4B, Forest = 0x0A6B42, Sky = 0x6FB3E6, Blue = 0x1560BD, Navy = 0x14296B, Brown = 0x8A5A2B;

    /// <summary>
    /// Builds a new flag at each use, because Flag methods change the object they are called on: a
    /// shared instance would pick up strokes from any chain that continued it. The white layers go
    /// down before the narrower red ones, which leaves white borders of (8 - 2.6) / 2 = 2.7 units
    /// beside the diagonals and (13 - 8) / 2 = 2.5 beside the cross. As a canton it is drawn at
    /// half scale, so the whole fills 30 by 20 of the other flag's 60 by 40.
    /// </summary>
    private static Flag Union => new Flag("united_kingdom").Bands(Navy).Saltire(White, 8).Saltire(Red, 2.6f)
        .Cross(White, 13).Cross(Red, 8);

    /// <summary>
    /// The flags are built when the bundle calls this function, not at registration. Select is lazy
    /// too: each flag is painted as the result is walked through, and walking through it twice
    /// would paint them twice.
    /// </summary>
    public static void Register() => Bundles.Add(FlagSelection.kBundle, () => All().Select(flag => flag.ToTexture()));

    /// <summary>
    /// Coordinates are cloth units, 60 across and 40 down. Repeated colours widen a band: Gold,
    /// Gold, Navy, Red gives gold 20 of the 40 units. Qatar's nine teeth are each 2.222 + 2.223
    /// high, which adds up to the full 40. The United States' stars are the even spots of a grid of
    /// 11 columns and 9 rows, so rows of 6 and 5 take turns and make 50; spot 12 is column 1, row
    /// 1, at (4.36, 4.35).
    /// </summary>
    internal static Flag[] All() =>
    [
        new Flag(FlagSelection.kDefaultFlag).Bands(Blue).Disc(Gold, 14).Disc(Navy, 12).Star(White, 10),
        new Flag("algeria").Bars(Forest, White).Crescent(Red, 10, 30).Star(Red, 4.5f, 35),
        new Flag("argentina").Bands(Sky, White, Sky).Sun(Gold, 5.6f),
        new Flag("australia").Bands(Navy).Canton(Union).Star(White, 6, 15, 30, points: 7, waist: 0.45f)
            .Stars(White, 2.8f, (45, 7), (37, 18), (53, 15), (45, 33)).Star(White, 1.6f, 49, 22),
        new Flag("austria").Bands(Red, White, Red),
        new Flag("belgium").Bars(Black, Gold, Red),
        new Flag("brazil").Bands(Green).Shape(Gold, "M5 20L30 4L55 20L30 36Z").Disc(Navy, 9.5f)
            .Line(White, 1.8f, "M21 17.5Q31 16 39 22.5").Stars(White, 1, (25, 22), (30, 23), (33, 26), (28, 26), (33, 15)),
        new Flag("cameroon").Bars(Forest, Red, Gold).Star(Gold, 6),
        new Flag("canada").Bars(Red, White, White, Red).Shape(Red,
            "M30 6l2.5 5 3-1-1.5 8 4-3.5 1 2 3.5-.5-1.5 5 1.5 1-7 5.5 .5 2.5-5.3-.7V35h-1.4v-5.7L24 30l.5-2.5"
            + "-7-5.5 1.5-1-1.5-5 3.5 .5 1-2 4 3.5-1.5-8 3 1Z"),
        new Flag("chile").Bands(White, Red).Box(Blue, 0, 0, 20, 20).Star(White, 5.5f, 10, 10),
        new Flag("china").Bands(Red).Star(Gold, 6, 10, 10).Stars(Gold, 2, (20, 4), (24, 8), (24, 14), (20, 18)),
        new Flag("colombia").Bands(Gold, Gold, Navy, Red),
        new Flag("costa_rica").Bands(Navy, White, Red, Red, White, Navy),
        new Flag("croatia").Bands(Red, White, Navy).Shape(White, "M23 11h14v14a7 7 0 0 1-14 0Z").Box(Sky, 23, 7, 14, 3.5f)
            .Shape(Red, "M24 12h4v4h-4ZM32 12h4v4h-4ZM28 16h4v4h-4ZM24 20h4v4h-4ZM32 20h4v4h-4ZM28 24h4v4h-4Z")
            .Line(Red, 0.8f, "M23.5 11.5h13V25a6.5 6.5 0 0 1-13 0Z"),
        new Flag("czechia").Bands(White, Red).Shape(Navy, "M0 0L30 20L0 40Z"),
        new Flag("denmark").Bands(Red).Cross(White, 6, x: 22),
        new Flag("egypt").Bands(Red, White, Black)
            .Shape(0xC9971A, "M30 14.5l1.5 2.5 3.5-1v8l-3-1 1 2.5h-6l1-2.5-3 1v-8l3.5 1Z"),
        new Flag("england").Bands(White).Cross(Red, 8),
        new Flag("finland").Bands(White).Cross(Navy, 10, x: 22),
        new Flag("france").Bars(Navy, White, Red),
        new Flag("germany").Bands(Black, Red, Gold),
        new Flag("ghana").Bands(Red, Gold, Forest).Star(Black, 7.2f, y: 20.6f),
        new Flag("greece").Striped(9, Blue, White).Box(Blue, 0, 0, 22.2f, 22.2f).Line(White, 4.4f, "M11.1 0V22.2M0 11.1H22.2"),
        new Flag("hungary").Bands(Red, White, Forest),
        new Flag("iceland").Bands(Blue).Cross(White, 9, x: 22).Cross(Red, 4.5f, x: 22),
        new Flag("india").Bands(Orange, White, Green).Disc(Navy, 5.6f).Disc(White, 4.8f)
            .Star(Navy, 5.2f, points: 24, waist: 0.3f),
        new Flag("indonesia").Bands(Red, White),
        new Flag("ireland").Bars(Green, White, Orange),
        new Flag("italy").Bars(Green, White, Red),
        new Flag("ivory_coast").Bars(Orange, White, Green),
        new Flag("jamaica").Bands(Green).Shape(Black, "M0 0L60 40V0L0 40Z").Saltire(Gold, 6),
        new Flag("japan").Bands(White).Disc(Red, 12),
        new Flag("mexico").Bars(Forest, White, Red).Line(Green, 1.3f, "M23.5 21a6.5 6.5 0 0 0 13 0")
            .Shape(Brown, "M26 16l2.5-1 1 2 2-4q5 3 3.5 10l-4-1-1 3-2-1v-6Z"),
        new Flag("morocco").Bands(Red).Line(Forest, 1.5f, "M30 11.5L35.3 27.8L21.4 17.7H38.6L24.7 27.8Z"),
        new Flag("netherlands").Bands(Red, White, Blue),
        new Flag("new_zealand").Bands(Navy).Canton(Union).Stars(White, 3.8f, (45, 8), (38, 18), (52, 16), (45, 32))
            .Stars(Red, 2.4f, (45, 8), (38, 18), (52, 16), (45, 32)),
        new Flag("nigeria").Bars(Green, White, Green),
        new Flag("norway").Bands(Red).Cross(White, 10, x: 22).Cross(Navy, 5, x: 22),
        new Flag("peru").Bars(Red, White, Red),
        new Flag("poland").Bands(White, Red),
        new Flag("portugal").Bars(Forest, Forest, Red, Red, Red).Disc(Gold, 9, 24).Shape(Red, "M19 14h10v8a5 5 0 0 1-10 0Z")
            .Shape(White, "M21 16h6v6a3 3 0 0 1-6 0Z").Line(Navy, 1.4f, "M24 17v6.5M21.7 20h4.6"),
        new Flag("qatar").Bands(Wine).Shape(White, $"M0 0H15{string.Concat(Enumerable.Repeat("l6 2.222-6 2.223", 9))}H0Z"),
        new Flag("romania").Bars(Navy, Gold, Red),
        new Flag("russia").Bands(White, Blue, Red),
        new Flag("scotland").Bands(Blue).Saltire(White, 7),
        new Flag("senegal").Bars(Green, Gold, Red).Star(Green, 6.5f),
        new Flag("south_africa").Bands(Red, Navy).Line(White, 13, "M0 0L28 20H60M0 40L28 20").Shape(Gold, "M0 0L28 20L0 40Z")
            .Line(Forest, 8, "M-7-5L28 20H60M-7 45L28 20").Shape(Black, "M0 8L17 20L0 32Z"),
        new Flag("south_korea").Bands(White).Disc(Blue, 10).Shape(Red, "M20 20a10 10 0 0 1 20 0a5 5 0 0 0-10 0a5 5 0 0 1-10 0Z")
            .Line(Black, 1.5f, "M9 13l5-8M11 14.3l5-8M13 15.6l5-8M51 13l-5-8M49 14.3l-5-8M47 15.6l-5-8")
            .Line(Black, 1.5f, "M9 27l5 8M11 25.7l5 8M13 24.4l5 8M51 27l-5 8M49 25.7l-5 8M47 24.4l-5 8")
            .Line(White, 0.9f, "M43 12.5l7-4.4M43 27.5l7 4.4M12.6 30.3l1.8-1.2"),
        new Flag("spain").Bands(Red, Gold, Gold, Red).Shape(Red, "M15 16h8v7a4 4 0 0 1-8 0ZM16 15l-1-2.5h8l-1 2.5Z")
            .Box(White, 19, 16.6f, 3.4f, 4).Line(White, 1.2f, "M12.5 16v10M25.5 16v10"),
        new Flag("sweden").Bands(Blue).Cross(Gold, 8, x: 22),
        new Flag("switzerland").Bands(Red).Line(White, 7.5f, "M30 8V32M18 20H42"),
        new Flag("thailand").Bands(Red, White, Navy, Navy, White, Red),
        new Flag("tunisia").Bands(Red).Disc(White, 10.5f).Crescent(Red, 8, 30).Star(Red, 4.2f, 32.5f),
        new Flag("turkey").Bands(Red).Crescent(White, 10, 22).Star(White, 5, 34),
        new Flag("ukraine").Bands(Blue, Gold),
        Union,
        new Flag("united_states").Striped(13, Red, White).Box(Navy, 0, 0, 26, 21.5f).Stars(White, 1.2f,
            Enumerable.Range(0, 99).Where(spot => spot % 2 == 0)
                .Select(spot => (2.2f + spot % 11 * 2.16f, 2.2f + spot / 11 * 2.15f))),
        new Flag("uruguay").Striped(9, White, Blue).Box(White, 0, 0, 22.2f, 22.2f).Sun(Gold, 8.5f, 11, 11),
        new Flag("vietnam").Bands(Red).Star(Gold, 12, y: 21),
    ];
}
