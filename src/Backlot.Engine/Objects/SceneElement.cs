namespace Backlot.Engine;

/// <summary>A scene object or a component: something that can be searched from, cloned and destroyed.</summary>
public abstract partial class SceneElement
{
    private protected SceneElement()
    {
    }

    /// <summary>The scene object that this is, or stands on.</summary>
    public abstract SceneObject Object { get; }

    public Transform Transform => Object.OwnTransform;

    /// <summary>A component's name is its object's.</summary>
    public string Name
    {
        get => Object.OwnName;
        set => Object.OwnName = value;
    }

    internal bool IsDestroyed { get; set; }

    /// <summary>Destroys this at the end of the frame. On a component, only that component goes.</summary>
    public void Destroy() => Scene.DestroyLater(this, 0);

    /// <summary>Destroys this after a delay in scaled seconds.</summary>
    public void Destroy(float delay) => Scene.DestroyLater(this, delay);

    public abstract void DestroyNow();

    /// <summary>Calls the method of that name, private or not, on each of this object's behaviours that has one.</summary>
    public void Send(string method, object? argument = null) => NamedCalls.Send(Object, method, argument, withChildren: false);

    /// <summary>Sends to this object and all that is active below it.</summary>
    public void Broadcast(string method, object? argument = null) =>
        NamedCalls.Send(Object, method, argument, withChildren: true);
}
