namespace Backlot.Game;

/// <summary>A single-instance component that outlives scenes. A later one is never registered.</summary>
public abstract class LastingSingleton<T> : SingletonBehaviour<T> where T : LastingSingleton<T>
{
    /// <summary>Otherwise a later one stays, with a warning.</summary>
    protected virtual bool DestroysDuplicates => false;

    protected sealed override void OnCreate()
    {
        if (!HasInstance || Instance == this)
            Register();
        else if (DestroysDuplicates)
            Object.Destroy();
        else
            Log.Warning($"There is a {GetType().Name} already; the first stays in use.");
    }

    protected virtual void OnRegistered() { }

    private void Register()
    {
        base.OnCreate();
        if (Transform.Parent is null)
            Scene.KeepAcrossLoads(this);
        OnRegistered();
    }
}
