/*
 * Builds the five obstacles to duck under, all on the frame that Gate makes: a caution board
 * between two posts. The methods add what fills the space above the board, with a sign whose arrow
 * points down. Four are plain models and go through AddStill, which is given the depth of their
 * shadow. The signal gantry has moving parts, so it is assembled as an object with its own shadow
 * and components.
 */
using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>What the hero ducks under: a striped bar at his head's height, and enough above it to put him off jumping.</summary>
internal static class HighObstacleModels
{
    private const float kPostX = 1.25f;

    private const float kShadowDepth = 0.3f;

    /// <summary>
    /// Shared by the dark lamps on the gantry and the lit ones that cover them, so that the two
    /// stay in line. The step also sets the gap between the gantry's two crossbars.
    /// </summary>
    private static readonly Vector3 s_LowerLamp = (0.72f, 1.6f, -0.03f), s_LampStep = (0, 0.42f, 0);

    public static void Register()
    {
        ThingTemplates.AddStill(kShadowDepth, HighBar, Awning, Pergola, Banner);
        ThingTemplates.AddModel(SignalGantry);
    }

    /// <summary>
    /// The board spans heights 0.85 to 1.31, which leaves 0.85 free beneath it. What the callers
    /// add starts at about 1.3, so as not to reach down into that gap.
    /// </summary>
    private static Model Gate(Colour posts) => new Model()
        .CautionBoard((2.5f, 0.46f, 0.14f)).On(0, 0.85f, 0.1f)
        .Box((0.16f, 2.5f, 0.16f), posts).On(kPostX, 0, 0.2f).MirrorX()
        .Box((0.32f, 0.16f, 0.5f), posts.Darker(0.25f), 0.04f).On(kPostX, 0, 0.2f).MirrorX();

    /// <summary>
    /// The sign is layered towards -z, from its dark backing at 0.12 through the yellow face at
    /// 0.08 to the arrow at 0.06.
    /// </summary>
    private static Model HighBar() => Gate(Steel)
        .Box((2.5f, 0.1f, 0.1f), Steel).At(0, 2.4f, 0.2f)
        .Beam((0, 1.3f, 0.2f), (kPostX, 2.4f, 0.2f), 0.06f, Steel).MirrorX()
        .Box((0.92f, 0.92f, 0.05f), CautionDark).Turn(0, 0, 45).At(0, 1.98f, 0.12f)
        .Quad(0.8f, 0.8f, Caution).Turn(0, 0, 45).At(0, 1.98f, 0.08f)
        .DownArrow(0.32f, CautionDark).At(0, 1.94f, 0.06f)
        .Sphere(0.13f, Orange, 6).On(kPostX, 2.48f, 0.2f).Glow().MirrorX();

    private static Model Awning() => Gate(DarkWood)
        .Canopy(2.8f, 0.9f, Caution, White).At(0, 2.28f, 0.05f)
        .Box((0.03f, 0.9f, 0.03f), Cream).On(-0.8f, 1.3f, 0.12f).Repeat(3, (0.8f, 0, 0))
        .Sphere(0.25f, Orange, 8).Scale(1, 1.1f, 1).At(0.8f, 1.7f, 0.12f).Glow(0.3f).MirrorX()
        .Box((0.7f, 0.6f, 0.05f), Cream, 0.02f).At(0, 1.68f, 0.08f)
        .DownArrow(0.25f, CautionDark).At(0, 1.68f, 0.04f);

    /// <summary>Its two columns of lamps blink in turn, as at a level crossing.</summary>
    private static SceneObject SignalGantry()
    {
        // These lamps are the dark state and stay in place; the lit ones only come and go in front
        // of them. The braces end at 2.47, the upper bar's height of 2.05 + 0.42, so they have to
        // be changed along with s_LampStep.
        var gantry = Gate(Iron)
            .Box((2.66f, 0.1f, 0.12f), Iron).At(0, 2.05f, 0.2f).Repeat(2, s_LampStep)
            .Beam((-1.2f, 2.05f, 0.2f), (-0.9f, 2.47f, 0.2f), 0.05f, Steel).Repeat(4, (0.6f, 0, 0)).MirrorX()
            .Box((0.44f, 0.95f, 0.2f), Black, 0.06f).At(0.72f, 1.82f, 0.08f).MirrorX()
            .Lamp(0.14f, Caution.Darker(0.35f)).At(s_LowerLamp).Repeat(2, s_LampStep).MirrorX()
            .Box((0.66f, 0.66f, 0.05f), Caution).At(0, 1.7f, 0.1f)
            .DownArrow(0.26f, CautionDark).At(0, 1.7f, 0.06f)
            .ToObject("Model");
        // The two sides start in opposite states and toggle at the same interval, which is what
        // makes them alternate.
        return gantry.With(new TrackObjectModel(), ThingParts.Shadow(3.2f, kShadowDepth + 1.2f, kShadowDepth / 2),
            BlinkingLamps(1, lit: true), BlinkingLamps(-1, lit: false));
    }

