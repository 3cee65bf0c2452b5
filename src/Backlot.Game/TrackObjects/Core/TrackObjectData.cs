namespace Backlot.Game;

/// <summary>An object on a track layer: by itself a model and a collision object, and the base of every other kind.</summary>
public class TrackObjectData : Component, ITrackObjectData, ValidationUtility.IValidatable
{
    /// <summary>Shows or hides the object while a pickup is active.</summary>
    public sealed class PickupBehaviour
    {
        /// <summary>The pickup whose being active shows or hides the object.</summary>
        public eTrackObjectPickup pickup;

        /// <summary>Lowest upgrade level of the pickup at which the rule applies.</summary>
        public int minUpgrade;

        /// <summary>Highest upgrade level of the pickup at which the rule applies.</summary>
        public int maxUpgrade;

        /// <summary>Whether the object shows or hides while the pickup is active; the opposite otherwise.</summary>
        public eTrackObjectBehaviour behaviour;

        /// <summary>Applies only while the hero is on the object's own track piece.</summary>
        public bool limitToSameTrack;

        /// <summary>Applies only when the pickup was collected from the object's own contiguous group.</summary>
        public bool limitToContigGroup;
    }

    private const int kDefaultMask = 0x07FFFFFF;

    private static readonly Dictionary<eTrackObjectPickup, ePickups> trackPickupMap =
        Enum.GetValues<eTrackObjectPickup>().ToDictionary(kind => kind, kind => Enum.Parse<ePickups>(kind.ToString()));

    /// <summary>The first entry that applies decides; when none does, the opposite of the first entry holds.</summary>
    public List<PickupBehaviour> pickupBehaviour = [];

    /// <summary>Extra range before the model's start.</summary>
    public float poolingRangeMinOffset;

    /// <summary>Extra range after the model's end.</summary>
    public float poolingRangeMaxOffset;

    [Authored] private int _activeConfigs = kDefaultMask;
    [Authored] private DecorationLevelFlags _activeQualities = (DecorationLevelFlags)kDefaultMask;
    [Authored] private string _contiguousGroup = "";
    [Authored] private bool _contiguousChild;
    [Authored] private float _chance = 1;
    [Authored] private bool _indestructable;
    [Authored] private string _modelTemplatePath = "";
    [Authored] private string _collisionTemplatePath = "";
    [Authored] private string _splineName = "";
    [Authored] private float _layerSplineDist;
    [Authored] private float _modelBoundsMinZ;
    [Authored] private float _modelBoundsMaxZ;
    [Authored] private Vector2 _splineOffsetPos;
    [Authored] private Vector3 _splineOffsetRot;

    public string name
    {
        get => Object.Name;
        set => Object.Name = value;
    }

    public SceneObject sceneObject => Object;
    public Transform transform => Transform;
    [TrackLayerConfig]
    public int activeConfigs
    {
        get => _activeConfigs;
        set => _activeConfigs = value;
    }

    /// <summary>An object with no level set is used at all of them.</summary>
    public DecorationLevelFlags activeQualityFlags
    {
        get => _activeQualities == 0 ? (DecorationLevelFlags)int.MaxValue : _activeQualities;
        set => _activeQualities = value;
    }

    public float chance
    {
        get => _chance;
        set => _chance = value;
    }

    public string contiguousGroup
    {
        get => _contiguousGroup;
        set => _contiguousGroup = value;
    }

    public bool contiguousChild
    {
        get => _contiguousChild;
        set => _contiguousChild = value;
    }

    public bool indestructable
    {
        get => _indestructable;
        set => _indestructable = value;
    }

    public string modelTemplatePath
    {
        get => _modelTemplatePath;
        set => _modelTemplatePath = value;
    }

    public string collisionTemplatePath
    {
        get => _collisionTemplatePath;
        set => _collisionTemplatePath = value;
    }

    [TrackLayerSplinePopup(false)]
    public string splineName
    {
        get => _splineName;
        set => _splineName = value;
    }

    /// <summary>Distance along the spline within the layer, before the layer's stretch.</summary>
    public float layerSplineDist
    {
        get => _layerSplineDist;
        set => _layerSplineDist = value;
    }

    /// <summary>Start of the model's extent along the spline, relative to the object's position.</summary>
    public float modelBoundsMinZ
    {
        get => _modelBoundsMinZ;
        set => _modelBoundsMinZ = value;
    }

