namespace Backlot.Game;

/// <summary>
/// A jump path: the arcs the hero flies at his slowest and fastest speeds, and the one between that the pickups follow.
/// </summary>
public sealed class JumpPathLayerView : TrackObjectLayerView
{
    /// <summary>Where between the hero's slowest and fastest speed the shown arc lies.</summary>
    public static float viewVelocityPercentage = 0.5f;

    /// <summary>The coin-jump upgrade level whose arc the authoring view shows.</summary>
    public static int viewCoinJumpUpgradeLevel;

    private readonly List<Vector3> m_Positions = [];
    private readonly List<Quaternion> m_Orientations = [];

    public JumpPathData jumpData => (JumpPathData)data;

    public static float viewVelocity
    {
        get
        {
            var hero = PlayerController.Instance;
            return hero.MinVelocity + (hero.MaxVelocity - hero.MinVelocity) * viewVelocityPercentage;
        }
    }

    public override string GetTrackObjectTypeName() => !hasData ? "Jump" : jumpData.jumpType switch
    {
        JumpPathData.eJumpType.SkyJump => "JumpSky",
        JumpPathData.eJumpType.BoostJump => "JumpBoost",
        _ => "Jump",
    };

    public override void DrawGizmos(bool selected)
    {
        if ((parent?.hideGizmos ?? false) || !PlayerController.Instance.Exists())
            return;
        var hero = PlayerController.Instance;
        if (jumpData.jumpType == JumpPathData.eJumpType.SkyJump)
            DrawArc(hero.rocketBoostBaseVelocity, Colour.Green);
        else
        {
            DrawArc(hero.MinVelocity, Colour.Green);
            DrawArc(hero.MaxVelocity, Colour.Red);
            DrawArc(viewVelocity, new Colour(0.7f, 0.7f, 0.7f));
        }

        // The pickups on the shown arc.
        Guides.Colour = new Colour(0, 0.4f, 1, selected ? 0.8f : 0.5f);
        foreach (var position in Positions(jumpData.jumpType == JumpPathData.eJumpType.SkyJump ? hero.rocketBoostBaseVelocity : viewVelocity))
            Guides.WireSphere(position, 0.3f);
        if (selected)
            DrawPoolingRangeGizmos();
    }

    /// <summary>The pickups' world positions on the arc at a speed.</summary>
    public List<Vector3> Positions(float speed)
    {
        jumpData.CalcSplineJumpPositions(m_Positions, m_Orientations, speed, frame.spline, frame.distanceOffset, float.MaxValue,
            frame.scale);
        return m_Positions.ConvertAll(frame.layerToWorld.MultiplyPoint);
    }

    private void DrawArc(float speed, Colour colour)
    {
        Guides.Colour = colour;
        GizmosDrawLine(Positions(speed));
    }
}
