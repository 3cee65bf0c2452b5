namespace Backlot.Game;

/// <summary>The windows round the runner within which track objects have views, and views their models.</summary>
public readonly record struct ViewRanges(float ViewAhead, float ViewBehind, float AssetAhead, float AssetBehind,
    TrackLayer.RangeType Type = TrackLayer.RangeType.Partial)
{
    public float AssetAhead { get; } = Math.Min(AssetAhead, ViewAhead);
    public float AssetBehind { get; } = Math.Min(AssetBehind, ViewBehind);
}
