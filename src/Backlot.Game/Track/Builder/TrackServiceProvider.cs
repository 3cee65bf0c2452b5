namespace Backlot.Game;

/// <summary>Handed down from the builder to every view: the pools, and the kinds of node and layer manager to make.</summary>
public class TrackServiceProvider
{
    public IThemedAssetProvider themedAssetProvider
    {
        get => field ?? throw new InvalidOperationException("The asset pools have not been built");
        set;
    }

    public ObjectPoolGroup? objectPools { get; set; }

    public virtual TrackNodeLayerMgr CreateTrackNodeLayerMgr() => new TrackNodeLayerMgr().OnNewObject(nameof(TrackNodeLayerMgr));

    public virtual TrackNode CreateTrackNode() => new TrackNode().OnNewObject(nameof(TrackNode));
}

/// <summary>The provider of the real run.</summary>
public sealed class GameTrackServiceProvider(EndlessTrackController controller) : TrackServiceProvider
{
    public EndlessTrackController endlessTrackController => controller;

    public override TrackNodeLayerMgr CreateTrackNodeLayerMgr() =>
        new GameTrackNodeLayerMgr().OnNewObject(nameof(TrackNodeLayerMgr));

    public override TrackNode CreateTrackNode() => new GameTrackNode().OnNewObject(nameof(TrackNode));
}
