namespace Backlot.Engine;

/// <summary>
/// A component with hooks and routines. Behaviours are started and ticked in the order in which they were created, which
/// for a scene or a clone is depth first. An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract partial class Behaviour : Component
{
    private static long s_CreatedCount;

    [Authored]
    private bool m_Enabled = true;

    /// <summary>A disabled behaviour is not ticked, but its routines go on.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            m_Enabled = value;
            Refresh();
        }
    }

    /// <summary>True from <see cref="OnActivated"/> to <see cref="OnDeactivated"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>The place in the order of creation, from 1; 0 until created.</summary>
    internal long Order { get; private set; }

    /// <summary>A bit for each <see cref="HookList"/> that holds this behaviour.</summary>
    internal int ListedHooks { get; set; }

    internal bool HasStarted { get; private set; }

    private bool ObjectIsActive => !IsDestroyed && Owner is { ActiveInHierarchy: true };

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        NotifyDestroyed();
        base.DestroyNow();
    }

    /// <summary>Brings the hooks up to date with the object's and the behaviour's switches. Hooks may flip them again.</summary>
    internal void Refresh()
    {
        CreateIfDue();
        bool shouldRun = m_Enabled && ObjectIsActive;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
            HookList.Enlist(this);
        Run(shouldRun ? Hook.OnActivated : Hook.OnDeactivated);
    }

    internal void CreateIfDue()
    {
        if (Order != 0 || !ObjectIsActive)
            return;
        Order = ++s_CreatedCount;
        Run(Hook.OnCreate);
    }

    internal void NotifyDestroyed()
    {
        if (Order > 0)
        {
            Order = -1;
            Run(Hook.OnDestroyed);
        }

        StopAllRoutines();
        CancelCalls();
    }

    internal void Run(Hook hook, bool flag = false)
    {
        try
        {
            switch (hook)
            {
                case Hook.OnStart: HasStarted = true; OnStart(); break;
                case Hook.FixedTick: FixedTick(); break;
                case Hook.Tick: Tick(); break;
                case Hook.Animate: Animate(); break;
                case Hook.LateTick: LateTick(); break;
                case Hook.Present: Present(); break;
                case Hook.OnCreate: OnCreate(); break;
                case Hook.OnActivated: OnActivated(); break;
                case Hook.OnDeactivated: OnDeactivated(); break;
                case Hook.OnDestroyed: OnDestroyed(); break;
                case Hook.OnAppPause: OnAppPause(flag); break;
                case Hook.OnAppFocus: OnAppFocus(flag); break;
                case Hook.OnAppQuit: OnAppQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Once, when the object is first active in the scene, even if this behaviour is disabled.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time it becomes active and enabled, inside the call that made it so.</summary>
    protected virtual void OnActivated() { }

    /// <summary>Once, before its first tick.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Time.FixedDelta"/> of scaled time.</summary>
    protected virtual void FixedTick() { }

    /// <summary>Every frame, also at time scale 0.</summary>
    protected virtual void Tick() { }

    /// <summary>Every frame, after all ticks, routines and animation.</summary>
    protected virtual void LateTick() { }

    protected virtual void OnDeactivated() { }

    /// <summary>Only after <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>For the engine's own components: between the ticks and the late ticks.</summary>
    private protected virtual void Animate() { }

    /// <summary>For the engine's own components: after the late ticks, just before drawing.</summary>
    private protected virtual void Present() { }
}
