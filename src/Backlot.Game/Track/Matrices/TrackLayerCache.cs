namespace Backlot.Game;

/// <summary>How one layer fits one piece: how often it repeats and how far each repetition is stretched.</summary>
public sealed class TrackLayerCache
{
    /// <summary>Paths of the layer and of the piece's template that this fitting is for.</summary>
    public readonly string sourceLayerPath, trackTemplatePath;

    /// <summary>The layer that is fitted.</summary>
    public readonly TrackLayer sourceLayer;

    /// <summary>The piece's template, and the placed piece that the layer is fitted to.</summary>
    public readonly TrackBase trackTemplate, trackInstance;

    /// <summary>Length of the piece along its track, in metres.</summary>
    public readonly float trackLength;

    /// <summary>Times that the layer repeats along the piece; at least 1.</summary>
    public readonly int iterations = 1;

    /// <summary>How much each repetition is stretched along the track to fill the piece; 1 is as authored.</summary>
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
