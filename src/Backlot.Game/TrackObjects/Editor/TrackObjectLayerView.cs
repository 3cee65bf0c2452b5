using System.Runtime.CompilerServices;

namespace Backlot.Game;

/// <summary>What a layer asks of the authoring view of each of its objects.</summary>
public interface ITrackObjectLayerView
{
    TrackLayer? parent { get; }
    bool enabled { get; set; }

    /// <summary>The holder of the bound object.</summary>
    SceneObject? sceneObject { get; }

    void SetData(TrackObjectData objectData, TrackLayer? layer, LayerViewFrame layerFrame);

    /// <summary>The name, the place on the spline and the bounds again, and the shown models when asked.</summary>
    void RefreshAll(bool includeVisualisation);

    void CalculateRangeAndOriginFromModel(SceneObject model, out float min, out float max);
}

/// <summary>
/// The authoring view of a track object: it names the object after its kind and group, keeps it on its spline and measures
/// its bounds and its place there, and draws its guides (its box, its collision and its pooling range). Each kind derives its
/// own. A view is bound to one object at a time, with the frame that places the object's layer: the guides rebind one view
/// of each kind to every object that they draw, and a layer gives each of its own objects a view that stays with it.
/// </summary>
public class TrackObjectLayerView : ITrackObjectLayerView
{
    /// <summary>Moving an object changes only its distance along the spline, not its offset from it.</summary>
    public static bool lockSplineOffsets = true;

    /// <summary>Kept for the authoring switch of that name; no operation reads it.</summary>
    public static bool clampPositions = true;

    /// <summary>Help shown beside the lock-spline-offsets switch while authoring.</summary>
    public const string toolTipLockSplineOffsets = "When moving transforms around, this will force the user to change the "
        + "offset from the spline by hand.If disabled, moving the transform will also change the spline offset, allowing "
        + "the object to be moved away from the spline.";

    /// <summary>Help shown beside the clamp-positions switch while authoring.</summary>
    public const string toolTipClampPositions = "Applied when object is selected, it will clamp movement to neared meter.";

    /// <summary>The paths that an obstacle's model may take: the models of the obstacles' folder.</summary>
    protected static readonly ResManAsset kObstacleModelPaths =
        new(TrackSystemHelper.kObstacleTemplateFolder, TrackSystemHelper.kModelTemplateExtension);

    private static readonly ResManAsset kModelPaths = new(suffix: TrackSystemHelper.kTemplateExtension);
    private static readonly ResManAsset kCollisionPaths = new(suffix: TrackSystemHelper.kCollisionTemplateExtension);
    private static readonly Dictionary<SceneObject, MeshVisualiser> s_Visualisers = [];
    private static readonly ConditionalWeakTable<SceneObject, TrackObjectLayerView> s_Attached = [];

    private TrackObjectData? _data;
    private TrackLayer? _parent;

    public TrackObjectData data => _data ?? throw new InvalidOperationException($"{GetType().Name} has no data");
    public TrackLayer? parent => _parent;
    public LayerViewFrame frame { get; private set; }

    /// <summary>The model's meshes, collected once for each template.</summary>
    public MeshVisualiser visualiser { get; protected set; } = new();

    public bool hasData => _data is not null;
    public bool enabled { get; set; } = true;
    public SceneObject? sceneObject => _data?.IsAttached == true ? _data.Object : null;

    /// <summary>Where the bound object's spline is known, so that it can be placed and drawn.</summary>
    public bool hasFrame => frame.spline is not null;

    /// <summary>The view that a layer gave a holder, if any.</summary>
    public static TrackObjectLayerView? ViewOn(SceneObject holder) => s_Attached.TryGetValue(holder, out var view) ? view : null;

    public void SetData(TrackObjectData objectData, TrackLayer? layer, LayerViewFrame layerFrame)
    {
        (_data, _parent, frame) = (objectData, layer, layerFrame);
        BuildVisualisation();
    }

