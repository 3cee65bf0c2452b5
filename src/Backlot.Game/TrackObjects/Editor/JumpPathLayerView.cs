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

    /// <summary>The meshes of each pickup that a boost jump's coins may be, by its path; none for one that didn't load.</summary>
    private readonly Dictionary<string, MeshVisualiser?> pickupVisualisers = [];

    /// <summary>The candidates for the placeholder pickup at a boost jump's end, stacked, the fallback at the bottom.</summary>
    private readonly MeshVisualiser placeholderPickupVisualiser = new();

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

        Guides.Colour = new Colour(0, 0.4f, 1, selected ? 0.8f : 0.5f);
        DrawJumpVisualisation(meshes: false);
        if (selected)
            DrawPoolingRangeGizmos();
    }

    public override void BuildVisualisation()
    {
        base.BuildVisualisation();
        // Only a boost jump's coins are the coin jump's, and a layer seen without a theme has nothing to load them from.
        bool canLoad = frame.theme is not null || (parent?.IsVisualisationThemeContextValid ?? false);
        bool boost = jumpData.jumpType == JumpPathData.eJumpType.BoostJump;
        foreach (string path in boost && canLoad && PickupManager.HasInstance ? JumpPathData.CoinJump.AllPickupPaths() : [])
        {
            if (pickupVisualisers.ContainsKey(path))
                continue;
            var template = LoadTemplate(path);
            pickupVisualisers[path] = template is null ? null : VisualiserFor(template);
            if (template is null)
                Log.Error($"Couldn't load pickup:{path}");
        }

        placeholderPickupVisualiser.DestroyMeshes();
        var jump = jumpData;
        List<string> candidates = [.. jump.placeholderPickups];
        if (jump.fallbackPlaceholderPickup.Length > 0)
            candidates.Insert(0, jump.fallbackPlaceholderPickup);
        PlaceholderPickupLayerView.BuildPlaceholderPickupMeshVisualiser(placeholderPickupVisualiser, LoadTemplate, candidates);
    }

    public override void DestroyVisualisation()
    {
        base.DestroyVisualisation();
        pickupVisualisers.Clear();
        placeholderPickupVisualiser.DestroyMeshes();
    }

    public override void DrawVisualisation() => DrawJumpVisualisation(meshes: true);

    /// <summary>
    /// The pickups on the shown arc: their meshes, or balls in the current guide colour. A boost jump's coins are those of
    /// the shown coin-jump level along the arc, and its last place holds the placeholder's candidates.
    /// </summary>
    public void DrawJumpVisualisation(bool meshes)
    {
        if (!hasFrame || !PlayerController.Instance.Exists())
            return;
        var jump = jumpData;
        float speed = jump.jumpType == JumpPathData.eJumpType.SkyJump ? PlayerController.Instance.rocketBoostBaseVelocity : viewVelocity;
        var positions = Positions(speed);
        for (int i = 0; i < positions.Count; i++)
        {
            if (!meshes)
            {
                Guides.WireSphere(positions[i], 0.3f);
                continue;
            }
            if (PickupMeshesAt(jump, i, positions.Count) is { } pickup)
                pickup.DrawMeshes(frame.layerToWorld * Matrix.Trs(m_Positions[i], m_Orientations[i], Vector3.One));
        }
    }

    private MeshVisualiser? PickupMeshesAt(JumpPathData jump, int index, int count)
    {
        if (jump.jumpType != JumpPathData.eJumpType.BoostJump)
            return visualiser;
        if (index == count - 1)
            return placeholderPickupVisualiser;
        if (index == count - 2)
            return null;

        string? path = !PickupManager.HasInstance ? null : JumpPathData.CoinJump.GetCoinJumpPickup(viewCoinJumpUpgradeLevel, (float)index / (count - 1));
        if (string.IsNullOrEmpty(path))
            return null;
        if (pickupVisualisers.TryGetValue(path, out var pickup) && pickup is not null)
            return pickup;
        Log.Warning($"Expected pickup visualiser for pickup path: {path}");
        return null;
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
