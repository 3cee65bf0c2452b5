/*
 * Holds calls by method name in one shared list until scaled time reaches their due time. Add
 * stamps an entry with that time, and RunDue makes the calls that have come due and then compacts
 * the list. During its pass entries are only blanked, so the indexes stay valid while a called
 * method adds or cancels others.
 */
namespace Backlot.Engine;

/// <summary>The calls by name that wait for their time.</summary>
internal static class DelayedCalls
{
    // A finished or cancelled entry is blanked, and dropped after the pass.
    private static readonly List<Pending> s_Calls = [];

    public static void Add(Behaviour target, string method, float delay) =>
        s_Calls.Add(new Pending(target, method, Time.Scaled + delay));

    public static void Cancel(Behaviour target, string? method)
    {
        for (int i = 0; i < s_Calls.Count; i++)
        {
            if (s_Calls[i].Is(target, method))
                s_Calls[i] = default;
        }
    }

    public static bool IsPending(Behaviour target, string? method)
    {
        foreach (Pending call in s_Calls)
        {
            if (call.Is(target, method))
                return true;
        }

        return false;
    }

    public static void RunDue()
    {
        // The count is taken before the pass, so a call added by a called method waits for the
        // next pass, even with a delay of 0.
        for (int i = 0, count = s_Calls.Count; i < count; i++)
        {
            Pending call = s_Calls[i];
            if (call.Target is null || call.Due > Time.Scaled)
                continue;
            // Blanked before the call, so that the method no longer counts as pending while it
            // runs and can add itself again.
            s_Calls[i] = default;
            if (!NamedCalls.Call(call.Target, call.Method, null))
                Log.Warning($"{call.Target} has no method {call.Method} to call.");
        }

        s_Calls.RemoveAll(static call => call.Target is null);
    }

    private readonly record struct Pending(Behaviour? Target, string Method, double Due)
    {
        public bool Is(Behaviour target, string? method) => Target == target && (method is null || method == Method);
    }
}
