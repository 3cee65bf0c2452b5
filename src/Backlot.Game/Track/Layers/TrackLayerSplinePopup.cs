namespace Backlot.Game;

/// <summary>Marks a text field that names one of its layer's splines; authoring tools offer those names for it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TrackLayerSplinePopup(bool onlyLaneSplines) : Attribute
{
    /// <summary>Only the layer's lane splines are offered.</summary>
    public bool onlyLaneSplines { get; } = onlyLaneSplines;
}
