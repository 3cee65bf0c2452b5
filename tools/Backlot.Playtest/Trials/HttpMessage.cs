/*
 * Reads one HTTP/1.1 request from a stream and writes one reply to it, without reusing the
 * connection. Read gathers the head until EndsHead sees the blank line, splits it into a request
 * line and headers, then reads the body by its Content-Length. Write composes its own Connection
 * and Content-Length headers, so a caller that passes on another message's headers has to drop
 * those that IsHopByHop names, or they would be sent twice.
 */
using System.Text;

namespace Backlot.Playtest;

/// <summary>A request or a reply of plain HTTP/1.1, one to a connection, as the hostile server reads and writes them.</summary>
internal sealed record HttpMessage(string Status, string Path, List<(string Name, string Value)> Headers, byte[] Body)
{
    private static readonly string[] s_HopByHop = ["Host", "Connection", "Content-Length", "Transfer-Encoding", "Expect", "Keep-Alive"];

    /// <summary>For a request, its method.</summary>
    public string Method => Status;

    public static bool IsHopByHop(string name) => s_HopByHop.Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The default of the tuple holds a null Value, so a missing header gives null; of several with
    /// the name, the first counts.
    /// </summary>
    public string? Header(string name) =>
        Headers.FirstOrDefault(header => header.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>None when the connection ends before a whole request, or its head is too long.</summary>
    public static async Task<HttpMessage?> Read(Stream stream, int headBytes, int bodyBytes)
    {
        var head = new List<byte>();
        // One byte at a time, so that nothing of the body is taken along with the head.
        byte[] one = new byte[1];
        while (head.Count < headBytes && !EndsHead(head))
        {
            if (await stream.ReadAsync(one) == 0)
                return null;
            head.Add(one[0]);
        }

        string[] lines = Encoding.ASCII.GetString([.. head]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        if (lines is not [var first, ..] || first.Split(' ') is not [var method, var path, ..])
            return null;

        List<(string, string)> headers = [.. lines[1..].Select(line => line.Split(": ", 2)).Where(parts => parts.Length == 2)
            .Select(parts => (parts[0], parts[1]))];
        var request = new HttpMessage(method, path, headers, []);
        // Without a readable length the body is empty, and a longer one is cut: 5000 stated with
        // bodyBytes at 1000 reads 1000.
        int length = int.TryParse(request.Header("Content-Length"), out int said) ? Math.Min(said, bodyBytes) : 0;
        byte[] body = new byte[length];
        await stream.ReadExactlyAsync(body);
        return request with { Body = body };
    }

    public static async Task Write(
        Stream stream, string status, byte[] body, IEnumerable<(string Name, string Value)>? headers = null)
    {
        var head = new StringBuilder($"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {body.Length}\r\n");
        foreach (var (name, value) in headers ?? [])
            head.Append($"{name}: {value}\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.Append("\r\n").ToString()));
        await stream.WriteAsync(body);
    }

    private static bool EndsHead(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';
}
