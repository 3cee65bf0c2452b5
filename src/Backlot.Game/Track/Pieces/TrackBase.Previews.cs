/*
 * Builds and removes the layer previews of a piece, in three groups of child objects below the
 * piece. Each group has a list of layers, a path, and methods to build, detect and destroy it,
 * with BuildLayers doing the building for all three. SetInstance destroys the previews through
 * DestroyLayerPreviews when it drops an instance.
 */
namespace Backlot.Game;

public abstract partial class TrackBase
{
    /// <summary>A layer to show on the piece while authoring.</summary>
    public sealed class LayerDesc
    {
        /// <summary>The layer that is shown.</summary>
        public required TrackLayer layer;
    }

    private const string kBaseMeshPreviews = "Layers/Base Meshes";
    private const string kDecorationPreviews = "Layers/Decorations";
    private const string kLaneItemPreviews = "Layers/Lane Items";

    /// <summary>The ground, decoration and lane-item layers shown on the piece while authoring.</summary>
    public List<LayerDesc> baseMeshLayers = [], decorationLayers = [], laneItemLayers = [];

    private Transform? _baseMeshLayersGroup, _decorationLayersGroup, _laneItemLayersGroup;

    /// <summary>
    /// Reading this property creates the group when it is missing, so use HasBaseMeshLayers for a
    /// mere question.
    /// </summary>
    public Transform baseMeshLayersGroup => Transform.FindOrCreateChildTransform(ref _baseMeshLayersGroup, kBaseMeshPreviews);

    public Transform decorationLayersGroup =>
        Transform.FindOrCreateChildTransform(ref _decorationLayersGroup, kDecorationPreviews);

    public Transform laneItemLayersGroup => Transform.FindOrCreateChildTransform(ref _laneItemLayersGroup, kLaneItemPreviews);

    /// <summary>
    /// Looks the group up without creating it. A missing group gives null, and null &gt; 0 is
    /// false.
    /// </summary>
    public bool HasBaseMeshLayers => Transform.Find(kBaseMeshPreviews)?.ChildCount > 0;
    public bool HasDecorationLayers => Transform.Find(kDecorationPreviews)?.ChildCount > 0;
    public bool HasLaneItemLayers => Transform.Find(kLaneItemPreviews)?.ChildCount > 0;

    public void BuildLayers(List<LayerDesc> pDescs, Context pThemeContext, Transform pTargetParentTransform)
    {
        // The layers of one call share this provider, which hands out unpooled assets. The target
        // group is not emptied here; the Destroy methods do that.
        var provider = new TrackServiceProvider { themedAssetProvider = new UnpooledAssetProvider() };
        pDescs.ForEach(desc => desc.layer.TestBuildLayer(this, provider, pThemeContext, pTargetParentTransform));
    }

    public void BuildBaseMeshLayers(Context theme) => BuildLayers(baseMeshLayers, theme, baseMeshLayersGroup);
    public void BuildDecorationLayers(Context theme) => BuildLayers(decorationLayers, theme, decorationLayersGroup);
    public void BuildLaneItemLayers(Context theme) => BuildLayers(laneItemLayers, theme, laneItemLayersGroup);

    /// <summary>
    /// Removes the whole group object with its contents, and does nothing if there is no group.
    /// </summary>
    public void DestroyBaseMeshLayers() => Transform.Find(kBaseMeshPreviews)?.Object.DestroyNow();
    public void DestroyDecorationLayers() => Transform.Find(kDecorationPreviews)?.Object.DestroyNow();
    public void DestroyLaneItemLayers() => Transform.Find(kLaneItemPreviews)?.Object.DestroyNow();

    private void DestroyLayerPreviews()
    {
        DestroyDecorationLayers();
        DestroyBaseMeshLayers();
        DestroyLaneItemLayers();
    }
}
