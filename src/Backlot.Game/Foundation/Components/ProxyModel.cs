namespace Backlot.Game;

/// <summary>Names the model that a layer's preview shows in this object's place.</summary>
public sealed class ProxyModel : Behaviour
{
    /// <summary>The model shown in this object's place; null shows nothing.</summary>
    public SceneObject? model;
}
