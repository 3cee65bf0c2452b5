using System.Collections.Concurrent;

namespace Backlot.Engine;

/// <summary>One frame of the engine. The window and the tests both run it; only the window draws.</summary>
public static class FrameLoop
{
    private static readonly ConcurrentQueue<Action> s_Posted = [];

    /// <summary>Raised once input and time are set and before any hook: for the engine's own systems.</summary>
    public static event Action? FrameStarting;

    /// <summary>Raised when the frame is ready to be drawn, before the routines that wait for its end.</summary>
    public static event Action? Drawing;

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => s_Posted.Enqueue(action);

    /// <summary>Runs one frame, unless the application is paused.</summary>
    public static void Step()
    {
        if (Application.IsPaused)
            return;

        Time.BeginFrame();
        Input.BeginFrame();
        Scene.LoadPending();
        for (int count = s_Posted.Count; count > 0 && s_Posted.TryDequeue(out Action? action); count--)
            Guarded(action);
        HookList.Run(Hook.OnStart);
        Guarded(FrameStarting);

        while (Time.NextFixedStep())
        {
            HookList.Run(Hook.FixedTick);
            RoutineRunner.Run(RoutinePhase.FixedStep);
        }

        HookList.Run(Hook.Tick);
        DelayedCalls.RunDue();
        RoutineRunner.Run(RoutinePhase.Frame);
        HookList.Run(Hook.Animate);
        HookList.Run(Hook.LateTick);
        Scene.DestroyDue();
        HookList.Run(Hook.Present);
        Drawing?.Invoke();
        RoutineRunner.Run(RoutinePhase.EndOfFrame);
        Scene.DestroyDue();
    }

    private static void Guarded(Action? actions)
    {
        foreach (Action action in Delegate.EnumerateInvocationList(actions))
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
