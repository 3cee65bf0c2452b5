namespace Backlot.Game;

/// <summary>The resource paths of one part of an object that is made of several.</summary>
public sealed class ModelCollisionPaths
{
    /// <summary>Path of the part's model template; empty for none.</summary>
    public string model = "";

    /// <summary>Path of the part's collision template; empty for none.</summary>
    public string collision = "";
}
