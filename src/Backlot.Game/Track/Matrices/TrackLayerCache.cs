namespace Backlot.Game;

/// <summary>How one layer fits one piece: how often it repeats and how far each repetition is stretched.</summary>
public sealed class TrackLayerCache
{
    public readonly string sourceLayerPath, trackTemplatePath;
    public readonly TrackLayer sourceLayer;
    public readonly TrackBase trackTemplate, trackInstance;
    public readonly float trackLength;
    public readonly int iterations = 1;
    public readonly float scale = 1;

    public TrackLayerCache(string layerPath, TrackLayer layer, string trackPath, TrackBase template, TrackBase instance)
    {
        (sourceLayerPath, sourceLayer) = (layerPath, layer);
        (trackTemplatePath, trackTemplate, trackInstance) = (trackPath, template, instance);
        trackLength = instance.Length;
        if (instance is DynamicTrack)
        {
            DeformToSpline.CalculateScaleAndIterations(layer.dynamicFillMode, trackLength, layer.dynamicLength, out scale,
                out iterations);
        }
    }
}
