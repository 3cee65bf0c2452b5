namespace Backlot.Game;

/// <summary>What the views of all kinds share: their place on a spline, pickup behaviours and taking pooled assets.</summary>
public abstract class TrackView<TData> : Behaviour, ITrackObjectTrackView, ITrackObjectLayerViewSource where TData : TrackObjectData
{
    private readonly PickupManager.PickupStateChanged m_OnPickupStateChanged;
    private TData? m_Data;
    private IBakedSpline? m_Spline;
    private TrackServiceProvider? m_Services;
    private Context? m_Theme;

    protected TrackView() => m_OnPickupStateChanged = OnPickupStateChanged;

    public ITrackObjectData? iData => m_Data;
    public Transform transform => Transform;
    public SceneObject sceneObject => Object;
    public TrackBase? parentTrack { get; private set; }
    public TData data => m_Data ?? throw Idle();

    protected IBakedSpline spline => m_Spline ?? throw Idle();
    protected TrackServiceProvider serviceProvider => m_Services ?? throw Idle();
    protected Context themeContext => m_Theme ?? throw Idle();
    protected float trackLayerScale { get; private set; }
    protected float trackLayerDistanceOffset { get; private set; }
    protected float trackLayerDistanceMax { get; private set; }
    protected float trackSplineDist { get; private set; }
    protected float trackSplineTf { get; private set; }
    protected bool ShouldShow => data.EvaluateBehaviours(parentTrack) == eTrackObjectBehaviour.Show;

    public void OnAppliedToTrack(TrackBase track, TrackServiceProvider services, TrackLayerCache? layerCache, Context theme,
        ITrackObjectData objectData, float layerDistanceOffset, float layerDistanceMax, float layerScale)
    {
        (parentTrack, m_Services, m_Theme, m_Data) = (track, services, theme, (TData)objectData);
        (trackLayerDistanceOffset, trackLayerDistanceMax, trackLayerScale) = (layerDistanceOffset, layerDistanceMax, layerScale);
        m_Spline = track.GetCachedSpline(data.splineName);
        if (m_Spline is null)
        {
            Log.Error(data.splineName.Length == 0
                ? $"{Object.Name} does not have a spline specified"
                : $"{Object.Name} could not find spline:'{data.splineName}' on track:{track.Object.Name}");

            // An inactive view gets no updates, so it waits harmlessly for its removal.
            Object.SetActive(false);
            return;
        }

        trackSplineDist = data.layerSplineDist * layerScale + layerDistanceOffset;
        trackSplineTf = m_Spline.DistanceToTF(trackSplineDist);
        data.GetTotalSplineOffset(out var offset, out var turn);
        m_Spline.PoseAt(trackSplineTf, offset, turn).ApplyTo(Transform);
        data.AddPickupDelegateForBehaviours(m_OnPickupStateChanged);
        OnPlaced(track);
        Object.SetActive(ShouldShow);
    }

    public void OnRemovalFromTrack()
    {
        if (m_Spline is not null)
        {
            OnRemoving();
            data.RemovePickupDelegateForBehaviours(m_OnPickupStateChanged);
        }

        (parentTrack, m_Services, m_Theme, m_Data, m_Spline) = (null, null, null, null, null);
    }

    /// <summary>Where the view's layer stands on its piece, for drawing its object's guides; none while it is idle.</summary>
    public bool TryGetLayerViewFrame(out LayerViewFrame frame)
    {
        frame = m_Spline is { } onPiece && m_Theme is { } theme
            ? new LayerViewFrame(onPiece, Matrix.Identity, trackLayerDistanceOffset, trackLayerScale, theme, placed: true)
            : default;
        return m_Spline is not null;
    }

    public abstract void UpdateAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind);

    public virtual bool HasAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind,
        TrackLayer.RangeType rangeType) =>
        TrackLayer.IsInRange(data, trackLayerScale, distViewToHero, rangeAhead, rangeBehind, rangeType);

    /// <summary>The view has its data and stands on its spline.</summary>
    protected virtual void OnPlaced(TrackBase track)
    {
    }

    /// <summary>The view is about to go back to its pool, and must hand back all that it holds.</summary>
    protected virtual void OnRemoving()
    {
    }

    protected virtual void OnPickupStateChanged(ePickups kind, bool enabled)
    {
        // An earlier listener to the same change may have removed this view.
        if (m_Data is not null)
            Object.SetActive(ShouldShow);
    }

    protected bool IsInRange(float distViewToHero, float rangeAhead, float rangeBehind) =>
        TrackLayer.IsInRange(data, trackLayerScale, distViewToHero, rangeAhead, rangeBehind, TrackLayer.RangeType.Partial);

    protected bool IsPointInRange(float point, float distViewToHero, float rangeAhead, float rangeBehind) =>
        TrackLayer.IsInRange(point, point, trackLayerScale, distViewToHero, rangeAhead, rangeBehind,
            TrackLayer.RangeType.Partial);

    /// <summary>Takes a pooled instance and attaches it to the view, still inactive; none when the pool has run dry.</summary>
    protected AssetToken? Take(string path)
    {
        serviceProvider.themedAssetProvider.TakeAsset(path, themeContext, out var token);
        if (token is not null)
            Generic.ObjectAttach(token.assetTransform, Transform);
        return token;
    }

    /// <summary>Takes a model and a collision object, or neither. An empty path asks for nothing.</summary>
    protected bool TryTakePair(string modelPath, string collisionPath, out AssetToken? model, out AssetToken? collision)
    {
        (model, collision) = (null, null);
        if (modelPath.Length > 0 && (model = Take(modelPath)) is null)
            return false;
        if (collisionPath.Length == 0 || (collision = Take(collisionPath)) is not null)
            return true;

        Return(ref model);
        return false;
    }

    protected static void Return(ref AssetToken? token)
    {
        token?.Return();
        token = null;
    }

    protected static void ReturnAll(AssetToken?[] tokens)
    {
        for (int i = 0; i < tokens.Length; i++)
            Return(ref tokens[i]);
    }

    private InvalidOperationException Idle() => new($"{GetType().Name} is not applied to a track");
}
