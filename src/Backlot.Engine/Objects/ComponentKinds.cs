using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Backlot.Engine;

/// <summary>
/// A number for each class of component, so that a search by a type parameter can tell whether a component is one by a look
/// in a table of that type's (<see cref="KindFilter"/>) instead of a test of its class's ancestry and interfaces.
/// </summary>
internal static class ComponentKinds
{
    private static readonly ConcurrentDictionary<Type, int> s_Numbers = new();
    private static int s_Count;

    /// <summary>From 1 up, the same for every component of the class.</summary>
    public static int Of(Type type) => s_Numbers.GetOrAdd(type, static _ => Interlocked.Increment(ref s_Count));

    /// <summary>What is a <typeparamref name="T"/>.</summary>
    public static KindFilter Filter<T>() where T : class => Filters<T>.Filter;

    private static class Filters<T> where T : class
    {
        public static readonly KindFilter Filter = new(typeof(T));
    }
}

/// <summary>
/// Which classes of component are of one type, learnt at a class's first meeting. Builders on spare cores search dormant
/// trees, so it is read and filled side by side: a reader that misses an answer being written works it out again.
/// </summary>
internal sealed class KindFilter(Type type)
{
    private const byte kUnknown = 0, kYes = 1, kNo = 2;

    private readonly Lock m_Gate = new();
    private byte[] m_Answers = new byte[64];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Takes(Component component)
    {
        int kind = component.Kind;
        byte[] answers = Volatile.Read(ref m_Answers);
        byte answer = (uint)kind < (uint)answers.Length ? answers[kind] : kUnknown;
        return answer == kYes || (answer == kUnknown && Learn(component, kind));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool Learn(Component component, int kind)
    {
        bool takes = type.IsInstanceOfType(component);
        lock (m_Gate)
        {
            byte[] answers = m_Answers;
            if (kind >= answers.Length)
                Array.Resize(ref answers, Math.Max(kind + 1, answers.Length * 2));
            answers[kind] = takes ? kYes : kNo;
            Volatile.Write(ref m_Answers, answers);
        }
        return takes;
    }
}
