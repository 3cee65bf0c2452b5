using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Backlot.Tests;

/// <summary>An HTTP server on loopback that answers however a test tells it to, however badly.</summary>
internal sealed class ScriptedNode : IDisposable
{
    /// <summary>As an answer: keep the connection open and say nothing.</summary>
    public const string kSilence = "silence";

    /// <summary>As an answer: die in the middle of the body.</summary>
    public const string kCutShort = "HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n{\"r\": [";

    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentBag<Socket> m_Waiting = [];

    public ScriptedNode(Func<string, string> answer)
    {
        Answer = answer;
        m_Listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address => $"http://{m_Listener.LocalEndpoint}";

    /// <summary>From the whole request, headers and body, to the whole reply.</summary>
    public Func<string, string> Answer { get; set; }

    public ConcurrentQueue<string> Requests { get; } = [];

    public static string Reply(string body, string status = "200 OK") =>
        $"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    public void Dispose()
    {
        m_Listener.Dispose();
        foreach (var socket in m_Waiting)
            socket.Dispose();
    }

    private static async Task<string> ReadRequest(Socket socket)
    {
        using var reader = new StreamReader(new NetworkStream(socket), Encoding.Latin1);
        (string head, char[] body) = ("", []);
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            head += line + "\n";
            if (line.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length, CultureInfo.InvariantCulture)];
        }

        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return $"{head}\n{new string(body)}";
    }

    private async Task Serve()
    {
        while (true)
        {
            var socket = await m_Listener.AcceptSocketAsync();
            m_Waiting.Add(socket);
            string request = await ReadRequest(socket);
            Requests.Enqueue(request);
            string reply = Answer(request);
            if (reply == kSilence)
                continue;

            try
            {
                await socket.SendAsync(Encoding.UTF8.GetBytes(reply));
            }
            catch (SocketException)
            {
                // The client hung up before the end, as one does on a reply that it refuses.
            }

            socket.Dispose();
        }
    }
}
