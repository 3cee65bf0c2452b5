/*
 * Registers one badge texture for each team icon, under a path made from the icon's name. Register
 * joins the players' flags with Others, finds every icon's flag at once, and leaves the painting
 * to Paint, which runs only when a texture is wanted. Paint draws the flag through a shield-shaped
 * clip and then strokes the shield's outline over its edge. A missing flag therefore shows up at
 * registration, not when the badge is drawn.
 */
using SkiaSharp;

namespace Backlot.Authoring;

/// <summary>A team's badge: its country's flag on a shield with a white rim. The standard badge bears a ball.</summary>
internal static class TeamBadges
{
    private const uint White = 0xFFFFFF, Black = 0x1A1A1A, Red = 0xD8232F, Gold = 0xFFCE1F, Green = 0x119B4B;
    private const uint Forest = 0x0A6B42, Sky = 0x6FB3E6, Blue = 0x1560BD, Navy = 0x14296B;

    // The shield is drawn on 100 by 120 units.
    private const int kPixelsPerUnit = 2;
    /// <summary>
    /// The sides lie at x 6 and 94, which leaves room for the outer 5 units of the 10-unit outline.
    /// </summary>
    private const string kShield = "M6 8Q50 -2 94 8V58C94 88 74 104 50 116C26 104 6 88 6 58Z";

    /// <summary>Badges whose flag has a name of its own among the players' countries.</summary>
    private static readonly Dictionary<TeamIcon, string> s_FlagNames = new()
    {
        [TeamIcon.COSTARICA] = "costa_rica",
        [TeamIcon.CZECHREPUBLIC] = "czechia",
        [TeamIcon.HOLLAND] = "netherlands",
        [TeamIcon.IVORYCOAST] = "ivory_coast",
        [TeamIcon.REPOFIRELAND] = "ireland",
        [TeamIcon.SOUTHKOREA] = "south_korea",
        [TeamIcon.USA] = "united_states",
    };

    /// <summary>The countries that have a badge but are not among the players' countries.</summary>
    private static Flag[] Others() =>
    [
        new Flag("albania").Bands(Red).Shape(Black, "M30 9l4 5 6-3-2 7 5 2-6 4 2 6-6-2-3 6-3-6-6 2 2-6-6-4 5-2-2-7 6 3Z"),
        new Flag("bolivia").Bands(Red, Gold, Green),
        new Flag("bosniaandherzegovina").Bands(Blue).Shape(Gold, "M18 0H42V40Z")
            .Stars(White, 2.2f, (14, 3), (18, 9), (22, 15), (26, 21), (30, 27), (34, 33)),
        new Flag("ecuador").Bands(Gold, Gold, Blue, Red).Disc(0x8A5A2B, 4.5f),
        new Flag("haiti").Bands(Blue, Red).Box(White, 22, 13, 16, 14).Disc(Green, 4),
        new Flag("honduras").Bands(Blue, White, Blue).Stars(Blue, 2.2f, (30, 20), (23, 17), (23, 23), (37, 17), (37, 23)),
        new Flag("iran").Bands(Green, White, Red).Disc(Red, 4.5f).Disc(White, 3),
        new Flag("israel").Bands(White).Box(Blue, 0, 4, 60, 5).Box(Blue, 0, 31, 60, 5)
            .Line(Blue, 1.4f, "M30 12L37 24H23ZM30 28L23 16H37Z"),
        new Flag("northernireland").Bands(White).Cross(Red, 7).Star(White, 7, points: 6, waist: 0.55f).Disc(Red, 2.5f),
        new Flag("panama").Bands(White).Box(Red, 30, 0, 30, 20).Box(Blue, 0, 20, 30, 20).Star(Blue, 5, 15, 10)
            .Star(Red, 5, 45, 30),
        new Flag("paraguay").Bands(Red, White, Blue).Disc(Gold, 4).Disc(White, 2.5f),
        new Flag("philippines").Bands(Blue, Red).Shape(White, "M0 0L34 20L0 40Z").Sun(Gold, 5, 11, 20)
            .Stars(Gold, 1.6f, (3, 4), (3, 36), (28, 20)),
        new Flag("saudiarabia").Bands(Forest).Line(White, 1.6f, "M16 16q7-3 14 0t14 0").Line(White, 1.4f, "M18 27H42"),
        new Flag("slovakia").Bands(White, Blue, Red).Shape(White, "M13 9h17v14a8.5 8.5 0 0 1-17 0Z")
            .Shape(Red, "M14.5 10.5h14v12.5a7 7 0 0 1-14 0Z").Line(White, 1.6f, "M21.5 12V28M17.5 16H25.5M18.5 20.5H24.5"),
        new Flag("venezuela").Bands(Gold, Blue, Red)
            .Stars(White, 1.5f, (21, 22), (23, 18.5f), (26.5f, 16), (30, 15.3f), (33.5f, 16), (37, 18.5f), (39, 22), (30, 20)),
        new Flag("wales").Bands(White, Green).Shape(Red,
            "M14 28l6-6 6 2 4-6 8 1 6-5 3 3-4 3 2 4-6 1-2 5 5 3-4 1-5-3-5 2 2 4-5-1-1-4-6 1Z"),
        new Flag("standard").Bands(Navy, Blue).Disc(White, 11).Star(Black, 5.5f, points: 5, waist: 0.62f),
    ];

