/*
 * Builds the plants once and offers them through static properties, from which the scenery
 * builders pick at random or by index. Initialisers run from top to bottom, so the colours must
 * stay above the properties that use them, and Trees above ParkTrees, which takes over its
 * entries. The private methods each shape one kind of plant, and Crown makes the rounded foliage
 * that several of them share.
 */
namespace Backlot.Authoring;

/// <summary>Trees, bushes and flowers.</summary>
internal static class Plants
{
    private static readonly Colour s_Fresh = Colour.Hex(0x8FD455), s_Blossom = Colour.Hex(0xFFB9D2), s_Amber =
        Colour.Hex(0xF7B24E);

    public static Model[] Trees { get; } = [Tree(Palette.Leaf), Tree(s_Fresh)];
    /// <summary>
    /// Other builders use fixed positions here: 2 is the blossom tree, 3 the amber one and 4 the
    /// pine. New entries belong at the end, and Trees must keep its two.
    /// </summary>
    public static Model[] ParkTrees { get; } = [.. Trees, Tree(s_Blossom), Tree(s_Amber), Pine()];

    /// <summary>A third of the triangles, for the distance.</summary>
    public static Model[] FarTrees { get; } =
        [FarTree(Palette.Leaf), FarTree(s_Fresh), FarTree(Palette.DarkLeaf), FarTree(s_Amber)];

    public static Model[] Bushes { get; } = [Bush(Palette.Leaf), Bush(s_Fresh)];
    public static Model[] Flowers { get; } = [InFlower(Palette.Pink), InFlower(Palette.White), InFlower(Palette.Lilac)];

    public static Model Potted { get; } = new Model()
        .Pool(0.65f, SceneryShapes.Shadow).Tube(0.24f, 0.36f, 0.5f, Palette.Terracotta, default, 8)
        .Crown(0.48f, s_Fresh, (0, 0.8f, 0), 8);

    /// <summary>
    /// A leaf is two triangles that share an edge. As a Model of its own it can be copied whole by
    /// Around(7), without the trunk.
    /// </summary>
    public static Model Palm { get; } = new Model()
        .Tube(0.26f, 0.15f, 5.6f, Palette.Wood, default, 5).Fade(Palette.DarkWood)
        .Add(new Model()
            .Face(s_Fresh, (0, 5.5f, 0), (-0.5f, 6.1f, 1.2f), (0.5f, 6.1f, 1.2f))
            .Face(Palette.Leaf, (-0.5f, 6.1f, 1.2f), (0, 5.1f, 2.7f), (0.5f, 6.1f, 1.2f)).All().TwoSided()).Around(7);

    private static Model Tree(Colour leaves) => new Model()
        .Pool(2.7f, SceneryShapes.Shadow).Tube(0.3f, 0.18f, 2.8f, Palette.DarkWood, default, 5)
        .Crown(1.7f, leaves, (0, 4.1f, 0), 7)
        .Crown(1.15f, leaves, (1.1f, 3.1f, -0.5f), 6)
        .Crown(1.1f, leaves, (-1.1f, 3.3f, -0.3f), 6);

    private static Model Pine()
    {
        var pine = new Model().Pool(2.4f, SceneryShapes.Shadow).Tube(0.25f, 0.2f, 1.4f, Palette.DarkWood, default, 5);
        // The cones are 2.5 high but only 1.35 apart, so each covers the top 1.15 of the one
        // below.
        for (int tier = 0; tier < 3; tier++)
            pine.Cone(1.8f - 0.42f * tier, 2.5f, Palette.Leaf, 7).On(0, 1.2f + 1.35f * tier, 0).Flat()
                .Fade(Palette.DarkLeaf.Shaded(0.4f));
        return pine;
    }

    private static Model FarTree(Colour leaves) =>
        new Model().Tube(0.3f, 0.2f, 1.6f, Palette.DarkWood, default, 3).Crown(2.3f, leaves, (0, 3.2f, 0), 6);

    private static Model Bush(Colour leaves) =>
        new Model().Crown(0.8f, leaves, (0, 0.4f, 0), 7).Crown(0.55f, leaves, (0.75f, 0.25f, -0.2f), 6);

    /// <summary>
    /// The dome is 0.55 * 0.8 = 0.44 high, and the tilted flower is moved to (0.37, 0.32), a point
    /// on its surface, before Around copies it.
    /// </summary>
    private static Model InFlower(Colour petals) => new Model()
        .Dome(0.55f, s_Fresh, 6).Without(Vector3.Down).Scale(1, 0.8f, 1).Fade(Palette.DarkLeaf)
        .Tube(0.13f, 0, 0.07f, petals, (0, 0.47f, 0), 5).Glow(0.5f)
        .Add(new Model().Tube(0.13f, 0, 0.07f, petals, default, 5).Turn(0, 0, -45).Glow(0.5f)).At(0.37f, 0.32f, 0).Around(5);

    /// <summary>
    /// Fade sets the colour at the foot, so the foliage darkens downwards.
    /// </summary>
    private static Model Crown(this Model model, float radius, Colour leaves, Vector3 centre, int sides) =>
        model.Sphere(radius, leaves.Lighter(0.12f), sides).Rough(radius * 0.07f).Fade(leaves.Shaded(0.8f)).At(centre);
}
