namespace Backlot.Game;

/// <summary>A row of pickups along a spline, on the ground or in the boost's sky.</summary>
public sealed class PickupPathData : TrackObjectData
{
    /// <summary>Least spacing between pickups of a row, in metres.</summary>
    public const float MinSpacing = 0.1f;

    /// <summary>Length of track that the row covers, in metres.</summary>
    public float zoneLength = 10;

    /// <summary>Distance between neighbouring pickups, in metres along the spline.</summary>
    public float spacing = 4;

    /// <summary>The row floats at the boost's height, and only over the stretch that a boost covers.</summary>
    public bool skyPickup;

    /// <summary>Sideways offset over the distance along the row.</summary>
    public Curve splineOffsetCurveX = new();

    /// <summary>Upward offset over the distance along the row.</summary>
    public Curve splineOffsetCurveY = new();

    public override eTrackObjectSkyMode skyMode => skyPickup ? eTrackObjectSkyMode.SkyPartial : eTrackObjectSkyMode.Floor;
    public override bool visibleDuringBoost => skyPickup;
    public override bool destroyOnBoostEnd => false;
    public override float poolingRangeMin => 0;
    public override float poolingRangeMax => zoneLength;

    public int GetPickupCount(float length) => GameController.Instance.tournamentMode ? 0 : CountFor(length);

    public void GetPickupSplineOffset(float distance, out Vector3 position, out Quaternion rotation)
    {
        float height = skyPickup ? PlayerController.Instance.m_SkyCoins_Height : PickupManager.Instance.m_PickupYOffset;
        base.GetTotalSplineOffset(out position, out rotation);
        position += new Vector3(splineOffsetCurveX.Evaluate(distance), splineOffsetCurveY.Evaluate(distance) + height, 0);
    }

    public override void GetTotalSplineOffset(out Vector3 position, out Quaternion rotation) =>
        (position, rotation) = (Vector3.Zero, Quaternion.Identity);

    public override void AddAssetPoolRequirements(IAssetRequirementBuilder builder, float maxViewableDistance) =>
        builder.Add(modelTemplatePath, CountFor(zoneLength));

    public override void MirrorAboutSpline()
    {
        base.MirrorAboutSpline();
        splineOffsetCurveX = splineOffsetCurveX.MirrorY();
    }

    private int CountFor(float length) => (int)(length / spacing) + 1;
}
