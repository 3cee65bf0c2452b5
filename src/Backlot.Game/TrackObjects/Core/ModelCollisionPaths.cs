namespace Backlot.Game;

/// <summary>The resource paths of one part of an object that is made of several.</summary>
public sealed class ModelCollisionPaths
{
    public string model = "";
    public string collision = "";
}
