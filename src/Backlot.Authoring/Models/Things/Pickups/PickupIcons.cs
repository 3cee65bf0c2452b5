/*
 * Models the pickup icons from simple solids, outlines and text. A modifier such as At or Glow
 * applies to the shape before it, and All widens it to the whole model, so the order within a
 * chain matters. Lettering and emblems sit on the -z side, a little proud of the surface behind
 * them so that they aren't buried in it. The methods return bare models, which callers turn into
 * meshes or objects, and Coin is also a part of two other icons.
 */
using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>The shapes of the pickups, each about one unit across and centred on its origin.</summary>
public static class PickupIcons
{
    /// <summary>
    /// Everything scales with the radius. The cylinder's faces lie at 0.15 of it, the gold disc at
    /// 0.17 and the star at 0.2, so that no two surfaces coincide. MirrorZ repeats disc and star on
    /// the back.
    /// </summary>
    public static Model Coin(float radius) => new Model()
        .Cylinder(radius, radius * 0.3f, DeepGold, 12).Turn(90, 0, 0).Glow(0.15f)
        .Extrude(Circle(radius * 0.82f), 0, Gold).At(0, 0, -radius * 0.17f).Glow(0.35f).MirrorZ()
        .Star(radius * 0.58f, 0, Yellow.Lighter(0.6f)).At(0, 0, -radius * 0.2f).Glow(0.4f).MirrorZ();

    public static Model CoinBag() => new Model()
        .Lathe([(0, -0.45f), (0.33f, -0.42f), (0.47f, -0.2f), (0.4f, 0.08f), (0.15f, 0.3f), (0.28f, 0.5f), (0, 0.42f)], Wood)
        .Torus(0.17f, 0.05f, Red, 10, 4).At(0, 0.29f, 0)
        .Add(Coin(0.25f)).At(0, -0.13f, -0.44f);

    /// <summary>
    /// The crown above 0.12 is evenly light. Below it the shade grows with the distance from the
    /// middle, from 0 at x = 0 to 0.25 at x = 0.3, alike on both sides.
    /// </summary>
    public static Model Gemstone() => new Model()
        .Lathe([(0, -0.5f), (0.52f, 0.12f), (0.3f, 0.4f), (0, 0.4f)], Gem, 8).Flat()
        .Paint(at => Gem.Lighter(at.Y > 0.12f ? 0.45f : 0.25f * Math.Abs(at.X) / 0.3f)).Glow(0.35f);

    /// <summary>
    /// The teal hexagon is narrower than the gold one but thicker, 0.18 against 0.14, so it stands
    /// out on both faces and leaves a gold rim.
    /// </summary>
    public static Model Token() => new Model()
        .Cylinder(0.5f, 0.14f, Gold, 6).Flat().Turn(90, 0, 0)
        .Cylinder(0.41f, 0.18f, Teal, 6).Flat().Turn(90, 0, 0).Glow(0.3f)
        .Football(0.26f, White, Navy).Scale(1, 1, 0.7f);

    /// <summary>
    /// The question mark lies at 0.42, just outside the box's half depth of 0.4, and Around repeats
    /// it on the four sides.
    /// </summary>
    public static Model MysteryBox() => new Model()
        .Box((0.8f, 0.7f, 0.8f), Purple, 0.04f).At(0, -0.1f, 0).Glow(0.15f)
        .Box((0.92f, 0.18f, 0.92f), Gold, 0.04f).At(0, 0.3f, 0)
        .Torus(0.13f, 0.05f, Pink, 8, 4).Turn(90, 0, 0).At(0.15f, 0.5f, 0).MirrorX()
        .Text("?", 0.46f, White).At(0, -0.12f, -0.42f).Glow(0.5f).Around(4);

    public static Model Trophy() => new Model()
        .Lathe([(0, -0.35f), (0.2f, -0.35f), (0.06f, -0.2f), (0.08f, -0.05f), (0.3f, 0.12f), (0.36f, 0.5f), (0, 0.4f)], Gold)
        .Glow(0.3f)
        .Torus(0.16f, 0.045f, DeepGold, 8, 4).Turn(90, 0, 0).At(0.4f, 0.26f, 0).MirrorX()
        .Box((0.55f, 0.18f, 0.5f), Navy, 0.03f).At(0, -0.43f, 0)
        .Star(0.15f, 0.04f, White).At(0, 0.27f, -0.34f);

