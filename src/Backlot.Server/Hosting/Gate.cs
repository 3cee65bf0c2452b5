using System.Net;
using Microsoft.AspNetCore.Http;

namespace Backlot.Server;

/// <summary>
/// Turns away what a web page could send: a Host name that this server doesn't serve, which is how a page reaches a
/// server behind a name it controls, and a request that a browser marks as coming from another site. The game's own
/// client sends neither an Origin nor the browser's fetch headers.
/// </summary>
internal sealed class Gate
{
    private readonly HashSet<string> m_Names = new(StringComparer.OrdinalIgnoreCase);
    private readonly bool m_AnyAddress;

    public Gate(IEnumerable<Uri> urls)
    {
        foreach (var url in urls)
        {
            if (IPAddress.TryParse(url.DnsSafeHost, out var address) && (address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any)))
            {
                // Listening everywhere: the machine's addresses by number, and its own name.
                m_AnyAddress = true;
                m_Names.Add(Dns.GetHostName());
            }
            else
            {
                m_Names.Add(url.DnsSafeHost);
            }
            if (url.IsLoopback || IPAddress.TryParse(url.DnsSafeHost, out var loopback) && IPAddress.IsLoopback(loopback))
                m_Names.UnionWith(["localhost", "127.0.0.1", "::1"]);
        }
    }

    /// <summary>None for a request to answer, else why it is refused.</summary>
    public string? Refusal(HttpRequest request)
    {
        string host = request.Host.Host.Trim('[', ']');
        if (!m_Names.Contains(host) && !(m_AnyAddress && IPAddress.TryParse(host, out _)))
            return "This server does not answer that host name.";

        string site = request.Headers["Sec-Fetch-Site"].ToString();
        if (site is "cross-site" or "same-site")
            return "Requests from other sites are refused.";
        string origin = request.Headers.Origin.ToString();
        if (origin != "" && (!Uri.TryCreate(origin, UriKind.Absolute, out var from) || !string.Equals(from.Authority,
            request.Host.Value, StringComparison.OrdinalIgnoreCase)))
            return "Requests from other sites are refused.";
        return null;
    }
}
