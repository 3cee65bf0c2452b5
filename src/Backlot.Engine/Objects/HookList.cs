/*
 * Keeps a list for each per-frame hook and calls that hook on its members. Behaviour.Refresh calls
 * Enlist when a behaviour switches on, which queues it in m_Joining; Run first works off the
 * OnStart queue, then makes one pass over the requested hook's list. The queue leaves m_Members
 * unchanged while a pass walks it. A bit in ListedHooks stays set while a behaviour is in a list
 * or its queue, so Enlist does not enter it twice.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Backlot.Engine;

/// <summary>The running behaviours that override one per-frame hook, in order of creation.</summary>
internal sealed class HookList
{
    private static readonly ConcurrentDictionary<Type, int> s_OverriddenHooks = [];
    /// <summary>
    /// Run indexes this by the hook's number, so OnStart to Present must stay first in the enum,
    /// without gaps.
    /// </summary>
    private static readonly HookList[] s_Lists =
        [.. Enum.GetValues<Hook>().Where(hook => hook <= Hook.Present).Select(hook => new HookList(hook))];
    private static readonly Comparison<Behaviour> s_ByOrder = (a, b) => a.Order.CompareTo(b.Order);

    private readonly Hook m_Hook;
    private readonly List<Behaviour> m_Members = [];
    private readonly List<Behaviour> m_Joining = [];

    private HookList(Hook hook) => m_Hook = hook;

    private int Bit => 1 << (int)m_Hook;

    public static void Enlist(Behaviour behaviour)
    {
        int wanted = OverriddenHooks(behaviour.GetType()) & ~behaviour.ListedHooks;
        foreach (HookList list in s_Lists)
        {
            if ((wanted & list.Bit) != 0 && list.Wants(behaviour))
            {
                behaviour.ListedHooks |= list.Bit;
                list.m_Joining.Add(behaviour);
            }
        }
    }

    /// <summary>Starts whatever is new, then runs the hook. What joins meanwhile waits for the next pass.</summary>
    public static void Run(Hook hook)
    {
        HookList starts = s_Lists[(int)Hook.OnStart];
        // An OnStart may activate further behaviours, so passes repeat until none is waiting.
        while (starts.m_Joining.Count > 0)
            starts.RunPass();
        if (hook != Hook.OnStart)
            s_Lists[(int)hook].RunPass();
    }

    private static int OverriddenHooks(Type type)
    {
        if (s_OverriddenHooks.TryGetValue(type, out int hooks))
            return hooks;
        foreach (HookList list in s_Lists)
        {
            var method = type.GetMethod(list.m_Hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // A hook that is not overridden resolves to Behaviour's own empty method.
            if (method?.DeclaringType != typeof(Behaviour))
                hooks |= list.Bit;
        }

        return s_OverriddenHooks[type] = hooks;
    }

    private bool Wants(Behaviour behaviour) => behaviour.IsActiveAndEnabled && !(m_Hook == Hook.OnStart && behaviour.HasStarted);

    /// <summary>
    /// A behaviour switched off before its OnStart can come back on during a Tick pass while still
    /// in that list; this holds its tick back until it has started.
    /// </summary>
    private bool AwaitsStart(Behaviour behaviour) =>
        m_Hook != Hook.OnStart && !behaviour.HasStarted && (behaviour.ListedHooks & 1 << (int)Hook.OnStart) != 0;

    private void RunPass()
    {
        DropLeavers();
        AdmitJoiners();
        foreach (Behaviour behaviour in m_Members)
        {
            // An earlier member's hook may have switched this one off during the pass.
            if (Wants(behaviour) && !AwaitsStart(behaviour))
                behaviour.Run(m_Hook);
        }

        // One that was switched off before its turn must be able to join again.
        if (m_Hook == Hook.OnStart)
            RequeueUnstarted();
    }

    private void RequeueUnstarted()
    {
        DropLeavers();
        m_Joining.AddRange(m_Members);
        m_Members.Clear();
    }

    private void DropLeavers()
    {
        int kept = 0;
        // Moves the kept members up in order; clearing the bit of the others lets Enlist take them
        // again.
        for (int i = 0; i < m_Members.Count; i++)
        {
            Behaviour behaviour = m_Members[i];
            if (Wants(behaviour))
                m_Members[kept++] = behaviour;
            else
                behaviour.ListedHooks &= ~Bit;
        }

        m_Members.RemoveRange(kept, m_Members.Count - kept);
    }

    private void AdmitJoiners()
    {
        if (m_Joining.Count == 0)
            return;
        m_Members.AddRange(m_Joining);
        m_Joining.Clear();
        // A behaviour created third but activated late still runs before the fifth.
        m_Members.Sort(s_ByOrder);
    }
}
