using System.Security.Cryptography;

namespace Backlot.Server;

/// <summary>Who is signed in. Kept in memory only: after a restart the clients sign in again by themselves.</summary>
internal sealed class Sessions(TimeProvider clock)
{
    // Batches of reads look sessions up side by side.
    private readonly Lock m_Lock = new();
    private readonly Expiring<string, string> m_Identities = new(clock, TimeSpan.FromHours(1));

    public string Open(string identity)
    {
        string sessionId = RandomNumberGenerator.GetHexString(48, lowercase: true);
        lock (m_Lock)
            m_Identities.Put(sessionId, identity);
        return sessionId;
    }

    public void Close(string sessionId)
    {
        lock (m_Lock)
            m_Identities.Take(sessionId);
    }

    /// <summary>Using a session keeps it alive.</summary>
    public string? IdentityOf(string sessionId)
    {
        lock (m_Lock)
        {
            string? identity = m_Identities.Find(sessionId);
            if (identity is not null)
                m_Identities.Put(sessionId, identity);
            return identity;
        }
    }
}
