using System.Net;

namespace Backlot.Server;

/// <summary>
/// How many connections one address may hold open at once, so that one host can't take the server's every socket. A
/// household or a school behind one address holds a few for each player.
/// </summary>
internal sealed class AddressCap(int most)
{
    private readonly Dictionary<IPAddress, int> m_Open = [];

    /// <summary>Counts a connection in, unless its address holds the most already. Each one let in is let out once.</summary>
    public bool TryEnter(IPAddress? address)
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

    public void Leave(IPAddress? address)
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
