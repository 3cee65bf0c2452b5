namespace Backlot.Game;

/// <summary>Marks a child of a reference geometry.</summary>
public sealed class TrackChildInfo : Component
{
    /// <summary>The object is only an aid to authoring and is left out of every instance.</summary>
    public bool ignore;
}
