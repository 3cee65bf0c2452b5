/*
 * Builds the templates for a scooter, a rolling barrel, a crossing cart and a cloud. Register
 * hands the four private factories to ThingTemplates. Each factory shapes a Model part by part and
 * names the result through ToObject; a model component is then added. The three ground things also
 * get a shadow. Looping clips address an object by its ToObject name, so renaming one means
 * changing its clip as well.
 */
using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>Single things that move: down a lane, across the track, or over it.</summary>
internal static class MoverModels
{
    /// <summary>
    /// Passes the methods themselves, not their results, so the building is left to ThingTemplates.
    /// </summary>
    public static void Register()
    {
        ThingTemplates.AddModel(Scooter);
        ThingTemplates.AddModel(Barrel);
        ThingTemplates.AddModel(CrossingCart);
        ThingTemplates.AddModel(Cloud);
    }

    // A three-wheeled delivery scooter, piled too high to jump.
    private static SceneObject Scooter()
    {
        // The load ends 2.75 up (2.35 + 0.4) and 3.55 back (2.6 + 1.9 / 2). The Scooter collision
        // in ObstacleShapes is 2.7 high and 3.6 long, so resize both together.
        var body = new Model()
            .Wheel(0.3f, 0.2f, White).At(0, 0.3f, 0.3f)
            .Wheel(0.3f, 0.22f, White).At(0.85f, 0.3f, 2.7f).MirrorX()
            .Sphere(0.36f, Danger, 8).Scale(0.55f, 0.7f, 1.1f).At(0, 0.55f, 0.3f)
            .Box((1.6f, 0.85f, 1.2f), Danger, 0.2f).On(0, 0.3f, 1)
            .Box((1.63f, 0.16f, 1.23f), DangerWhite).At(0, 0.95f, 1)
            .Box((1.5f, 0.75f, 1.05f), DarkGlass, 0.08f).Taper(0.88f, 0.8f).On(0, 1.12f, 1.05f).Fade(Glass)
            .Box((1.5f, 0.14f, 1.15f), DangerWhite, 0.06f).On(0, 1.84f, 1.05f)
            .Lamp(0.14f, Lamplight).At(0.48f, 0.7f, 0.38f).MirrorX()
            .Box((1.8f, 0.6f, 1.9f), Danger, 0.05f).On(0, 0.45f, 2.6f)
            .Box((0.8f, 0.75f, 1.6f), Sand, 0.03f).On(0.42f, 1.05f, 2.6f).MirrorX()
            .Box((1.3f, 0.55f, 1.2f), Teal, 0.03f).Turn(0, 8, 0).On(0, 1.8f, 2.5f)
            .Box((0.7f, 0.4f, 0.7f), Yellow, 0.03f).Turn(0, -15, 0).On(0.1f, 2.35f, 2.5f)
            .ToObject("Body");
        return new SceneObject("Scooter", new LaneWalkerModel(), body, ThingParts.Shadow(2.6f, 4.4f, 1.8f),
            ThingParts.Horn(Sounds.Horn),
            ThingParts.Looping(ClipBuilder.Loop("Rattle", 0.5f).Roll("Body", -2, 2).Bob("Body", 0, 0.04f, 0, 0.04f)));
    }

    private static SceneObject Barrel()
    {
        // The profile gives radius and height, 1.8 from end to end. The quarter turn about z then
        // lays that length across the lane.
        var drum = new Model()
            .Lathe([(0, -0.9f), (0.33f, -0.9f), (0.4f, -0.35f), (0.4f, 0.35f), (0.33f, 0.9f), (0, 0.9f)], Danger, 12)
            .Stripes(DangerWhite, 0.3f, Vector3.Up).Turn(0, 0, 90)
            .Box((1.1f, 0.03f, 0.08f), Charcoal).At(0, 0.39f, 0).Around(3, Vector3.Right)
            .ToObject("Drum");
        // Lifted by its largest radius, 0.4, so that it touches the ground while spinning about
        // its own centre. The same 0.4 in z puts its front at 0 and its back at 0.8, the length of
        // its collision box.
        drum.Transform.LocalPosition = new Vector3(0, 0.4f, 0.4f);
        // A whole turn ends where it began, so the loop shows no jump.
        return new SceneObject("Barrel", new LaneWalkerModel(), drum, ThingParts.Shadow(2.5f, 1.5f, 0.4f),
            ThingParts.Looping(ClipBuilder.Loop("Roll", 0.55f).Spin("Drum", (-360, 0, 0))));
    }

    // An ice-cream cart. It travels along its own z, so the player sees its side.
    private static SceneObject CrossingCart()
    {
        // Sizes the wheels, sets the axle's height and goes to SidePopperModel; the three must
        // agree.
        const float kWheelRadius = 0.45f;
        // The canopy's paint splits the circle into 12 sectors and colours them by parity. Adding
        // 1 keeps the number positive: just either side of angle zero it gives 11 and 12, where
        // plain truncation would give 0 twice and one double-width stripe.
        var cart = new Model()
            .Box((1.3f, 0.95f, 2.2f), Danger).On(0, 0.4f, 0).Stripes(DangerWhite, 0.275f, Vector3.Forward)
            .Box((1.45f, 0.1f, 2.35f), Cream, 0.03f).On(0, 1.35f, 0)
            .Cone(0.17f, 0.42f, Wood, 6).Turn(180, 0, 0).On(0, 1.4f, 0.7f).MirrorZ()
            .Sphere(0.21f, Pink, 7).At(0, 1.9f, 0.7f)
            .Sphere(0.21f, Mint, 7).At(0, 1.9f, -0.7f)
            .Rod((0, 1.4f, 0), (0, 2.5f, 0), 0.04f, White)
            .Cone(1.25f, 0.55f, Danger, 12).Flat().On(0, 2.25f, 0)
            .Paint(at => (int)((MathF.Atan2(at.X, at.Z) / MathF.Tau + 1) * 12) % 2 == 0 ? Danger : DangerWhite)
            .Sphere(0.09f, Gold, 6).On(0, 2.76f, 0)
            .ToObject("Cart");
        // Modelled round its own origin and kept apart from the cart, so that it can turn alone.
        var axle = new Model()
            .Wheel(kWheelRadius, 0.1f, Yellow).At(0.72f, 0, 0).MirrorX()
            .Box((1.58f, 0.75f, 0.07f), White).Around(2, Vector3.Right)
            .ToObject("Axle");
        axle.Transform.LocalPosition = Vector3.Up * kWheelRadius;
        return new SceneObject("Cart", cart, axle, ThingParts.Shadow(2.2f, 3.2f),
            new SidePopperModel { wheels = [axle.Transform], wheelRadius = kWheelRadius });
    }

    private static SceneObject Cloud() => new Model()
        .Sphere(3.4f, White, 8).Scale(1.3f, 0.8f, 1).Fade(Powder)
        .Sphere(2.4f, White, 8).Scale(1.3f, 0.8f, 1).At(4.2f, -0.7f, 0).Fade(Powder).MirrorX()
        .Sphere(2, White, 8).At(1.8f, 1.5f, 0.5f)
        .ToObject("Cloud", Materials.Unlit).With(new CloudObjectModel());
}