    /// <summary>Stays with the holder, bound to its data and to the layer above it.</summary>
    public void Attach(SceneObject holder, TrackObjectData objectData)
    {
        s_Attached.AddOrUpdate(holder, this);
        _data = objectData;
        RefreshParent();
    }

    /// <summary>Finds the layer above the holder again, and where the object's spline lies in it.</summary>
    public void RefreshParent()
    {
        if (sceneObject is not { } holder)
            return;
        _parent = holder.GetInParents<TrackLayer>(includeInactive: true);
        frame = _parent?.LayerViewFrameFor(data.splineName) ?? default;
    }

    public virtual Type GetExpectedModelType() => typeof(TrackObjectModel);
    public virtual Type GetExpectedCollisionType() => typeof(TrackObjectCollision);

    /// <summary>Which paths suit the object's model: any template.</summary>
    public virtual ResManAsset GetModelTemplatePathAttrib() => kModelPaths;

    /// <summary>Which paths suit the object's collision: collision templates.</summary>
    public virtual ResManAsset GetCollisionTemplatePathAttrib() => kCollisionPaths;

    public void RefreshAll(bool includeVisualisation)
    {
        RefreshParent();
        RefreshName();
        RefreshData();
        if (includeVisualisation)
            RefreshVisualisation();
    }

    public void RefreshVisualisation()
    {
        RefreshParent();
        DestroyVisualisation();
        BuildVisualisation();
    }

    /// <summary>Lets go of the shown meshes; those of a template stay collected for the other views.</summary>
    public virtual void DestroyVisualisation() => visualiser = new MeshVisualiser();

    /// <summary>Collects the meshes that show the object.</summary>
    public virtual void BuildVisualisation() => visualiser = VisualiserOf(GetSceneObjectForVisualisation());

    public virtual string GetTrackObjectTypeName() => "Obj";

    public string GetLayerPrefixName() => data.contiguousGroup.Length == 0
        ? $"[{GetTrackObjectTypeName()}]"
        : $"[{data.contiguousGroup}-{GetTrackObjectTypeName()}]";

    /// <summary>The name the object's holder gets: its prefix and the short name of its model, or else of its collision.</summary>
    public virtual string RefreshName()
    {
        string shown = data.modelTemplatePath.Length > 0 ? data.modelTemplatePath : data.collisionTemplatePath;
        string name = $"{GetLayerPrefixName()} {(shown.Length > 0 ? ResMan.PrettyAssetName(shown) : "")}";
        if (data.IsAttached)
            data.Object.Name = name;
        return name;
    }

    /// <summary>The layer shows the object in its shown configuration and detail level; a placed object is shown already.</summary>
    public bool IsConfigActive()
    {
        if (frame.placed || _parent is null || _parent.configurationCount == 0)
            return true;
        if ((_parent.visualisationConfigMask & data.activeConfigs) == 0)
            return false;
        return ((int)data.activeQualityFlags & (1 << (int)_parent.visualisationQuality)) != 0;
    }

    public bool ShouldDrawGizmos() => !(_parent?.hideGizmos ?? false) && IsConfigActive();

    /// <summary>A template through the frame's theme, or else through the layer's own.</summary>
    public SceneObject? LoadTemplate(string? path) =>
        string.IsNullOrEmpty(path) ? null
        : frame.theme is { } theme ? ResMan.Instance.LoadObjectWithContext<SceneObject>(theme, path)
        : _parent?.LoadThemedTemplate<SceneObject>(path);

    public SceneObject? GetModelTemplate() => LoadTemplate(data.modelTemplatePath);
    public SceneObject? GetCollisionTemplate() => LoadTemplate(data.collisionTemplatePath);
    public virtual SceneObject? GetSceneObjectForVisualisation() => GetModelTemplate();
    public virtual SceneObject? GetCollisionForVisualisation() => GetCollisionTemplate();