    /// <summary>End of the model's extent along the spline, relative to the object's position.</summary>
    public float modelBoundsMaxZ
    {
        get => _modelBoundsMaxZ;
        set => _modelBoundsMaxZ = value;
    }

    /// <summary>Sideways and upward offset from the spline.</summary>
    public Vector2 splineOffsetPos
    {
        get => _splineOffsetPos;
        set => _splineOffsetPos = value;
    }

    /// <summary>Euler angles in degrees, applied after the spline's orientation.</summary>
    public Vector3 splineOffsetRot
    {
        get => _splineOffsetRot;
        set => _splineOffsetRot = value;
    }

    public virtual eTrackObjectSkyMode skyMode => eTrackObjectSkyMode.Floor;
    public virtual bool visibleDuringBoost => true;
    public virtual bool destroyOnBoostEnd => true;
    public virtual float poolingRangeMin => _modelBoundsMinZ - poolingRangeMinOffset;
    public virtual float poolingRangeMax => _modelBoundsMaxZ + poolingRangeMaxOffset;

    public static ePickups ConvertToPickup(eTrackObjectPickup kind) => trackPickupMap[kind];

    public virtual void GetTotalSplineOffset(out Vector3 position, out Quaternion rotation)
    {
        position = new Vector3(_splineOffsetPos.X, _splineOffsetPos.Y, 0);
        rotation = Quaternion.Euler(_splineOffsetRot);
    }

    public virtual void AddAssetPoolRequirements(IAssetRequirementBuilder builder, float maxViewableDistance)
    {
        builder.Add(_modelTemplatePath);
        builder.Add(_collisionTemplatePath);
    }

    public virtual void AddObjectTypeRequirements(IObjectRequirementBuilder builder)
    {
    }

    public virtual void MirrorAboutSpline()
    {
        _modelTemplatePath = Mirrored(_modelTemplatePath);
        _collisionTemplatePath = Mirrored(_collisionTemplatePath);
        _splineOffsetPos = new Vector2(-_splineOffsetPos.X, _splineOffsetPos.Y);
        _splineOffsetRot = Quaternion.Euler(_splineOffsetRot).MirrorYZPlane().EulerAngles;
    }

    public virtual void RunValidation()
    {
    }

    public eTrackObjectBehaviour EvaluateBehaviours(TrackBase? parentTrack)
    {
        if (pickupBehaviour.Count == 0)
            return eTrackObjectBehaviour.Show;

        foreach (var entry in pickupBehaviour)
        {
            var kind = ConvertToPickup(entry.pickup);
            if (Applies(entry, kind, parentTrack))
                return PickupManager.Instance.IsPickupEnabled(kind) ? entry.behaviour : Opposite(entry.behaviour);
        }

        return Opposite(pickupBehaviour[0].behaviour);
    }

    public void AddPickupDelegateForBehaviours(PickupManager.PickupStateChanged handler)
    {
        foreach (var entry in pickupBehaviour)
            PickupManager.Instance.AddPickupEventDelegate(ConvertToPickup(entry.pickup), handler);
    }

    public void RemovePickupDelegateForBehaviours(PickupManager.PickupStateChanged handler)
    {
        if (!PickupManager.HasInstance)
            return;

        foreach (var entry in pickupBehaviour)
            PickupManager.Instance.RemovePickupEventDelegate(ConvertToPickup(entry.pickup), handler);
    }

    /// <summary>The path with the words Left and Right swapped.</summary>
    protected static string Mirrored(string path) => TrackSystemHelper.TryMirrorAssetPath(path, out var twin) ? twin : path;

    private bool Applies(PickupBehaviour entry, ePickups kind, TrackBase? parentTrack)
    {
        var pickups = PickupManager.Instance;
        if (entry.limitToSameTrack && GameController.Instance.endlessController.currentNode?.trackInstance != parentTrack)
            return false;
        if (entry.limitToContigGroup && _contiguousGroup != pickups.PickupContigGroup(kind))
            return false;

        int level = pickups.GetPickupUpgrade(pickups.PickupToType(kind));
        return level >= entry.minUpgrade && level <= entry.maxUpgrade;
    }

    private static eTrackObjectBehaviour Opposite(eTrackObjectBehaviour behaviour) =>
        behaviour == eTrackObjectBehaviour.Show ? eTrackObjectBehaviour.Hide : eTrackObjectBehaviour.Show;
}
