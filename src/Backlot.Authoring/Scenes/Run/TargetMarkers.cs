/*
 * Builds the markers for kick targets: a pool of badges for each tier of points, the two
 * controllers, and the turning sight. The tier table feeds both the pools and the controller's
 * colours, so a badge's number and colour agree with what the controller holds.
 */
using static Backlot.Game.TieredTargetController;

namespace Backlot.Authoring;

/// <summary>What shows on the target that a kick would go for: a badge with its worth, and the sight round it.</summary>
internal static class TargetMarkers
{
    /// <summary>
    /// Points awarded, then colour. Build gives each entry its own pool of six badges.
    /// </summary>
    private static readonly TieredTargetColour[] s_Tiers =
        [new(1, Palette.Target), new(2, Palette.Lime), new(3, Palette.Gold), new(5, Palette.Pink)];

    public static SceneObject Build()
    {
        // The array fixes the pools once. The controller and the scene objects below must share
        // them, and a lazy query would make new ones each time it was read.
        var pools = s_Tiers.Select(
            tier => new TieredTargetPool(tier.m_AwardedPoints, new Pool { m_Model = Badge(tier), m_PoolCount = 6 })).ToArray();
        return new SceneObject("Targets",
        [
            new TieredTargetController { m_TieredTargets = pools, m_TieredColours = s_Tiers },
            new TargetController { m_AnimateShow = Pop(0, 1), m_AnimateHide = Pop(1, 0) },
            Reticule(),
            .. pools.Select(tier => new SceneObject($"Badges {tier.m_AwardedPoints}", tier.m_Pool)),
        ]);
    }

    /// <summary>
    /// A badge no longer aimed at takes a moment to shrink away, so it dissolves with the target that it hangs on as the
    /// camera passes under.
    /// </summary>
    private static SceneObject Badge(TieredTargetColour tier)
    {
        // Each layer lies nearer along -z than the last (-0.2, -0.25, -0.32), and the coloured
        // disc's 0.64 against 0.75 leaves a white rim.
        var badge = new Model()
            .Cylinder(0.75f, 0.04f, Palette.White, sides: 20).Turn(90, 0, 0).At(0, 0, -0.2f)
            .Cylinder(0.64f, 0.04f, tier.m_Colour, sides: 20).Turn(90, 0, 0).At(0, 0, -0.25f)
            .Text(tier.m_AwardedPoints.ToString(CultureInfo.InvariantCulture), 0.75f, Palette.Navy, depth: 0.04f).At(0, 0, -0.32f)
            .ToObject("Badge", Materials.Unlit);
        badge.Require<MeshRenderer>().ClearOfLens = TargetModels.kClearOfLens;
        return badge;
    }

    /// <summary>
    /// Position and rotation get only a duration, the same as the scale's, so that all three end
    /// together.
    /// </summary>
    private static TargetController.TweenAnimation Pop(float from, float to) => new(
        new TBTweenPosition { m_Duration = 0.18f },
        new TBTweenRotation { m_Duration = 0.18f },
        new() { m_Duration = 0.18f, m_From = Vector3.One * from, m_To = Vector3.One * to, m_Curve = Curve.EaseInOut() });

    private static SceneObject Reticule()
    {
        // The sight and the controller share this one material, so a colour set on it shows on all
        // four brackets.
        var paint = new Material { Name = "Reticule", Lit = false, OnTop = true, Haze = 0, Blend = Blend.Alpha };
        // Two bars that meet in a corner at (1.08, 1.08); Around then repeats the corner four
        // times to close the square.
        var bracket = new Model().Box((0.6f, 0.16f, 0.02f), Colour.White).At(0.78f, 1, 0).Box((0.16f, 0.6f, 0.02f), Colour.White)
            .At(1, 0.78f, 0);
        var turn = Curve.Linear();
        var sight = new Model().Add(bracket).Scale(1.25f).Around(4, Vector3.Forward).ToObject("Sight", paint)
            .With(new GenericRotator { axis = Vector3.Forward, maxAngle = 360, rotationTime = 4, rotationCurve = turn });
        var bounce = new ScaleTween { From = Vector3.One * 2.6f, To = Vector3.One, Duration = 0.2f };
        return new SceneObject(
            "Reticule", new ReticuleController { p_BounceIn = bounce, p_ColourMaterial = paint }, bounce, sight);
    }
}
