namespace Backlot.Game;

/// <summary>A single-instance component that outlives scenes. A later one removes itself.</summary>
public abstract class LastingSingleton<T> : SingletonBehaviour<T> where T : LastingSingleton<T>
{
    protected sealed override void OnCreate()
    {
        if (HasInstance && Instance != this)
        {
            Enabled = false;
            Object.Destroy();
            return;
        }

        base.OnCreate();
        if (Transform.Parent is null)
            Scene.KeepAcrossLoads(this);
        OnRegistered();
    }

    protected virtual void OnRegistered()
    {
    }
}
