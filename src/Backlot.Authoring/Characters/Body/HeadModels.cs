/*
 * Models heads, hair and hats round a ball centred on the origin, with positions on it mostly
 * given as angles through Spot. Hair comes in two halves: the fixed one follows the head's bone,
 * the loose one the bone for locks. Heads and hats both end in OnNeck, which stretches and places
 * them alike, so a hat keeps fitting the head beneath it.
 */
using static Backlot.Game.CharacterManager.eAvatarSegments;

namespace Backlot.Authoring;

/// <summary>Heads, hair and hats, each built round a ball at the origin and then put on the neck.</summary>
internal static class HeadModels
{
    /// <summary>
    /// The radius of the bare head, and of the hair's shell, which lies 0.016 outside it so that
    /// the skin doesn't show through.
    /// </summary>
    private const float kSkull = 0.21f, kScalp = 0.226f;

    public static Model Head(Look look)
    {
        var (fixedHair, loose) = Hair(look.Style, look.Hair);
        // The loose hair is added only after everything else has been bound to the head's bone;
        // added earlier, it would be bound there too and no longer move by itself. The ball is
        // white because its colours come from the face picture.
        return OnNeck(new Model()
            .Sphere(kSkull, Colour.White, 22).Turn(90, 0, 0).Uv(FaceUv)
            .Add(new Model()
                .Sphere(0.047f, Colour.White, 8).Scale(0.7f, 1.1f, 0.8f).At(kSkull, -0.035f, 0.025f).MirrorX()
                .Sphere(0.024f, new Colour(1, 0.9f, 0.86f), 8).Scale(1.2f, 0.9f, 1).At(0, -0.05f, 0.202f)).Bare(FaceSkin)
            .Add(fixedHair).Painted(FaceSkin)
            .All().Bone(Joint.Head)
            .Add(loose).Painted(FaceSkin).Bone(Joint.Locks));
    }

    /// <summary>All are open at the top, so that they fit over any hair.</summary>
    public static Model Hat(Hat hat) => OnNeck((hat.Style switch
    {
        HatStyle.Sweatband => Band(hat)
            .Capsule((0, 0.01f, -0.24f), (0.07f, -0.09f, -0.31f), 0.016f, hat.Main, 6, end: 0.03f).MirrorX(),
        HatStyle.Visor => Band(hat).Dome(0.17f, hat.Trim, 16).Scale(1.05f, 0.2f, 1).Turn(-6, 0, 0).At(0, 0.125f, 0.2f),
        HatStyle.Headphones => new Model()
            .Torus(0.245f, 0.026f, hat.Trim, 24).Scale(1, 1.5f, 1).Turn(90, 0, 0).At(0, 0.035f, 0.02f).Above(-0.02f)
            .Cylinder(0.082f, 0.05f, hat.Trim, 14).Turn(0, 0, -90).At(0.225f, -0.025f, 0.02f).MirrorX()
            .Dome(0.074f, hat.Main, 14).Scale(1, 0.6f, 1).Turn(0, 0, -90).At(0.25f, -0.025f, 0.02f).MirrorX(),
        HatStyle.Crown => new Model()
            .Cone(0.05f, 0.11f, hat.Main, 4).Scale(1.25f, 1, 0.4f).Turn(14, 0, 0).At(0, 0.315f, 0.185f).Around(8)
            .Sphere(0.02f, Palette.White, 6).At(0, 0.37f, 0.198f).Around(8)
            .Sphere(0.022f, hat.Trim, 6).At(0, 0.225f, 0.182f).Around(8)
            .Lathe([new(0.15f, 0.17f), new(0.178f, 0.17f), new(0.188f, 0.27f), new(0.165f, 0.27f), new(0.15f, 0.17f)], hat.Main,
                16)
            .All().Turn(-10, 0, 0).Glow(0.25f),
        _ => new Model(),
    }).All().Painted(Headgear).Bone(Joint.Head));

    // Folds what is below a height up into the head, where it can't be seen.
    private static Model Above(this Model model, float y) =>
        model.Warp(point => point with { Y = Math.Max(point.Y, y) }).Smooth();

    /// <summary>
    /// The band is raised before it is turned, so it tilts about the middle of the head, not about
    /// its own.
    /// </summary>
    private static Model Band(Hat hat) => new Model()
        .Torus(0.212f, 0.03f, hat.Main, 20).Scale(1, 1.25f, 1)
        .Torus(0.235f, 0.011f, hat.Trim, 20, 4)
        .All().At(0, 0.085f, 0).Turn(-16, 0, 0).At(0, 0, -0.012f).All();

