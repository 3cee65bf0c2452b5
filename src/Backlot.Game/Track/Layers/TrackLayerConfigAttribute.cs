namespace Backlot.Game;

/// <summary>Marks an integer field that holds a mask of its layer's configurations; authoring tools show it as such.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TrackLayerConfigAttribute : Attribute;