    /// <summary>The point of the object at a fraction of its spline, offset from it, in the world.</summary>
    public Vector3 GetPosition(float fraction) => frame.layerToWorld.MultiplyPoint(frame.spline.InterpolateFast(fraction)
        + frame.spline.GetOrientationFast(fraction) * new Vector3(data.splineOffsetPos.X, data.splineOffsetPos.Y, 0));

    /// <summary>The turn of the object at a fraction of its spline, in the world.</summary>
    public Quaternion GetRot(float fraction) =>
        frame.layerToWorld.GetRotation() * frame.spline.GetOrientationFast(fraction) * Quaternion.Euler(data.splineOffsetRot);

    /// <summary>The world placement of the object: its spline point, offset and turned as in a run.</summary>
    public virtual Matrix GetObjectPosition()
    {
        data.GetTotalSplineOffset(out var offset, out var turn);
        return frame.PoseAt(data.layerSplineDist, offset, turn);
    }

    /// <summary>Draws the object's models where it stands, without instances.</summary>
    public virtual void DrawVisualisation()
    {
        if (hasFrame)
            visualiser.DrawMeshes(GetObjectPosition());
    }

    /// <summary>
    /// The object's guides: its models' boxes, solid when selected, and the stretch of track that its bounds claim as a
    /// wire box, so that where it starts and ends shows at a glance; its collision volumes when it has no model.
    /// </summary>
    public virtual void DrawGizmos(bool selected)
    {
        if (TrackSystemHelper.hideTrackGizmos)
            return;
        var colour = new Colour(0, 0, 1, selected ? 0.1f : 0);
        var placement = GetObjectPosition();
        var model = GetModelTemplate();
        if (model?.Get<TrackObjectModel>() is { m_overrideModelBounds: true } overriding)
        {
            var bounds = visualiser.GetModelBounds();
            var (centre, size) = (bounds.Centre with { Z = overriding.m_boundsLength * 0.5f },
                bounds.Size with { Z = overriding.m_boundsLength });
            (Guides.Matrix, Guides.Colour) = (placement, colour);
            Guides.Box(centre, size);
            Guides.Colour = Colour.Magenta;
            Guides.WireBox(centre, size);
            Guides.Matrix = Matrix.Identity;
        }
        else
            visualiser.DrawGizmos(colour, placement);

        if (visualiser.modelCount > 0)
            DrawBoundsGizmo(placement);
        // Triggers are panes across the whole street: only the ones close ahead are worth their clutter.
        if (selected && model is null && GetCollisionForVisualisation() is { } collision)
            DrawCollisionGizmos(placement, collision);
    }

    /// <summary>The object's measured range along z, as wide and high as its models but no wider than the three lanes.</summary>
    protected void DrawBoundsGizmo(Matrix placement)
    {
        var across = visualiser.GetModelBounds();
        across.Size = new Vector3(Math.Min(across.Size.X, 9), Math.Min(across.Size.Y, 8), across.Size.Z);
        float length = data.modelBoundsMaxZ - data.modelBoundsMinZ;
        (Guides.Matrix, Guides.Colour) = (placement, new Colour(0.3f, 0.5f, 1, 0.8f));
        Guides.WireBox(across.Centre with { Z = data.modelBoundsMinZ + length / 2 }, across.Size with { Z = length });
        Guides.Matrix = Matrix.Identity;
    }

    // An object whose spline its layer lacks stands nowhere: it has no guides to draw.
    public void OnDrawGuides()
    {
        if (hasFrame)
            DrawGizmos(false);
    }

    public void OnDrawGuidesSelected()
    {
        if (hasFrame)
            DrawGizmos(true);
    }

    /// <summary>The box and sphere colliders below a template, placed by the matrix, in green.</summary>
    public static void DrawCollisionGizmos(Matrix placement, SceneObject source)
    {
        var toSource = placement * source.Transform.WorldToLocal;
        foreach (var box in source.GetAllInChildren<BoxCollider>(includeInactive: true))
        {
            Guides.Matrix = toSource * box.Transform.LocalToWorld;
            Guides.Colour = new Colour(0, 1, 0, 0.1f);
            Guides.Box(box.Centre, box.Size);
            Guides.Colour = Colour.Green;
            Guides.WireBox(box.Centre, box.Size);
        }
        foreach (var sphere in source.GetAllInChildren<SphereCollider>(includeInactive: true))
        {
            Guides.Matrix = toSource * sphere.Transform.LocalToWorld;
            Guides.Colour = Colour.Green;
            Guides.WireSphere(sphere.Centre, sphere.Radius);
        }
        Guides.Matrix = Matrix.Identity;
    }

