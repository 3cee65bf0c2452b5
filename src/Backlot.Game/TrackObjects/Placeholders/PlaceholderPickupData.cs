namespace Backlot.Game;

/// <summary>A spot where the chooser may put one of several pickups.</summary>
public sealed class PlaceholderPickupData : TrackObjectData
{
    /// <summary>Model paths, exactly as the chooser's table has them.</summary>
    public List<string> validPickupModels = [];

    /// <summary>Shown when the chooser has nothing better; may be empty.</summary>
    public string fallbackPickupModel = "";

    public override bool visibleDuringBoost => false;
    public override bool destroyOnBoostEnd => false;

    public override void AddAssetPoolRequirements(IAssetRequirementBuilder builder, float maxViewableDistance)
    {
        foreach (string path in validPickupModels)
            builder.Add(path);
        builder.Add(fallbackPickupModel);
    }

    public override void MirrorAboutSpline()
    {
        base.MirrorAboutSpline();
        fallbackPickupModel = Mirrored(fallbackPickupModel);
    }
}
