namespace Backlot.Game;

/// <summary>A row of carriages that rolls across the track in front of the hero.</summary>
public sealed class SidePopperData : TrackObjectData
{
    /// <summary>The row of carriages and the line on which it crosses the track.</summary>
    public SidePopperPath path = new();

    public override bool visibleDuringBoost => false;

    public override void AddAssetPoolRequirements(IAssetRequirementBuilder builder, float maxViewableDistance) =>
        path.AddAssetPoolRequirements(builder);

    public override void MirrorAboutSpline()
    {
        base.MirrorAboutSpline();
        path.Mirror();
    }

    public override void RunValidation() => path.RunValidation(Object);
}