    /// <summary>Flat squares where the object's views are taken and given back, on its spline.</summary>
    public void DrawPoolingRangeGizmos()
    {
        Guides.Colour = new Colour(0, 1, 0, 0.5f);
        foreach (float along in (ReadOnlySpan<float>)[data.poolingRangeMin, data.poolingRangeMax])
        {
            Guides.Matrix = frame.PoseAt(data.layerSplineDist + along, Vector3.Zero, Quaternion.Identity);
            Guides.WireBox(Vector3.Zero, new Vector3(5, 5, 0));
        }
        Guides.Matrix = Matrix.Identity;
    }

    /// <summary>A polyline through world points.</summary>
    public static void GizmosDrawLine(IReadOnlyList<Vector3> points)
    {
        for (int i = 1; i < points.Count; i++)
            Guides.Line(points[i - 1], points[i]);
    }

    /// <summary>
    /// Puts the object's holder back on its spline, taking its distance along it (and its offset, unless that is locked),
    /// then measures the range of its models and collision over every loaded theme, always holding its own point.
    /// </summary>
    public virtual void RefreshData()
    {
        if (sceneObject is { } holder)
            SnapToSpline(holder.Transform);
        CalculateRangesForThemes([data.modelTemplatePath, data.collisionTemplatePath], ResMan.Instance.GetListOfLoadedThemes(),
            out float min, out float max);
        (data.modelBoundsMinZ, data.modelBoundsMaxZ) = (min, max);
    }

    /// <summary>Snaps a view's holder back onto its spline and takes its distance, and its offset unless that is locked.</summary>
    public bool SnapToSpline(Transform holder)
    {
        if (_parent is null || !CalcTrackObjectSplineOffset(_parent, data.splineName, holder.Position, holder.Rotation,
                out var position, out var rotation, out var offset, out float distance))
            return false;
        (holder.Position, holder.Rotation) = (position, rotation);
        if (!lockSplineOffsets)
            data.splineOffsetPos = offset;
        data.layerSplineDist = distance;
        return true;
    }

    /// <summary>
    /// The range over every loaded template of the paths, in every theme, with each of a model's variations (the ones that a
    /// run may pick in its place). Both are 0 when nothing loads.
    /// </summary>
    public void CalculateRangesForThemes(IEnumerable<string> paths, IEnumerable<string> themes, out float min, out float max)
    {
        (min, max, int loaded) = (float.MaxValue, -float.MaxValue, 0);
        var variations = paths.Where(path => path.Length > 0).SelectMany(Variations).ToList();
        foreach (string path in variations)
            foreach (string theme in themes)
            {
                if (ResMan.Instance.LoadObjectWithTheme<SceneObject>(theme, path) is not { } template)
                    continue;
                CalculateRangeAndOriginFromModel(template, out float a, out float b);
                (min, max, loaded) = (Math.Min(min, a), Math.Max(max, b), loaded + 1);
            }
        if (loaded == 0)
            (min, max) = (0, 0);
    }

    private static IEnumerable<string> Variations(string path)
    {
        yield return path;
        for (int variation = 1; variation < TrackSystemHelper.kMaxModelVariations; variation++)
        {
            if (TrackSystemHelper.SetAssetPathVariation(path, variation, out string other))
                yield return other;
        }
    }

    public virtual void CalculateRangeAndOriginFromModel(SceneObject model, out float min, out float max) =>
        CalculateRangeAndOriginFromModel(model, new Vector3(data.splineOffsetPos.X, data.splineOffsetPos.Y, 0),
            Quaternion.Euler(data.splineOffsetRot), Vector3.One, out min, out max);