    public static void Register()
    {
        // ToDictionary throws on a repeated key, so a country may stand in Flags.All or in Others
        // but not in both.
        var flags = Flags.All().Concat(Others()).ToDictionary(flag => flag.Key);
        // _BADGE_COUNT has no flag, and looking one up for it would throw.
        foreach (var icon in Enum.GetValues<TeamIcon>().Where(icon => icon != TeamIcon._BADGE_COUNT))
        {
            string name = icon.ToString().ToLowerInvariant();
            // Only the lookup uses the flag's own name. CZECHREPUBLIC is painted with "czechia"
            // but is still registered as TeamBadges/czechrepublic.texture.
            var flag = flags[s_FlagNames.GetValueOrDefault(icon, name)];
            // The size given here must match the one in Paint, 200 by 240 pixels. Name and flag
            // are declared inside the loop, so each function keeps its own pair.
            Resources.Register($"TeamBadges/{name}.texture",
                () => Texture.Later(100 * kPixelsPerUnit, 120 * kPixelsPerUnit, () => Paint($"TeamBadge_{name}", flag)));
        }
    }

    private static Texture Paint(string name, Flag flag) =>
        Texture.Draw(name, 100 * kPixelsPerUnit, 120 * kPixelsPerUnit, canvas =>
        {
            canvas.Scale(kPixelsPerUnit);
            using var shield = SKPath.ParseSvgPathData(kShield);
            // Ends the clip, shift and scale before the outline is drawn. Otherwise the outline
            // would be three times too large and lose its outer half to the clip.
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.ClipPath(shield, antialias: true);
                // The flag's cloth is 60 by 40: three times over covers the shield's height, and it is centred across.
                canvas.Translate(-40, 0);
                // A flag's x lands at 3x - 40, so its centre, 30, falls on the shield's centre,
                // 50. The shield's sides at 6 and 94 show only x from about 15.3 to 44.7 of the
                // cloth. The shift comes before the scale so that it counts in badge units.
                canvas.Scale(3);
                flag.Draw(canvas);
            }
            // A dark line inside and out, and the white rim between them.
            using var edge = new SKPaint { Color = 0xFF0B1C3A, IsAntialias = true, IsStroke = true, StrokeWidth = 10 };
            canvas.DrawPath(shield, edge);
            using var rim = new SKPaint { Color = SKColors.White, IsAntialias = true, IsStroke = true, StrokeWidth = 6 };
            // Must come after the dark stroke: white covers the middle 6 of its 10 units and
            // leaves 2, or 4 pixels, dark on either side.
            canvas.DrawPath(shield, rim);
        });
}
