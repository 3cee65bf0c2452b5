namespace Backlot.Game;

/// <summary>
/// A row of carriages crossing the track: each carriage at the hero's chosen distance, its collision at rest, the path they
/// travel and, when selected, the box where the hero sets them going (orange when that lies before the layer's start).
/// </summary>
public class SidePopperLayerView : TrackObjectLayerView
{
    /// <summary>The hero's distance to the object at which the carriages are shown; 0 is their rest pose.</summary>
    public float visualiseDistanceFromTumo;

    public SidePopperPath path => data switch
    {
        SidePopperData popper => popper.path,
        SidePopperTargetData target => target.path,
        _ => throw new InvalidOperationException($"{data.GetType().Name} is not a side popper"),
    };

    public override string GetTrackObjectTypeName() => "Side";

    public override string RefreshName()
    {
        string name = $"{GetLayerPrefixName()} {(path.carriages.Length > 0 ? $"{path.carriages.Length}x Carriage" : "")}";
        if (data.IsAttached)
            data.Object.Name = name;
        return name;
    }

    /// <summary>Keeps the path sound: no negative distances, and a direction of unit length.</summary>
    public override void RefreshData()
    {
        base.RefreshData();
        var p = path;
        (p.overrunDistance, p.startDistance) = (Math.Max(0, p.overrunDistance), Math.Max(0, p.startDistance));
        if (Math.Abs(p.direction.Length - 1) > 0.01f)
            p.direction = p.direction.Normalised;
    }

    public override Matrix GetObjectPosition()
    {
        path.GetSidePopperSplineOffset(data, Vector3.Zero, out var offset, out var turn);
        return frame.PoseAt(data.layerSplineDist, offset, turn);
    }

    /// <summary>The range of a carriage over its whole crossing: the union of its start and end poses.</summary>
    public override void CalculateRangeAndOriginFromModel(SceneObject model, out float min, out float max)
    {
        (min, max) = (0, 0);
        if (!model.GetAllInChildren<MeshRenderer>(includeInactive: true).Any())
            return;
        var p = path;
        var turn = (p.direction.Length == 0 ? Quaternion.Identity : Quaternion.LookRotation(p.direction))
            * Quaternion.Euler(data.splineOffsetRot);
        var centre = new Vector3(data.splineOffsetPos.X, data.splineOffsetPos.Y, 0);
        var own = SceneObject_Bounds.MeshBounds(model.GetAllInChildren<MeshRenderer>(true), model.Transform.WorldToLocal);
        var bounds = own.Transformed(Matrix.Trs(centre - p.startDistance * p.direction, turn, Vector3.One));
        bounds.Encapsulate(own.Transformed(Matrix.Trs(centre + p.overrunDistance * p.direction, turn, Vector3.One)));
        (min, max) = (bounds.Min.Z, bounds.Max.Z);
    }

    public override void DrawGizmos(bool selected)
    {
        base.DrawGizmos(selected);
        DrawCarriages(gizmoMode: true);

        var p = path;
        path.GetSidePopperSplineOffset(data, -p.direction * p.startDistance, out var from, out _);
        path.GetSidePopperSplineOffset(data, p.direction * p.overrunDistance, out var to, out _);
        Guides.Line(frame.PointAt(data.layerSplineDist, from) + Vector3.Up, frame.PointAt(data.layerSplineDist, to) + Vector3.Up,
            Colour.Yellow);
        if (!selected)
            return;

        float activator = data.layerSplineDist - p.startDistance / p.speedFactor;
        var colour = activator < 0 ? new Colour(1, 0.6f, 0) : Colour.Green;
        (Guides.Matrix, Guides.Colour) = (frame.PoseAt(activator, Vector3.Zero, Quaternion.Identity), colour);
        Guides.WireBox(Vector3.Zero, TriggerObjectData.kDefaultTriggerSize);
        Guides.Colour = colour.WithAlpha(0.1f);
        Guides.Box(Vector3.Zero, TriggerObjectData.kDefaultTriggerSize);
        Guides.Matrix = Matrix.Identity;
    }

    /// <summary>Each carriage, one behind the other, as boxes and collision guides or as meshes.</summary>
    public void DrawCarriages(bool gizmoMode)
    {
        var p = path;
        if (p.direction.LengthSquared == 0 || data.splineName.Length == 0)
            return;
        p.GetSidePopperSplineOffset(data, visualiseDistanceFromTumo, out var posOffset, out var rotOffset);
        float along = 0;
        SidePopperCollision? previous = null;
        for (int i = 0; i < p.carriages.Length; i++)
        {
            if (LoadTemplate(p.carriages[i].collision) is not { } collisionTemplate
                || collisionTemplate.Get<SidePopperCollision>() is not { } collision)
                break;
            if (previous is not null)
                along -= (previous.length + collision.length) / 2;
            previous = collision;
            var placement = frame.PoseAt(data.layerSplineDist, p.direction * along + posOffset, rotOffset);
            var carriage = VisualiserFor(LoadTemplate(p.carriages[i].model));
            if (!gizmoMode)
            {
                carriage.DrawMeshes(placement);
                continue;
            }
            carriage.DrawGizmos(new Colour(0, 1, 0, 0.1f), placement);
            DrawCollisionGizmos(placement, collisionTemplate);
        }
    }
}

/// <summary>The same for a row of target carriages.</summary>
public sealed class SidePopperTargetLayerView : SidePopperLayerView
{
    public override string GetTrackObjectTypeName() => "SidePopperTargets";
}
