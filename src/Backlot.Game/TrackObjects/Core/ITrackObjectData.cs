namespace Backlot.Game;

/// <summary>All that track generation knows of an object authored on a layer.</summary>
public interface ITrackObjectData
{
    string name { get; set; }
    SceneObject sceneObject { get; }
    Transform transform { get; }

    /// <summary>Bit i is set when configuration i of the layer uses the object.</summary>
    int activeConfigs { get; set; }

    DecorationLevelFlags activeQualityFlags { get; set; }
    float chance { get; }

    /// <summary>Objects with the same non-empty group are destroyed together.</summary>
    string contiguousGroup { get; set; }

    /// <summary>A child does not take the rest of its group with it when it is hit.</summary>
    bool contiguousChild { get; set; }

    string splineName { get; set; }

    /// <summary>Distance along the spline within the layer, before the layer's scale.</summary>
    float layerSplineDist { get; }

    /// <summary>Start of the stretch over which the object needs its view, relative to its position.</summary>
    float poolingRangeMin { get; }

    /// <summary>End of the stretch over which the object needs its view, relative to its position.</summary>
    float poolingRangeMax { get; }

    eTrackObjectSkyMode skyMode { get; }
    bool visibleDuringBoost { get; }
    bool destroyOnBoostEnd { get; }
    bool indestructable { get; }

    void AddAssetPoolRequirements(IAssetRequirementBuilder builder, float maxViewableDistance);

    /// <summary>Adds the views that the object needs beyond the one that every object gets.</summary>
    void AddObjectTypeRequirements(IObjectRequirementBuilder builder);

    void MirrorAboutSpline();
}
