/*
 * Draws a whole train along its layer's spline, either as guides or as meshes. DrawGizmos adds the
 * carriages to the base guides unless the layer hides guides or doesn't show the train's
 * configuration. DrawCarriages walks the carriage list once and carries a running distance along,
 * so each carriage's place depends on those drawn before it.
 */
namespace Backlot.Game;

/// <summary>A train at its meeting point: each carriage's collision, stretched as in a run, and the pickups on its roof.</summary>
public sealed class TrainLayerView : LaneWalkerLayerView
{
    public TrainData trainData => (TrainData)data;

    public override string GetTrackObjectTypeName() => "TrainV2";

    public override string RefreshName()
    {
        string name = $"{GetLayerPrefixName()} {trainData.carriageData.Length}x Carriage";
        if (data.IsAttached)
            data.Object.Name = name;
        return name;
    }

    public override void DrawGizmos(bool selected)
    {
        base.DrawGizmos(selected);
        if (!(parent?.hideGizmos ?? false) && IsConfigActive())
            DrawCarriages(gizmoMode: true);
    }

    /// <summary>The carriages in the order the train runs, each half its length and half the last one's behind the last.</summary>
    public void DrawCarriages(bool gizmoMode)
    {
        var train = trainData;
        if (parent is null || train.splineName.Length == 0)
            return;
        // A named spline that the layer lacks is logged, while a missing layer or an empty name
        // returns silently above.
        if (!hasFrame)
        {
            Log.Error($"Baked Spline not found: {train.splineName}");
            return;
        }
        var flip = train.speedFactor > 0 ? Quaternion.Euler(0, 180, 0) : Quaternion.Identity;
        float z = train.CalculateScaleZRelativeToTumo(), sign = train.speedFactor > 0 ? 1 : -1, cum = 0;
        TrainCarriageCollision? previous = null;
        var order = Enumerable.Range(0, train.carriageData.Length);
        foreach (int i in train.speedFactor > 1 ? order.Reverse() : order)
        {
            var carriage = train.carriageData[i];
            // A carriage without its model, collision template or collision component is skipped
            // before the distance grows, so it leaves no gap.
            if (LoadTemplate(carriage.carriageModel) is not { } model || LoadTemplate(carriage.carriageCollision) is not { } collisionTemplate
                || collisionTemplate.Get<TrainCarriageCollision>() is not { } collision)
                continue;
            // Measures centre to centre: with z at 1 and lengths 20 and 10, the first lies at 10
            // and the second at 10 + 5 + 10 = 25.
            cum += z * (collision.carriageLength / 2 + (previous?.carriageLength ?? 0) / 2);
            previous = collision;

            train.GetLaneWalkerTotalSplineOffset(train.startDistance - cum, out var offset, out var turn);
            // The stretch uses the absolute value of z, because a negative scale would mirror the
            // carriage.
            var placement = frame.PoseAt(train.layerSplineDist - cum * sign, offset, turn * flip, new Vector3(1, 1, Math.Abs(z)));
            if (gizmoMode)
            {
                DrawCollisionGizmos(placement, collisionTemplate);
                VisualiserFor(model).DrawGizmos(new Colour(0, 1, 0, 0), placement);
            }
            else
                VisualiserFor(model).DrawMeshes(placement);

            if (carriage.pickupModel.Length == 0 || LoadTemplate(carriage.pickupModel) is not { } pickup)
                continue;
            for (int p = 0; p < carriage.pickupCount; p++)
            {
                var at = new Vector3(0, PickupManager.Instance.m_PickupYOffset + carriage.pickupOffsetY,
                    carriage.GetPickupOffsetZ(p, collision.carriagePickupLength));
                // Going through the carriage's placement turns and stretches the pickup with it,
                // its offset along z included.
                var pose = placement * Matrix.Translate(at);
                if (gizmoMode)
                    VisualiserFor(pickup).DrawGizmos(new Colour(1, 0.85f, 0.2f, 0.3f), pose);
                else
                    VisualiserFor(pickup).DrawMeshes(pose);
            }
        }
    }
}
