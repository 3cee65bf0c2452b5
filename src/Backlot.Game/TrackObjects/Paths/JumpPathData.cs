namespace Backlot.Game;

/// <summary>Pickups along the arc that the hero's own jump follows at the speed he will have there.</summary>
public sealed class JumpPathData : TrackObjectData
{
    public enum eJumpType
    {
        Standard,
        BoostJump,
        SkyJump,
    }

    /// <summary>Latest point of the jump, as a share of its length, at which the row may end.</summary>
    public const float kMaxEndTf = 0.95f;

    /// <summary>Positions at the end of a boost jump that hold no coin: the last is for the placeholder pickup.</summary>
    public const int kPlaceholderEndReserve = 2;

    /// <summary>Longest that an ordinary jump's arc is reckoned, in metres.</summary>
    public const float kMaxStandardJumpLength = 50;

    /// <summary>Longest that a boosted jump's arc is reckoned, in metres.</summary>
    public const float kMaxBoostJumpLength = 250;

    /// <summary>The table's length for a sky jump; a sky jump is reckoned from the hero's rocket instead.</summary>
    public const float kMaxSkyJumpLength = 100;

    /// <summary>Longest that each type's arc is reckoned, in metres, by jump type.</summary>
    public static readonly float[] kMaxJumpLengths = [kMaxStandardJumpLength, kMaxBoostJumpLength, kMaxSkyJumpLength];

    private const float kTolerance = 0.001f;

    // The cosine of half the largest turn, some 78 degrees, that is accepted between neighbouring pickups.
    private const float kMinTurnCosine = 0.7777778f;

    /// <summary>Where on the jump the object's position lies: 0 at take-off, 1 at the landing.</summary>
    public float origin = 0.5f;

    /// <summary>Distance between neighbouring pickups along the arc, in metres.</summary>
    public float itemSpacing = 2;

    /// <summary>The fraction of the arc before which no pickup is placed.</summary>
    public float startTf;

    /// <summary>The fraction of the arc after which no pickup is placed.</summary>
    public float endTf = 1;

    /// <summary>Sideways offset over the arc, from 0 to 1.</summary>
    public Curve? offsetCurveX;

    /// <summary>Turns each pickup along the arc.</summary>
    public bool orientatePickups;

    /// <summary>The chooser's candidates for the end of a boost jump.</summary>
    public List<string> placeholderPickups = [];

    /// <summary>Pickup shown at a placeholder spot when no special one is chosen; empty for none.</summary>
    public string fallbackPlaceholderPickup = "";

    [Authored] private eJumpType _jumpType;

    public eJumpType jumpType
    {
        get => _jumpType;
        set => _jumpType = value;
    }

    public override eTrackObjectSkyMode skyMode =>
        visibleDuringBoost ? eTrackObjectSkyMode.SkyComplete : eTrackObjectSkyMode.Floor;
    public override bool visibleDuringBoost => jumpType == eJumpType.SkyJump;
    public override bool destroyOnBoostEnd => false;
    public override float poolingRangeMin => -origin * MaxLength;
    public override float poolingRangeMax => (1 - origin) * MaxLength;

    internal static CoinJumpPickup CoinJump => PickupManager.Instance.GetDefinition<CoinJumpPickup>();

    private static PlayerController Hero => PlayerController.Instance;

    private float MaxLength => _jumpType == eJumpType.SkyJump
        ? Hero.rocketBoostBaseVelocity * Hero.m_SkyCoinsJumpDuration
        : kMaxJumpLengths[(int)_jumpType];

    /// <summary>Always odd, so that one pickup sits at the top of the arc; none in a versus run.</summary>
    public int CalcItemCount(float length) => GameController.Instance.tournamentMode ? 0 : CountFor(length);