    /// <summary>
    /// Makes one column, on the right for a side of 1 and on the left for -1. It cannot use
    /// MirrorX, because the columns must switch separately.
    /// </summary>
    private static SceneObject BlinkingLamps(float side, bool lit)
    {
        var lamps = new Model()
            .Lamp(0.14f, Caution.Lighter(0.2f)).At(s_LowerLamp.X * side, s_LowerLamp.Y, s_LowerLamp.Z - 0.01f)
            .Repeat(2, s_LampStep)
            .ToObject("Lit");
        var glow = new Model()
            .Quad(0.9f, 0.9f, Orange.WithAlpha(0.6f)).At(s_LowerLamp.X * side, s_LowerLamp.Y, s_LowerLamp.Z - 0.1f)
            .Repeat(2, s_LampStep)
            .ToObject("Glow", Fx.Glow);
        // The glow is a child of the lamps, so one switch governs both. The flicker sits on the
        // outer object, which stays active: Unity does not update a component whose object is
        // inactive.
        lamps.With(glow).SetActive(lit);
        return new SceneObject("Lamps", lamps,
            new GenericFlicker { target = lamps, flickerToggleTime = 0.45f, flickerToggleCount = int.MaxValue });
    }

    /// <summary>
    /// Seven slats at steps of 0.3 run from -0.9 to 0.9, and five rafters at steps of 0.55 from
    /// -1.1 to 1.1, so a change to either count needs a new start to stay centred.
    /// </summary>
    private static Model Pergola() => Gate(White)
        .Box((2.8f, 0.12f, 0.14f), White).At(0, 2.35f, 0.2f)
        .Box((0.08f, 0.1f, 0.9f), White).At(-1.1f, 2.46f, 0.2f).Repeat(5, (0.55f, 0, 0))
        .Box((0.05f, 1.05f, 0.04f), White).On(-0.9f, 1.3f, 0.2f).Repeat(7, (0.3f, 0, 0))
        .Box((2.4f, 0.05f, 0.04f), White).At(0, 1.65f, 0.18f).Repeat(2, (0, 0.35f, 0))
        .Sphere(0.36f, Leaf, 6).Rough(0.06f).At(1.1f, 2.25f, 0.15f).MirrorX()
        .Sphere(0.26f, DarkLeaf, 6).Rough(0.05f).At(0.6f, 2.42f, 0.1f).Repeat(2, (0.55f, -0.68f, 0)).MirrorX()
        .Sphere(0.09f, Pink, 5).At(0.62f, 2.42f, -0.17f).Repeat(3, (0.27f, -0.26f, 0)).MirrorX()
        .Cylinder(0.36f, 0.05f, Caution, 12).Turn(90, 0, 0).At(0, 1.78f, 0.12f)
        .DownArrow(0.25f, CautionDark).At(0, 1.76f, 0.08f);

    /// <summary>
    /// The cloth reaches from 1.38 to 2.38, just under the rod at 2.4. Its front is at z 0.18, so
    /// the lettering and arrows at 0.16 lie clear of it.
    /// </summary>
    private static Model Banner() => Gate(Navy)
        .Box((2.36f, 1, 0.04f), Caution).On(0, 1.38f, 0.2f)
        .Text("DUCK", 0.4f, Navy).At(0, 2.03f, 0.16f)
        .DownArrow(0.17f, Navy).At(-0.6f, 1.6f, 0.16f).Repeat(3, (0.6f, 0, 0))
        .Rod((-1.35f, 2.4f, 0.2f), (1.35f, 2.4f, 0.2f), 0.05f, Steel)
        .Sphere(0.13f, Gold, 6).On(kPostX, 2.48f, 0.2f).MirrorX();
}