    /// <summary>
    /// Scaling comes before the move, while the head's middle is still the origin; otherwise the
    /// position would be stretched too. The skull's half width grows from 0.21 to about 0.225.
    /// </summary>
    private static Model OnNeck(Model model) => model.All().Scale(1.07f, 0.97f, 1).At(Skeleton.HeadCentre);

    // The face is painted as seen from the front. The back of the head takes the plain skin at the picture's rim.
    private static Vector2 FaceUv(Vector3 point)
    {
        // Runs from -1 to 1 across the skull. X is negated because a viewer in front sees the
        // sides swapped.
        var flat = new Vector2(-point.X, point.Y) / kSkull;
        // The factor 0.48 keeps the picture within 0.02 to 0.98 of its tile: the point (0.21, 0,
        // 0) lands on (0.02, 0.5). At Z = 0 the length is already 1, so front and back meet
        // without a jump.
        return Atlas.At(FaceSkin, Vector2.One / 2 + (point.Z < 0 ? flat.Normalised : flat) * 0.48f);
    }

    /// <summary>A point round the head: degrees to the right of the nose, and above it.</summary>
    private static Vector3 Spot(float round, float up, float radius = kScalp) =>
        Quaternion.Euler(-up, round, 0) * Vector3.Forward * radius;

    /// <summary>
    /// The turn lifts the front edge of the shell by 44 degrees to free the face, and lowers the
    /// back by as much. The ring rounds off the edge.
    /// </summary>
    private static Model Scalp(Colour colour) => new Model()
        .Dome(kScalp, colour, 20).Torus(kScalp - 0.016f, 0.017f, colour, 20).All().Turn(-44, 0, 0).Fade(colour.Darker(0.2f));

    /// <summary>
    /// A strand that tapers to 28% of its root's radius, so 0.056 ends at about 0.016.
    /// </summary>
    private static Model Lock(this Model hair, Vector3 root, Vector3 tip, float radius, Colour colour) =>
        hair.Capsule(root, tip, radius, colour, 8, end: radius * 0.28f);

    /// <summary>What lies on the scalp, and what bounces.</summary>
    private static (Model Fixed, Model Loose) Hair(HairStyle style, Colour colour) => style switch
    {
        HairStyle.Tufts => (Nape(Fringe(Scalp(colour), colour, sweep: 16), colour), Tufts(colour)),
        HairStyle.Curls => (Scalp(colour), Curls(colour)),
        HairStyle.Crest => (Nape(Scalp(colour.Darker(0.3f)), colour.Darker(0.3f)), Crest(colour)),
        HairStyle.Twists => (Scalp(Palette.Hair), Twists(colour)),
        HairStyle.Ponytail => (Fringe(Scalp(colour), colour, sweep: -22), Ponytail(colour)),
        HairStyle.Puffs => (Parting(Scalp(colour), colour), Puffs(colour)),
        HairStyle.Braids => (Parting(Scalp(colour), colour), Braids(colour)),
        _ => (Fringe(Scalp(colour), colour, sweep: 0), Bob(colour)),
    };

    /// <summary>
    /// The sweep shifts roots one way and tips half as far the other. With 16, the middle lock runs
    /// from -16 to 8 degrees; with 0 it hangs straight, and a negative sweep leans it the other
    /// way.
    /// </summary>
    private static Model Fringe(Model hair, Colour colour, float sweep)
    {
        // Five locks, rooted at 0.19, inside the scalp, to hide their ends. Tips hang at 31
        // degrees in the middle and 25 at the sides.
        for (int round = -48; round <= 48; round += 24)
            hair.Lock(Spot(round - sweep, 56, 0.19f), Spot(round + sweep / 2, 31 - Math.Abs(round) / 8f, 0.222f), 0.056f, colour);
        return hair.Lock(Spot(74, 26, 0.195f), Spot(73, -6, 0.208f), 0.038f, colour).MirrorX();
    }

    private static Model Parting(Model hair, Colour colour) => hair
        .Capsule(Spot(14, 50, 0.19f), Spot(52, 32, 0.19f), 0.048f, colour).MirrorX()
        .Lock(Spot(52, 32, 0.19f), Spot(76, 0, 0.21f), 0.048f, colour).MirrorX();

    private static Model Nape(Model hair, Colour colour)
    {
        // Five locks spaced evenly about 180 degrees, the middle of the back.
        for (int round = 124; round <= 236; round += 28)
            hair.Lock(Spot(round, 0, 0.185f), Spot(round, -36, 0.238f), 0.058f, colour.Darker(0.1f));
        return hair;
    }