    public static Model Magnet()
    {
        // One closed outline: down the inner arc from left to right, across the right tip, then
        // back along the outer arc. Without the Reverse the outline would cross itself.
        Vector2[] horseshoe =
            [(-0.5f, 0.25f), (-0.22f, 0.25f), .. Arc(0.22f), (0.22f, 0.25f), (0.5f, 0.25f), .. Enumerable.Reverse(Arc(0.5f))];
        return new Model()
            .Extrude(horseshoe, 0.26f, Red).Glow(0.2f)
            .Box((0.3f, 0.25f, 0.28f), White).At(0.36f, 0.37f, 0).Glow(0.3f).MirrorX();

        // The lower half of a circle, left to right. Of 14 points, number 7 is at 180 degrees and
        // number 13 at about 334, so the end point at 360 has to be appended. The count must stay
        // even for a point to fall on 180.
        static Vector2[] Arc(float radius) => Circle(radius, 14)[7..].Append(new Vector2(radius, 0)).ToArray();
    }

    /// <summary>
    /// The tilt comes last, after All, so that it leans the finished rocket as one piece.
    /// </summary>
    public static Model Rocket() => new Model()
        .Lathe([(0, -0.38f), (0.17f, -0.38f), (0.26f, -0.1f), (0.25f, 0.15f), (0.18f, 0.36f)], White).Glow(0.15f)
        .Cone(0.185f, 0.3f, Red).On(0, 0.35f, 0)
        .Extrude([(0.18f, -0.02f), (0.44f, -0.3f), (0.44f, -0.5f), (0.15f, -0.34f)], 0.06f, Red).Around(4)
        .Cylinder(0.12f, 0.06f, Blue).Turn(90, 0, 0).At(0, 0.1f, -0.24f).Glow(0.4f)
        .Cone(0.14f, 0.34f, Orange, 6).Turn(180, 0, 0).At(0, -0.55f, 0).Glow()
        .All().Turn(0, 0, -25);

    public static Model DoubleScore() => new Model()
        .Star(0.72f, 0.14f, White, inner: 0.6f)
        .Star(0.62f, 0.2f, Gem, inner: 0.6f).Glow(0.3f)
        .Text("X2", 0.32f, White).At(0, 0, -0.12f).Glow(0.5f);

    /// <summary>
    /// The front coin's face reaches z = -0.135 (0.05 + 0.17 / 2), so the text at -0.16 clears it.
    /// </summary>
    public static Model DoubleCoins() => new Model()
        .Add(Coin(0.4f)).At(0.24f, 0.17f, 0.12f)
        .Cylinder(0.46f, 0.14f, DeepGold, 14).Turn(90, 0, 0).At(-0.13f, -0.08f, -0.05f)
        .Cylinder(0.39f, 0.17f, Gold, 14).Turn(90, 0, 0).At(-0.13f, -0.08f, -0.05f).Glow(0.35f)
        .Text("X2", 0.34f, Navy).At(-0.13f, -0.08f, -0.16f);

    public static Model Shield()
    {
        Vector2[] outline = [(0, 0.56f), (0.46f, 0.4f), (0.45f, -0.05f), (0.28f, -0.38f), (0, -0.58f), (-0.28f, -0.38f),
            (-0.45f, -0.05f), (-0.46f, 0.4f)];
        // Both plates use the same outline. The blue one is smaller but still thicker after
        // scaling, 0.192 against 0.14, so the gold shows as a border.
        return new Model()
            .Extrude(outline, 0.14f, Gold).Glow(0.2f)
            .Extrude(outline, 0.24f, Blue).Scale(0.8f).Glow(0.3f)
            .Star(0.28f, 0.26f, White).At(0, 0.03f, 0).Glow(0.5f);
    }

    public static Model WingedBoot() => new Model()
        .Box((0.9f, 0.3f, 0.34f), Green, 0.11f).At(0.05f, -0.16f, 0).Glow(0.2f)
        .Box((0.42f, 0.5f, 0.34f), Green, 0.08f).At(-0.19f, 0.08f, 0).Glow(0.2f)
        .Box((0.92f, 0.08f, 0.36f), White, 0.03f).At(0.05f, -0.32f, 0)
        .Cone(0.06f, 0.12f, Gold, 5).Turn(180, 0, 0).At(-0.28f, -0.42f, 0).Repeat(4, (0.22f, 0, 0))
        .Box((0.05f, 0.05f, 0.36f), White).At(0.08f, -0.01f, 0).Repeat(3, (0.11f, -0.01f, 0))
        .Extrude([(0, 0), (-0.1f, 0.3f), (-0.6f, 0.52f), (-0.48f, 0.28f), (-0.58f, 0.24f), (-0.4f, 0.08f), (-0.46f, 0.02f)],
            0.05f, White)
        .At(-0.08f, 0, -0.2f).Glow(0.4f).MirrorZ();

    /// <summary>Points round a circle, anticlockwise from the right.</summary>
    private static Vector2[] Circle(float radius, int points = 12) =>
    [
        .. Enumerable.Range(0, points).Select(i => MathF.SinCos(MathF.Tau * i / points))
            .Select(at => new Vector2(at.Cos, at.Sin) * radius),
    ];
}
