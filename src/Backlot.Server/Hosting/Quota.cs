using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;

namespace Backlot.Server;

/// <summary>
/// Lets each key do something a number of times in a window of time. Safe from any thread. A quota made while a server
/// that shares its database is being built (<see cref="CountIn"/>) counts in that database, under the name of the field
/// that holds it, so that the nodes give one allowance between them; any other counts in this process's memory.
/// </summary>
internal sealed class Quota
{
    [ThreadStatic]
    private static SharedCounts? s_Building;

    private readonly TimeProvider m_Clock;
    private readonly int m_Count;
    private readonly TimeSpan m_Window;
    private readonly SharedCounts? m_Shared;
    private readonly string m_Name;
    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, Queue<DateTimeOffset>> m_Uses = [];

    /// <param name="file">With <paramref name="field"/>, names the quota among those that the nodes count.</param>
    public Quota(TimeProvider clock, int count, TimeSpan window, [CallerFilePath] string file = "", [CallerMemberName] string field = "")
    {
        // Made in a constructor's body, every quota there would go by the constructor's name.
        if (field.StartsWith('.'))
            throw new ArgumentException("A quota made outside its field's initializer is given the field's name.", nameof(field));
        (m_Clock, m_Count, m_Window) = (clock, count, window);
        m_Shared = s_Building;
        m_Name = $"{Path.GetFileNameWithoutExtension(file.Replace('\\', '/'))}.{field}";
    }

    /// <summary>
    /// Until the scope ends, the quotas made on this thread count in the database when other nodes share it: a server's
    /// features are built inside one.
    /// </summary>
    public static Scope CountIn(Database database) => new(database.Shared ? new SharedCounts(database) : null);

    /// <summary>Uses up one of the key's times; false when none is left in the window.</summary>
    public bool Take(string key)
    {
        var now = m_Clock.GetUtcNow();
        if (m_Shared is not null)
            return m_Shared.Take(m_Name, key, m_Count, m_Window, now);
        lock (m_Lock)
        {
            if (m_Uses.Count > 10_000)
            {
                foreach (string idle in m_Uses.Where(entry => entry.Value.All(use => use <= now - m_Window)).Select(entry => entry.Key).ToList())
                    m_Uses.Remove(idle);
            }
            if (!m_Uses.TryGetValue(key, out var uses))
                m_Uses[key] = uses = new();
            while (uses.TryPeek(out var oldest) && oldest <= now - m_Window)
                uses.Dequeue();
            if (uses.Count >= m_Count)
                return false;
            uses.Enqueue(now);
            return true;
        }
    }

    /// <summary>Whether the key has a time left in the window, without using it up.</summary>
    public bool Has(string key)
    {
        var now = m_Clock.GetUtcNow();
        if (m_Shared is not null)
            return m_Shared.Has(m_Name, key, m_Count, m_Window, now);
        lock (m_Lock)
            return !m_Uses.TryGetValue(key, out var uses) || uses.Count(use => use > now - m_Window) < m_Count;
    }

    /// <summary>
    /// Whom a limit by address counts: an IPv4 address alone, and an IPv6 one by its network, since one subscriber is given
    /// a whole /64 of them.
    /// </summary>
    public static string KeyOf(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        byte[] bytes = address.GetAddressBytes();
        return Convert.ToHexString(bytes, 0, 8) + "/64";
    }

    /// <summary>While it lasts, quotas made on its thread count where it says.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly SharedCounts? m_Outer;

        internal Scope(SharedCounts? counts)
        {
            m_Outer = s_Building;
            s_Building = counts;
        }

        public void Dispose() => s_Building = m_Outer;
    }
}
