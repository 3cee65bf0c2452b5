namespace Backlot.Game;

/// <summary>A side popper whose first carriage is a target for the ball.</summary>
public sealed class SidePopperTargetData : BallSwitchData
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
        foreach (var carriage in path.carriages)
            (carriage.model, carriage.collision) = (Mirrored(carriage.model), Mirrored(carriage.collision));
    }

    public override void RunValidation() => path.RunValidation(Object);
}
