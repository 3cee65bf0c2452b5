/*
 * Builds boots and shin pads out of simple solids, round x = 0, and then moves the finished model
 * sideways to the ankle or the knee. Model calls change the model they are made on, so the style
 * branches can add parts without keeping the result. The last step paints every part for the
 * avatar segment it belongs to.
 */
using static Backlot.Game.CharacterManager.eAvatarSegments;

namespace Backlot.Authoring;

/// <summary>Boots and shin pads. Each is built for the right leg.</summary>
internal static class FootwearModels
{
    public static Model Boot(Boots boots)
    {
        // Winged boots get studs as well. A studded sole is 0.016 thick and starts at 0.014, a
        // flat one is 0.03 thick and starts at 0, so both end at 0.03 and the same upper fits.
        bool studded = boots.Style is BootStyle.Studded or BootStyle.Winged;
        var boot = new Model()
            .Cylinder(0.066f, studded ? 0.016f : 0.03f, boots.Sole, 14).Scale(1, 1, 1.85f).On(0, studded ? 0.014f : 0, 0.045f)
            .Dome(0.063f, boots.Upper, 14).Scale(1, 1.08f, 1.85f).At(0, 0.028f, 0.045f)
            .Capsule((0, 0.078f, -0.008f), (0, 0.076f, 0.02f), 0.052f, boots.Upper)
            .Torus(0.046f, 0.012f, boots.Flash, 10, 5).Turn(-8, 0, 0).At(0, 0.112f, -0.002f)
            .Capsule((-0.024f, 0.098f, 0.076f), (0.024f, 0.098f, 0.076f), 0.008f, boots.Flash, 5).Repeat(2, (0, -0.011f, 0.026f))
            .Star(0.024f, 0.014f, boots.Flash).Turn(20, -90, 0).At(0.054f, 0.06f, 0.03f).MirrorX();
        if (studded)
            boot.Cylinder(0.01f, 0.016f, boots.Flash, 6, top: 0.015f).On(0.03f, 0, -0.03f).Repeat(3, (0, 0, 0.075f)).MirrorX();
        else
            boot.Dome(0.05f, boots.Sole, 14).Scale(1.05f, 1.05f, 0.95f).At(0, 0.028f, 0.122f);
        if (boots.Style == BootStyle.HighTop)
            boot.Cylinder(0.057f, 0.06f, boots.Upper, 12, top: 0.063f).On(0, 0.09f, 0).Torus(0.058f, 0.013f, boots.Sole, 12, 5)
                .At(0, 0.15f, 0);
        if (boots.Style == BootStyle.Winged)
        {
            for (int feather = 0; feather < 3; feather++)
            {
                // All feathers share one root, and each tip lies lower and further back than the
                // last: heights 0.185, 0.145 and 0.105.
                Vector3 tip = (0.095f - 0.006f * feather, 0.185f - 0.04f * feather, -0.075f - 0.014f * feather);
                boot.Capsule((0.052f, 0.085f, -0.005f), tip, 0.02f, boots.Flash, 6, end: 0.011f);
            }
        }

        // The shift comes last because the mirrored details above are laid out about x = 0; after
        // it they would be mirrored about the middle of the body instead.
        return boot.All().At(Skeleton.Ankle.X, 0, 0).Painted(Feet);
    }

    /// <summary>Its straps go right round, since he is mostly seen from behind.</summary>
    public static Model Pad(ShinPads pads)
    {
        var pad = new Model();
        // A wrap is only this strap and its trim, and falls through to the default below. The
        // other styles share straps and a padded shell, on which the switch puts the decoration.
        if (pads.Style == PadStyle.Wrap)
            pad.Cylinder(0.054f, 0.016f, pads.Main).Turn(8, 0, 0).At(0, -0.005f, 0).Cylinder(0.053f, 0.008f, pads.Trim)
                .At(0, -0.018f, 0);
        else
            pad.Cylinder(0.056f, 0.016f, pads.Main).At(0, -0.025f, 0).Repeat(2, (0, 0.036f, 0))
                .Sphere(0.058f, pads.Trim, 12).Scale(1.08f, 1.3f, 0.62f).At(0, 0.008f, 0.034f)
                .Sphere(0.052f, pads.Main, 12).Scale(1.05f, 1.3f, 0.7f).At(0, 0.008f, 0.044f);
        // The result is discarded because each arm has already changed the pad itself.
        _ = pads.Style switch
        {
            PadStyle.Plate => pad.Capsule((0, -0.02f, 0.073f), (0, 0.036f, 0.073f), 0.009f, pads.Trim, 6),
            PadStyle.Ribbed => pad.Capsule((0, -0.028f, 0.077f), (0.03f, -0.014f, 0.07f), 0.007f, pads.Trim, 5).MirrorX()
                .Repeat(3, (0, 0.026f, 0)),
            PadStyle.Spiked =>
                pad.Cone(0.016f, 0.04f, pads.Trim, 8).Turn(90, 0, 0).At(0, -0.022f, 0.09f).Repeat(3, (0, 0.031f, 0)),
            PadStyle.Star => pad.Star(0.038f, 0.02f, pads.Trim).At(0, 0.01f, 0.076f).Glow(0.3f),
            _ => pad,
        };
        return pad.All().At(Skeleton.Knee.X, 0.17f, 0).Painted(Accessory);
    }
}