    private static Model Tufts(Colour colour)
    {
        var hair = new Model();
        foreach (var (round, up) in new[] { (10, 68), (-60, 60), (70, 58), (180, 78), (130, 48), (-130, 48), (180, 40), (105, 25),
            (-105, 25) })
        {
            var root = Spot(round, up, 0.18f);
            // Half as long again as the root's distance, then pushed up and back, so tufts stand
            // off the head.
            hair.Lock(root, root * 1.5f + (0.012f, 0.035f, -0.045f), 0.07f, colour.Lighter(0.12f)).Fade(colour);
        }

        return hair;
    }

    private static Model Curls(Colour colour)
    {
        const int kCurls = 44;
        var hair = new Model();
        // Equal steps in the sine give each curl an equal share of the surface. They run from
        // about 82 degrees down to 5, leaving the lower half bare.
        for (int i = 0; i < kCurls; i++)
        {
            // A sunflower's spiral spreads them evenly.
            float up = float.RadiansToDegrees(MathF.Asin(1 - 0.93f * (i + 0.5f) / kCurls));
            hair.Sphere(0.058f, colour.Lighter(0.04f * (i % 3)), 7).At(Spot(137.5f * i, up, 0.21f));
        }

        return hair.All().Turn(-40, 0, 0);
    }

    private static Model Crest(Colour colour)
    {
        var hair = new Model();
        // Angles beyond 90 pass over the crown and down the back, to 8 degrees below level at 188.
        // Locks reach furthest near 80.
        for (int up = 48; up <= 188; up += 20)
            hair.Lock(Spot(0, up, 0.2f), Spot(0, up + 10, 0.345f - Math.Abs(up - 80) * 0.0005f), 0.06f, colour.Lighter(0.15f))
                .Fade(colour);
        return hair;
    }

    private static Model Twists(Colour colour)
    {
        var hair = new Model();
        foreach (var (count, up) in new[] { (1, 90), (6, 70), (11, 50) })
        {
            // Each ring is one twist copied round the vertical axis, so the tilt must wait until
            // all rings are made.
            hair.Capsule(Spot(0, up, 0.2f), Spot(0, up, 0.25f) + Vector3.Up * 0.04f, 0.034f, colour, 8, end: 0.04f)
                .Fade(Palette.Hair).Around(count);
        }

        return hair.All().Turn(-8, 0, 0);
    }

    /// <summary>
    /// Each piece starts at the point and radius where the previous one ends; change both together
    /// or the tail shows a step.
    /// </summary>
    private static Model Ponytail(Colour colour) => new Model()
        .Torus(0.045f, 0.02f, Palette.Teal, 10).Turn(-55, 0, 0).At(Spot(180, 42, 0.24f))
        .Capsule(Spot(180, 42, 0.24f), (0, 0.19f, -0.29f), 0.04f, colour, end: 0.078f)
        .Capsule((0, 0.19f, -0.29f), (0, 0.06f, -0.35f), 0.078f, colour, end: 0.062f)
        .Lock((0, 0.06f, -0.35f), (0.02f, -0.05f, -0.4f), 0.062f, colour);

    /// <summary>
    /// Built upright on top of the head, since Around circles the vertical axis, then tilted to one
    /// side as a whole and mirrored.
    /// </summary>
    private static Model Puffs(Colour colour) => new Model()
        .Add(new Model()
            .Torus(0.062f, 0.022f, Palette.Gold, 10).At(0, 0.228f, 0)
            .Sphere(0.088f, colour).At(0, 0.31f, 0)
            .Sphere(0.05f, colour.Lighter(0.07f), 7).At(0.06f, 0.295f, 0).Around(6)
            .Sphere(0.05f, colour.Lighter(0.1f), 7).At(0.025f, 0.355f, 0.025f).Around(4))
        .Turn(-18, 0, -46).MirrorX();

    private static Model Braids(Colour colour) => new Model()
        .Sphere(0.052f, colour, 8).At(0.185f, -0.05f, -0.095f).Repeat(3, (0.032f, -0.05f, -0.012f))
        .Sphere(0.032f, Palette.Pink, 7).At(0.272f, -0.19f, -0.128f)
        .Lock((0.285f, -0.22f, -0.132f), (0.32f, -0.27f, -0.14f), 0.034f, colour)
        .All().MirrorX();

    /// <summary>
    /// Strands go round the back from 80 to 280 degrees, leaving the face open.
    /// </summary>
    private static Model Bob(Colour colour)
    {
        var hair = new Model();
        for (int round = 80; round <= 280; round += 20)
            hair.Capsule(Spot(round, 28, 0.18f), Spot(round, -28, 0.225f), 0.058f, colour, 8, end: 0.062f)
                .Fade(colour.Darker(0.22f));
        return hair;
    }
}