    /// <summary>The z range of a model's meshes and boxes, so placed; a range that misses the object's own point is widened to it.</summary>
    public static void CalculateRangeAndOriginFromModel(SceneObject? model, Vector3 offsetPosition, Quaternion offsetRotation,
        Vector3 scale, out float min, out float max)
    {
        (min, max) = (0, 0);
        if (model is null || (!model.GetAllInChildren<MeshRenderer>(true).Any() && !model.GetAllInChildren<BoxCollider>(true).Any()))
            return;
        // Boxes only: a sphere or a capsule that catches the hero says nothing of how far the model reaches.
        var bounds = model.GetAllInChildren<MeshRenderer>(true).Select(renderer => renderer.Bounds)
            .Concat(model.GetAllInChildren<BoxCollider>(true).Select(box => box.Bounds))
            .Aggregate((all, next) => { all.Encapsulate(next); return all; });
        CalculateRangeAndOriginFromBounds(bounds.Transformed(model.Transform.WorldToLocal), offsetPosition, offsetRotation, scale,
            out min, out max);
    }

    /// <summary>The same for a box measured in the model's own space.</summary>
    public static void CalculateRangeAndOriginFromBounds(Bounds modelBounds, Vector3 offsetPosition, Quaternion offsetRotation,
        Vector3 scale, out float min, out float max)
    {
        var placed = modelBounds.Transformed(Matrix.Trs(offsetPosition, offsetRotation, scale));
        (min, max) = (Math.Min(0, placed.Min.Z), Math.Max(0, placed.Max.Z));
    }

    /// <summary>
    /// Where a point lies against a layer's spline: its nearest spline point in the world, the spline's turn there, its
    /// sideways and upward offset and its distance along. False when there is no such spline, a dynamic layer has no
    /// length, or the point lies beyond an end.
    /// </summary>
    public static bool CalcTrackObjectSplineOffset(TrackLayer layer, string splineName, Vector3 worldPosition,
        Quaternion worldRotation, out Vector3 clampedPosition, out Quaternion clampedRotation, out Vector2 offset,
        out float distance)
    {
        (clampedPosition, clampedRotation, offset, distance) = (Vector3.Zero, Quaternion.Identity, Vector2.Zero, 0);
        if (layer.FindCachedLocalSpline(splineName) is not { } spline || (layer.isRefTrackDynamic && layer.dynamicLength <= 0))
            return false;

        var p = layer.Transform.WorldToLocal.MultiplyPoint(worldPosition);
        var nearest = spline.GetNearestPointOnApproximation(p, out float tf);
        var orientation = spline.GetOrientationFast(tf);
        var d = Quaternion.Inverse(orientation) * (p - nearest);
        if ((tf >= 1 && d.Z > 0) || tf > 1 || tf < 0 || (d.Z < 0 && tf <= 0))
            return false;

        clampedPosition = layer.Transform.LocalToWorld.MultiplyPoint(nearest);
        clampedRotation = layer.Transform.Rotation * orientation;
        offset = new Vector2(d.X, d.Y);
        distance = spline.TFToDistance(tf);
        return true;
    }

    private static MeshVisualiser VisualiserOf(SceneObject? template) =>
        template is null ? new MeshVisualiser() : VisualiserFor(template, template);

    /// <summary>The collected meshes of any template, shared by all views.</summary>
    protected static MeshVisualiser VisualiserFor(SceneObject? template) => VisualiserOf(template);

    /// <summary>The meshes of a part of a template, placed within the template's root.</summary>
    protected static MeshVisualiser VisualiserFor(SceneObject part, SceneObject root)
    {
        if (!s_Visualisers.TryGetValue(part, out var visualiser))
        {
            visualiser = s_Visualisers[part] = new MeshVisualiser();
            visualiser.BuildSceneObject(part, root.Transform.WorldToLocal);
        }
        return visualiser;
    }
}