    /// <summary>The pickups' poses relative to the object: x sideways, y up, z along the track.</summary>
    public void CalcLocalJumpPositions(List<Vector3> positions, List<Quaternion> orientations, float speed)
    {
        positions.Clear();
        orientations.Clear();
        var arc = SampleArc(speed);
        float length = arc.Count < 2 ? 0 : arc[^1].Z;
        int count = CalcItemCount(length);
        if (count < 2)
            return;

        // Every segment weighs its own length plus the shift, which evens out segments of unequal length.
        float shift = length * origin;
        float total = length - arc[0].Z + shift * (arc.Count - 1);
        float lowest = total * startTf;
        float highest = total * Math.Min(endTf, kMaxEndTf) + kTolerance;
        float height = jumpType == eJumpType.SkyJump ? Hero.m_SkyCoins_Height : PickupManager.Instance.m_PickupYOffset;
        float next = 0, passed = 0;
        for (int i = 0; i < arc.Count - 1; i++)
        {
            float weight = arc[i + 1].Z - arc[i].Z + shift;
            for (; next - passed < weight + kTolerance; next += total / (count - 1))
            {
                if (next < lowest || next > highest)
                    continue;

                float fraction = weight > 0 ? (next - passed) / weight : 0;
                var point = PointOn(arc, i, fraction, i);
                orientations.Add(orientatePickups
                    ? Facing(PointOn(arc, i, fraction + 0.1f, i + 0.1f) - point, orientations)
                    : Quaternion.Identity);
                positions.Add(point + new Vector3(0, height, -shift));
            }

            passed += weight;
        }
    }

    /// <summary>The pickups' poses on a spline; those that lie off it keep their local ones.</summary>
    public void CalcSplineJumpPositions(List<Vector3> positions, List<Quaternion> orientations, float speed, IBakedSpline spline,
        float distanceOffset, float distanceMax, float scale)
    {
        CalcLocalJumpPositions(positions, orientations, speed);
        for (int i = 0; i < positions.Count; i++)
        {
            float distance = (layerSplineDist + positions[i].Z) * scale + distanceOffset;
            if (distance >= 0 && distance < distanceMax)
                (positions[i], orientations[i]) = PoseOn(spline, distance, positions[i], orientations[i]);
        }
    }

    public TrackPose PoseOn(IBakedSpline spline, float distance, Vector3 localPosition, Quaternion localOrientation)
    {
        GetTotalSplineOffset(out var offset, out var turn);
        return spline.PoseAtDistance(distance, offset + localPosition with { Z = 0 }, turn * localOrientation);
    }

    public override void AddAssetPoolRequirements(IAssetRequirementBuilder builder, float maxViewableDistance)
    {
        // The pools are built once for every run that follows, so a versus run's empty arcs don't size them.
        int count = CountFor(SampleArc(Hero.m_MaxVelocity)[^1].Z);
        foreach (string path in jumpType == eJumpType.BoostJump ? CoinJump.AllPickupPaths() : [modelTemplatePath])
            builder.Add(path, count);
        foreach (string path in placeholderPickups)
            builder.Add(path);
        builder.Add(fallbackPlaceholderPickup);
    }

    public override void MirrorAboutSpline()
    {
        base.MirrorAboutSpline();
        offsetCurveX = offsetCurveX?.MirrorY();
    }

    public override void RunValidation()
    {
        if (jumpType != eJumpType.BoostJump && modelTemplatePath.Length == 0)
            throw new ValidationException("The jump path's model template path has not been set", Object);
    }

    private int CountFor(float length) => (int)MathF.Round(length / itemSpacing) | 1;

    private IReadOnlyList<Vector3> SampleArc(float speed) =>
        Hero.CalculateApproxLocalJumpPositions(Hero.m_JumpCurveSampleTimestep, speed, jumpType, true, out _);

    private Vector3 PointOn(IReadOnlyList<Vector3> arc, int segment, float fraction, float curveSegment)
    {
        var point = arc[segment] + (arc[segment + 1] - arc[segment]) * fraction;
        return point with { X = offsetCurveX?.Evaluate(curveSegment / Math.Max(1, arc.Count - 2)) ?? 0 };
    }

    private static Quaternion Facing(Vector3 direction, List<Quaternion> earlier)
    {
        if (direction.LengthSquared < kTolerance)
            return Quaternion.Identity;

        var facing = Quaternion.LookRotation(direction);
        return earlier is [.., var previous] && Math.Abs(Quaternion.Dot(previous, facing)) < kMinTurnCosine ? previous : facing;
    }
}
