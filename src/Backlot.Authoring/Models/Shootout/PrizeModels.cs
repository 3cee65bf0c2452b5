/*
 * Makes a new model of a prize at each call, partly from the shapes used for pickups and the
 * football, then tilts, scales or shifts it to sit well in its slot.
 */
using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>The four kinds of prize, each about one unit across, centred on its origin and facing -z.</summary>
internal static class PrizeModels
{
    public static Model Coins()
    {
        // One coin serves both stacks. They rise by 0.095 a coin, more than its thickness of
        // 0.075, so the coins read as separate.
        var flat = new Model().Cylinder(0.27f, 0.075f, DeepGold, 12).Side(Vector3.Up, Gold).Glow(0.35f);
        return new Model()
            .Add(flat).At(-0.3f, -0.38f, 0.2f).Repeat(7, (-0.004f, 0.095f, 0))
            .Add(flat).At(0.34f, -0.38f, 0.22f).Repeat(4, (0.006f, 0.095f, 0))
            .Add(PickupIcons.Coin(0.36f)).Turn(0, 12, -10).At(0.08f, -0.04f, -0.18f)
            .All().Turn(-10, 0, 0);
    }

    public static Model Gem() => PickupIcons.Gemstone().All().Turn(-12, 0, 0).At(0, 0.05f, 0);

    public static Model HeadStart() => PickupIcons.Rocket().All().Scale(0.85f).At(0, 0.04f, 0);

    public static Model ScoreBoost() => new Model()
        .Add(Football.Shape(0.36f)).At(-0.13f, -0.08f, 0.1f).Glow(0.3f)
        .Extrude([(0, 0.3f), (0.27f, 0), (0.12f, 0), (0.12f, -0.28f), (-0.12f, -0.28f), (-0.12f, 0), (-0.27f, 0)], 0.14f, Green)
        .At(0.26f, 0.16f, -0.26f).Glow(0.5f);
}
