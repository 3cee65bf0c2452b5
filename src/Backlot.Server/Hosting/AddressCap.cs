using System.Net;

namespace Backlot.Server;

/// <summary>
/// How many connections one address may hold open at once, so that one host can't take the server's every socket. A
/// household or a school behind one address holds a few for each player.
/// </summary>
internal sealed class AddressCap(int most)
{
    private readonly Dictionary<IPAddress, int> m_Open = [];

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
        address = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        lock (m_Open)
        {
            int open = m_Open.GetValueOrDefault(address);
            if (open >= most)
                return false;
            m_Open[address] = open + 1;
            return true;
        }
    }

    private void Leave(IPAddress? address)
    {
        if (address is null)
            return;
        address = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        lock (m_Open)
        {
            if (m_Open.GetValueOrDefault(address) <= 1)
                m_Open.Remove(address);
            else
                m_Open[address]--;
        }
    }
}
