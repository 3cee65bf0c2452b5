using System.Net;

namespace Backlot.Server;

/// <summary>
/// What the channels hold for each address's members that is not yet sent, so that members who never read can't pin the
/// server's memory however many of them one host opens.
/// </summary>
internal sealed class UnsentBytes
{
    /// <summary>A household's members, each a little behind.</summary>
    public const long kMaxPerAddress = 8 * 1024 * 1024;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, long> m_Held = [];

    /// <summary>The share of one connection from an address.</summary>
    public Share For(IPAddress? address) => new(this, Quota.KeyOf(address));

    /// <summary>False when the address holds more than its bound, the bytes counted all the same.</summary>
    private bool Add(string key, long bytes)
    {
        lock (m_Lock)
        {
            long held = m_Held.GetValueOrDefault(key) + bytes;
            if (held <= 0)
                m_Held.Remove(key);
            else
                m_Held[key] = held;
            return held <= kMaxPerAddress;
        }
    }

    /// <summary>One connection's bytes, within its address's.</summary>
    internal sealed class Share(UnsentBytes all, string key)
    {
        private long m_Bytes;
        private bool m_Released;

        /// <summary>Counts bytes queued, or sent with a negative count; false when the address is over its bound.</summary>
        public bool Add(long bytes)
        {
            lock (this)
            {
                if (m_Released)
                    return true;
                m_Bytes += bytes;
            }
            return all.Add(key, bytes);
        }

        /// <summary>The connection has gone: what it still held is no longer the address's.</summary>
        public void Release()
        {
            long bytes;
            lock (this)
            {
                if (m_Released)
                    return;
                (m_Released, bytes) = (true, m_Bytes);
            }
            all.Add(key, -bytes);
        }
    }
}
