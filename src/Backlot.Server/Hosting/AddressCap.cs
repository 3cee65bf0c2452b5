using System.Net;

namespace Backlot.Server;

/// <summary>
/// How many connections one address may hold open at once, so that one host can't take the server's every socket. A
/// household or a school behind one address holds a few for each player. An IPv6 subscriber is given a whole /64, so
/// its addresses count as one.
/// </summary>
internal sealed class AddressCap(int most)
{
    private readonly Dictionary<string, int> m_Open = [];

    /// <summary>Serves a connection while its address holds fewer than the most, or turns it away.</summary>
    public async Task Serve(IPAddress? address, Func<Task> serve, Action turnAway)
    {
        if (!TryEnter(address))
        {
            turnAway();
            return;
        }

        try
        {
            await serve();
        }
        finally
        {
            Leave(address);
        }
    }

    private bool TryEnter(IPAddress? address)
    {
        if (address is null)
            return true;
        string key = Quota.KeyOf(address);
        lock (m_Open)
        {
            int open = m_Open.GetValueOrDefault(key);
            if (open >= most)
                return false;
            m_Open[key] = open + 1;
            return true;
        }
    }

    private void Leave(IPAddress? address)
    {
        if (address is null)
            return;
        string key = Quota.KeyOf(address);
        lock (m_Open)
        {
            if (m_Open.GetValueOrDefault(key) <= 1)
                m_Open.Remove(key);
            else
                m_Open[key]--;
        }
    }
}
