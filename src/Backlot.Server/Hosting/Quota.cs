using System.Net;
using System.Net.Sockets;

namespace Backlot.Server;

/// <summary>Lets each key do something a number of times in a window of time. Safe from any thread.</summary>
internal sealed class Quota(TimeProvider clock, int count, TimeSpan window)
{
    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, Queue<DateTimeOffset>> m_Uses = [];

    /// <summary>Uses up one of the key's times; false when none is left in the window.</summary>
    public bool Take(string key)
    {
        var now = clock.GetUtcNow();
        lock (m_Lock)
        {
            if (m_Uses.Count > 10_000)
            {
                foreach (string idle in m_Uses.Where(entry => entry.Value.All(use => use <= now - window)).Select(entry => entry.Key).ToList())
                    m_Uses.Remove(idle);
            }
            if (!m_Uses.TryGetValue(key, out var uses))
                m_Uses[key] = uses = new();
            while (uses.TryPeek(out var oldest) && oldest <= now - window)
                uses.Dequeue();
            if (uses.Count >= count)
                return false;
            uses.Enqueue(now);
            return true;
        }
    }

    /// <summary>Whether the key has a time left in the window, without using it up.</summary>
    public bool Has(string key)
    {
        var now = clock.GetUtcNow();
        lock (m_Lock)
            return !m_Uses.TryGetValue(key, out var uses) || uses.Count(use => use > now - window) < count;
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
}
