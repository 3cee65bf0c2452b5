/*
 * Builds trunk, arms and legs straight in body coordinates, taking the joints' places from
 * Skeleton, and binds each piece to the bone that moves it. Limbs are described for the right side
 * and handed to Pair. Arms starts from Sleeves, and LegsIn from Shorts and Sock, so a change to a
 * garment also reaches the dressed limbs. Cloth takes the kit's colours through Painted, while
 * skin is left white and marked Bare.
 */
using static Backlot.Authoring.Skeleton;
using static Backlot.Game.CharacterManager.eAvatarSegments;

namespace Backlot.Authoring;

/// <summary>The body in its kit, from the neck to the ankles.</summary>
internal static class KitModels
{
    /// <summary>The shirt's trunk, which takes all its colours from <see cref="ShirtPaint"/>.</summary>
    public static Model Trunk() => new Model()
        .Lathe(
            [
                new(0, 0.435f), new(0.156f, 0.435f), new(0.155f, 0.48f), new(0.148f, 0.57f), new(0.152f, 0.64f),
                    new(0.14f, 0.69f),
                new(0.105f, 0.722f), new(0.06f, 0.738f), new(0, 0.74f),
            ],
            Colour.White, 20)
        .Scale(1, 1, 0.82f).Uv(Atlas.Inside(Torso)).Bone(Joint.Chest);

    /// <summary>
    /// The sleeves follow the upper arms, but the collar is bound to the chest so that it stays put
    /// when an arm swings.
    /// </summary>
    public static Model Sleeves(TeamKit kit) => new Model()
        .Pair(Joint.ArmR, new Model()
            .Lathe([new(0, -0.085f), new(0.062f, -0.085f), new(0.06f, 0), new(0.05f, 0.033f), new(0.028f, 0.052f),
                new(0, 0.058f)],
                kit.Shirt, 12).At(Shoulder)
            .Cylinder(0.065f, 0.024f, kit.Accent, 12).At(Shoulder + Vector3.Down * 0.082f))
        .Torus(0.068f, 0.02f, kit.Accent).Turn(10, 0, 0).At(0, 0.732f, 0.005f).Bone(Joint.Chest)
        .All().Painted(Hands);

    /// <summary>
    /// Upper arm and forearm both have a rounded end at the elbow, of nearly equal radius, which
    /// keeps the joint closed when it bends. The wristband is added after Bare, so it keeps the
    /// kit's colour.
    /// </summary>
    public static Model Arms(TeamKit kit) => Sleeves(kit)
        .Cylinder(0.055f, 0.08f, Colour.White).At(0, 0.75f, 0).Bone(Joint.Chest).Bare(Hands)
        .Pair(Joint.ArmR, new Model().Capsule(Elbow + Vector3.Up * 0.06f, Elbow, 0.041f, Colour.White, 8).Bare(Hands))
        .Pair(Joint.ForearmR, new Model()
            .Capsule(Elbow, Elbow + Vector3.Down * 0.09f, 0.04f, Colour.White, 8, end: 0.036f)
            .Sphere(0.056f, Colour.White).Scale(0.88f, 1, 1).At(Elbow + Vector3.Down * 0.14f)
            .Sphere(0.025f, Colour.White, 6).At(Elbow + (-0.016f, -0.125f, 0.046f))
            .All().Bare(Hands)
            .Cylinder(0.044f, 0.026f, kit.Accent).At(Elbow + Vector3.Down * 0.08f).Painted(Hands));

    public static Model Shorts(TeamKit kit) => new Model()
        .Sphere(0.145f, kit.Shorts, 14).Scale(1, 0.6f, 0.8f).At(0, 0.435f, 0).Bone(Joint.Hips)
        .Pair(Joint.ThighR, new Model()
            .Lathe([new(0, -0.105f), new(0.08f, -0.105f), new(0.075f, 0), new(0.05f, 0.045f), new(0, 0.06f)], kit.Shorts, 12)
            .At(Hip)
            .Cylinder(0.083f, 0.018f, Trim(kit, kit.Shorts), 12).At(Hip + Vector3.Down * 0.102f))
        .All().Painted(Legs);

    public static Model LegsIn(TeamKit kit) => Shorts(kit)
        .Pair(Joint.ThighR, new Model().Capsule(Knee + Vector3.Up * 0.07f, Knee, 0.052f, Colour.White, end: 0.049f).Bare(Legs))
        .Pair(Joint.ShinR, new Model()
            .Capsule(Knee, Knee + Vector3.Down * 0.05f, 0.047f, Colour.White).Bare(Legs)
            .Add(Sock(kit)));

    /// <summary>
    /// Has no bone of its own: LegsIn binds it to the shin. The band at the top covers the place
    /// where sock and skin meet.
    /// </summary>
    public static Model Sock(TeamKit kit) => new Model()
        .Capsule(Knee + Vector3.Down * 0.065f, Ankle, 0.052f, kit.Socks, end: 0.043f)
        .Cylinder(0.056f, 0.028f, Trim(kit, kit.Socks)).At(Knee + Vector3.Down * 0.04f)
        .All().Painted(Legs);

    /// <summary>
    /// Trim in the cloth's own colour would vanish, so it falls back to the shirt's: a red accent
    /// on red shorts gives way to a white shirt's white.
    /// </summary>
    private static Colour Trim(TeamKit kit, Colour cloth) => kit.Accent == cloth ? kit.Shirt : kit.Accent;
}
