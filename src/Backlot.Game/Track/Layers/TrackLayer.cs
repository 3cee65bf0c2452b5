namespace Backlot.Game;

/// <summary>
/// Authored content for one shape of track: track objects in up to 32 configurations, which differ in the objects present
/// and the speeds they suit. Configuration i owns bit 1 &lt;&lt; i of every object's mask.
/// </summary>
public abstract partial class TrackLayer : Component, ValidationUtility.IValidatable
{
    /// <summary>Whether an object must lie wholly inside a window, or only overlap it.</summary>
    public enum RangeType { Complete, Partial }

    [Authored] private TrackRefBase? _refTrack;
    [Authored] private int _dynamicLength = 50;
    private Dictionary<string, IBakedSpline>? cachedLocalSplines;
    private Transform? _trackObjects;

    /// <summary>The categories of the layer, which requests require or exclude.</summary>
    public LayerCategory categoryFlags;

    /// <summary>Upper end of the authoring speed slider.</summary>
    public const float speedRangeSliderMax = 18;

    /// <summary>The guides of the layer's objects are not drawn.</summary>
    public bool hideGizmos;

    /// <summary>Shows the world's bend on the layer while authoring.</summary>
    public bool showPipeBend;

    /// <summary>The author's notes.</summary>
    public string notes = "";

    /// <summary>Themes that the layer must not be used with.</summary>
    public string[] excludeThemes = [];

    /// <summary>Themes of which one must be present, if any are named.</summary>
    public string[] requiredThemes = [];

    /// <summary>How the layer fills a dynamic piece of another length.</summary>
    public DeformToSpline.Mode dynamicFillMode = DeformToSpline.Mode.OnceNoScale;

    /// <summary>The theme in which the layer is shown while authoring, unless the override holds one.</summary>
    public string? visualisationThemeIdentifier;

    /// <summary>The theme in which the layer is shown while authoring; null or empty uses the piece's.</summary>
    public Context? visualisationThemeOverride;

    /// <summary>The decoration level at which the layer is shown while authoring.</summary>
    public DecorationLevel visualisationQuality;

    public TrackRefBase? refTrack => _refTrack;
    public bool isRefTrackDynamic => _refTrack is DynamicTrackRef;

    /// <summary>The child under which the layer's objects live, found by name or made on first use.</summary>
    public Transform trackObjects => _trackObjects is { } cached && cached.Exists() && cached.Parent == Transform
        ? cached
        : _trackObjects = Transform.FindOrCreateChildTransform("Track Objects");

    public int dynamicLength
    {
        get => _dynamicLength;
        set => (_dynamicLength, cachedLocalSplines) = (value, value == _dynamicLength ? cachedLocalSplines : null);
    }

    public Context? visualisationThemeContext =>
        !Context.IsNullOrEmpty(visualisationThemeOverride) ? visualisationThemeOverride
        : string.IsNullOrEmpty(visualisationThemeIdentifier) ? null
        : FindTrackLayerVisualisation(visualisationThemeIdentifier);

    [MemberNotNullWhen(true, nameof(visualisationThemeContext))]
    public bool IsVisualisationThemeContextValid =>
        visualisationThemeContext is { count: > 0 } context && !context.themeOrder.Any(string.IsNullOrEmpty);

    private List<ITrackObjectData> AllObjects => Object.GetAllInChildren<ITrackObjectData>(includeInactive: true);

    public static bool IsTrackDataActive(ITrackObjectData data, int configMask, DecorationLevel level) =>
        IsTrackDataActive(data, configMask, (DecorationLevelFlags)(1 << (int)level));

    public static bool IsTrackDataActive(ITrackObjectData data, int configMask, DecorationLevelFlags levels) =>
        (data.activeConfigs & configMask) != 0 && (data.activeQualityFlags & levels) != 0 && data.sceneObject.ActiveSelf;

    /// <summary>The distance is how far the hero is past the object's own position.</summary>
    public static bool IsInRange(ITrackObjectData data, float scale, float heroDistance, float ahead, float behind,
        RangeType rangeType) =>
        IsInRange(data.poolingRangeMin, data.poolingRangeMax, scale, heroDistance, ahead, behind, rangeType);

    public static bool IsInRange(float start, float end, float scale, float heroDistance, float ahead, float behind,
        RangeType rangeType) =>
        rangeType == RangeType.Partial
            ? heroDistance - behind < end * scale && heroDistance + ahead > start * scale
            : heroDistance - behind < start * scale && heroDistance + ahead > end * scale;

    public abstract Context? FindTrackLayerVisualisation(string identifier);

    /// <summary>Any one of the required categories will do.</summary>
    public bool MeetsLayerRequirements(LayerCategory require, LayerCategory exclude) =>
        (require == 0 || (categoryFlags & require) != 0) && (categoryFlags & exclude) == 0;

    public bool HasCategories(LayerCategory categories) => (categoryFlags & categories) == categories;

    public bool IsTrackCompatible(TrackBase track) => _refTrack == track.reference;

    public bool HasAnyThemeExclusions() => excludeThemes.Length > 0;

    public bool HasAnyThemeRequirements() => requiredThemes.Length > 0;

    public bool HasExcludedTheme(Context context) => HasAnyThemeExclusions() && context.themeOrder.Any(excludeThemes.Contains);

    public bool HasRequiredTheme(Context context) =>
        !HasAnyThemeRequirements() || context.themeOrder.Any(requiredThemes.Contains);

