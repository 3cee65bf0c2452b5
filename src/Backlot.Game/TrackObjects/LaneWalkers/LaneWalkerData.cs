namespace Backlot.Game;

/// <summary>An object that moves along its lane, and is at its layer position just as the hero gets there.</summary>
public class LaneWalkerData : TrackObjectData
{
    /// <summary>Copies of a lane walker's model and collision pooled for each placement.</summary>
    public const int kLaneWalkerAssetMultiplier = 2;

    /// <summary>A multiple of the hero's speed, negative towards him; neither 0 nor 1.</summary>
    public float speedFactor = -0.8f;

    /// <summary>Distance between the walker's start and the meeting point.</summary>
    public float startDistance = 50;

    /// <summary>Extra range past the meeting point.</summary>
    public float overrun;

    /// <summary>Sideways offset over the distance walked, which is 0 at the meeting point.</summary>
    public Curve splineOffsetCurveX = new();

    /// <summary>Upward offset over the distance walked, which is 0 at the meeting point.</summary>
    public Curve splineOffsetCurveY = new();

    public float speedDirection => speedFactor < 0 ? -1 : 1;

    /// <summary>The walker's start, relative to the meeting point.</summary>
    public float startOffset => -speedDirection * startDistance;

    /// <summary>The end of the offset curves' range.</summary>
    public float maxDistance => startDistance + overrun - (speedFactor < 0 ? CalculateActivatorOffsetFromStart() : 0);

    public override bool destroyOnBoostEnd => false;

    public override float poolingRangeMin => speedFactor switch
    {
        < 0 => CalculateActivatorOffsetFromStart() - overrun,
        < 1 => CalculateActivatorOffsetFromStart(),
        _ => -startDistance,
    };

    public override float poolingRangeMax => speedFactor < 0 ? startDistance : overrun;

    /// <summary>Where the hero is, relative to the walker's start, when the walk has to begin.</summary>
    public static float CalculateActivatorOffsetFromStart(float speedFactor, float startDistance) =>
        startDistance * (speedFactor - 1) / Math.Abs(speedFactor);

    public static float CalculateIntersectionOffsetFromStart(float activatorOffset, float speedFactor) =>
        activatorOffset / (speedFactor - 1) + activatorOffset;

    public float CalculateActivatorOffsetFromStart() => CalculateActivatorOffsetFromStart(speedFactor, startDistance);

    /// <summary>The stretch that makes a standing collider last as long as passing the moving walker does.</summary>
    public float CalculateScaleZRelativeToTumo() => 1 / (1 - speedFactor);

    public void GetLaneWalkerTotalSplineOffset(float distanceTravelled, out Vector3 position, out Quaternion rotation)
    {
        TrackSplineWalker.GetCurvePosRot(splineOffsetCurveX, splineOffsetCurveY, distanceTravelled - startDistance, maxDistance,
            speedFactor > 0, out var offset, out var facing);
        position = new Vector3(splineOffsetPos.X + offset.X, splineOffsetPos.Y + offset.Y, 0);
        rotation = Quaternion.Euler(splineOffsetRot) * facing;
    }

    /// <summary>
    /// The walker's path as guide lines, from its start over its whole walk: one straight segment without offset curves,
    /// else one for each 0.3 walked.
    /// </summary>
    public void DrawGizmoSplineOffsetCurve(LayerViewFrame frame)
    {
        bool straight = splineOffsetCurveX.Count == 0 && splineOffsetCurveY.Count == 0;
        int count = straight ? 1 : (int)(maxDistance / 0.3f);
        for (int j = 1; j <= count; j++)
            Guides.Line(PointWalked(frame, (j - 1f) / count * maxDistance), PointWalked(frame, (float)j / count * maxDistance));
    }

    public override void GetTotalSplineOffset(out Vector3 position, out Quaternion rotation) =>
        GetLaneWalkerTotalSplineOffset(0, out position, out rotation);

    private Vector3 PointWalked(LayerViewFrame frame, float walked)
    {
        GetLaneWalkerTotalSplineOffset(walked, out var offset, out _);
        return frame.PointAt(layerSplineDist + startOffset + walked * (speedFactor > 0 ? 1 : -1), offset);
    }

    public override void AddAssetPoolRequirements(IAssetRequirementBuilder builder, float maxViewableDistance)
    {
        builder.Add(modelTemplatePath, kLaneWalkerAssetMultiplier);
        builder.Add(collisionTemplatePath, kLaneWalkerAssetMultiplier);
    }

    public override void MirrorAboutSpline()
    {
        base.MirrorAboutSpline();
        splineOffsetCurveX = splineOffsetCurveX.MirrorY();
    }
}