    public List<ITrackObjectData> GetAllTrackData(bool sorted)
    {
        var objects = trackObjects.GetAllInChildren<ITrackObjectData>(includeInactive: true);
        return sorted
            ? [.. objects.OrderBy(data =>
                isRefTrackDynamic ? data.layerSplineDist : (data.transform.Position - Transform.Position).LengthSquared)]
            : objects;
    }

    /// <summary>A geometry that fails its own check is refused.</summary>
    public void SetRefTrack(TrackRefBase? reference)
    {
        if (reference?.ValidateSetupForReference(logErrors: true) != false)
            (_refTrack, cachedLocalSplines) = (reference, null);
    }

    public string? GetDefaultSpline() => _refTrack?.inputs[0].GetAlignment()?.Name;

    public List<TrackRefSpline> GetAllSplines() => _refTrack?.FindAllConnectedSplines([], true) ?? [];

    public List<TrackRefSpline> GetAllLaneSplines() => _refTrack?.FindConnectedLaneSplines([], true) ?? [];

    public IBakedSpline? FindCachedLocalSpline(string? splineName) => cachedLocalSplines?.GetValueOrDefault(splineName ?? "");

    /// <summary>Bakes the reference's splines in the layer's own space, for authoring tools.</summary>
    public void BuildCachedSplines()
    {
        cachedLocalSplines = [];
        foreach (var spline in GetAllSplines())
        {
            if (_refTrack is not null && !cachedLocalSplines.TryAdd(spline.Name, BakeLocally(spline, _refTrack.Transform)))
            {
                DebugUtil.LogError($"Did not expect splines with duplicate names:{spline.Name} in refTrack:{_refTrack.Name}",
                    _refTrack.Object);
            }
        }
    }

    /// <summary>Where an object on one of the layer's own splines stands; none while the splines are not baked.</summary>
    public LayerViewFrame? LayerViewFrameFor(string? splineName) =>
        FindCachedLocalSpline(splineName) is { } spline ? new LayerViewFrame(spline, Transform.LocalToWorld) : null;

    /// <summary>
    /// Gives an object the authoring view of its kind and puts it under the layer's objects, at the layer's origin until its
    /// view places it on its spline. None for a kind without a view.
    /// </summary>
    public ITrackObjectLayerView? AddLayerViewForData(ITrackObjectData data)
    {
        var view = TrackObjectLayerViewFactory.Instance.AddViewForData(data.sceneObject, data);
        Generic.ObjectAttach(data.transform, trackObjects);
        return view;
    }

    /// <summary>Bakes the splines again, then every object's view puts it back on its spline and measures it afresh.</summary>
    public void RefreshDataImmediately()
    {
        BuildCachedSplines();
        foreach (var data in AllObjects)
        {
            if (TrackObjectLayerView.ViewOn(data.sceneObject) is { } view)
                view.RefreshAll(includeVisualisation: true);
        }
    }

    public T? LoadThemedTemplate<T>(string? path) where T : class =>
        IsVisualisationThemeContextValid ? ResMan.Instance.LoadObjectWithContext<T>(visualisationThemeContext, path) : null;

    /// <summary>Shows every object of the layer on a piece at once, without pools.</summary>
    public void TestBuildLayer(TrackBase track, TrackServiceProvider provider, Context theme, Transform target)
    {
        var fitting = new TrackLayerCache("", this, "", track, track);
        float step = isRefTrackDynamic ? dynamicLength * fitting.scale : 0;
        foreach (var data in GetAllTrackData(sorted: false).Where(data => data.sceneObject.ActiveSelf))
        {
            for (int i = 0; i < fitting.iterations; i++)
            {
                var holder = new SceneObject(data.name);
                Generic.ObjectAttach(holder.Transform, target);
                var view = TrackObjectTrackViewFactory.Instance.AddViewForData(holder, data);
                view?.OnAppliedToTrack(track, provider, fitting, theme, data, step * i, fitting.trackLength, fitting.scale);
                view?.UpdateAssetsInRange(0, float.MaxValue, float.MaxValue);
            }
        }
    }

    public virtual void RunValidation()
    {
        if (_refTrack is null)
            throw new ValidationException("RefTrack must be set!", Object);
    }

    /// <summary>Checks that every context the layer may be used in has all the assets it names.</summary>
    public void ValidateForThemes(IEnumerable<Context> contexts)
    {
        var usable = contexts.Where(context => HasRequiredTheme(context) && !HasExcludedTheme(context)).Distinct().ToList();
        foreach (var context in usable)
        {
            if (context.themeOrder.FirstOrDefault(theme => !ResMan.Instance.IsThemeLoaded(theme)) is { } theme)
                throw new ValidationException($"Theme is not loaded: {theme} in context:{context} for TrackLayer:{Name}", Object);
        }

        var gaps = usable.Select(context => (context, paths: FindMissingAssets(context))).Where(gap => gap.paths.Length > 0)
            .ToList();
        if (gaps.Count > 0)
        {
            throw new ValidationException($"{Name} is missing {gaps.Sum(gap => gap.paths.Length)} assets in themes:\n" +
                string.Concat(gaps.Select(gap => $"{gap.context}\n" + string.Concat(gap.paths.Select(path => $"  {path}\n")))),
                Object);
        }
    }

    private IBakedSpline BakeLocally(TrackRefSpline spline, Transform reference)
    {
        spline.Resample();
        if (!isRefTrackDynamic)
            return BakedSplineFactory.Create(spline, reference.WorldToLocal);
        var start = reference.InverseTransformPoint(spline[0].Position);
        var rotation = Quaternion.Inverse(reference.Rotation) * spline[0].Transform.Rotation;
        return BakedSplineFactory.Create([start, start + new Vector3(0, 0, dynamicLength)], [rotation, rotation], 1);
    }
}
