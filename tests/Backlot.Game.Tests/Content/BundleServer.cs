/*
 * Feeds bundle downloads to a real AssetBundleManager over HTTP. A test lists its bundles with
 * With, then calls Start, which adds the manifest, opens the port, runs Serve on a background
 * thread and returns a manager that already has the manifest. From then on Answer handles one
 * connection at a time and notes each name asked for in Requests.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Backlot.Game.Tests;

/// <summary>A web server on loopback that serves bundles and their manifest to a bundle manager of its own.</summary>
internal sealed class BundleServer
{
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, byte[]> m_Files = [];
    private readonly TallowManifest m_Manifest = new();

    /// <summary>
    /// A concurrent queue, because the server's thread adds to it while the test reads it.
    /// </summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Files of which only half is sent.</summary>
    public HashSet<string> CutOff { get; } = [];

    public static byte[] TextBundle(string name) => AssetBundle.Pack([new TextAsset("I am " + name) { Name = "Note" }]);

    public BundleServer With(string name, params string[] dependencies) => With(name, TextBundle(name), dependencies);

    /// <summary>
    /// The hash is taken from the bytes as given, so a bundle damaged beforehand still matches its
    /// manifest entry. Call this before Start, which writes the manifest out once.
    /// </summary>
    public BundleServer With(string name, byte[] bytes, params string[] dependencies)
    {
        m_Files[name] = bytes;
        m_Manifest.BundleHashes = [.. m_Manifest.BundleHashes, new(name, BundleDownload.HashOf(bytes))];
        m_Manifest.BundleDependencies = [.. m_Manifest.BundleDependencies, new(name, dependencies)];
        return this;
    }

    public AssetBundleManager Start(Stage stage)
    {
        m_Files[TallowManifest.kFileName] =
            JsonSerializer.SerializeToUtf8Bytes(ObjectToDictionaryHelper.ToDictionary(m_Manifest));
        // The listener must be started before LocalEndpoint is read below, as port 0 is replaced
        // by a real one only then.
        m_Listener.Start();
        // Serve never returns, so its thread must be a background one or it would keep the process
        // alive.
        new Thread(Serve) { IsBackground = true }.Start();
        Resources.Register("AssetBundleServerURL.txt", () => new TextAsset($"http://{m_Listener.LocalEndpoint}"));
        var manager = new AssetBundleManager { AssetDatabase = new AssetBundleDatabase() };
        Scene.Create("Bundles", manager, new AssetBundleController());
        stage.Until(() => manager.AssetBundleManifestObject is not null);
        // Drops the requests made while starting up, so that tests count only their own.
        Requests.Clear();
        return manager;
    }

    private void Serve()
    {
        while (true)
        {
            using var client = m_Listener.AcceptTcpClient();
            try
            {
                Answer(client.GetStream());
            }
            catch (IOException)
            {
                // The download was cancelled.
            }
        }
    }

    private void Answer(NetworkStream stream)
    {
        var reader = new StreamReader(stream);
        // Drops the first segment of the path and keeps the rest: "/x/kit/hat" splits into "", "x"
        // and "kit/hat". A connection closed before it sends a line gets no answer.
        if (reader.ReadLine()?.Split(' ')[1].Split('/', 3)[^1] is not { } name)
            return;
        // Skips the headers up to the empty line; the end of the stream stops the loop too.
        while (reader.ReadLine() is { Length: > 0 }) { }
        Requests.Enqueue(name);
        byte[] body = m_Files.GetValueOrDefault(name, []);
        string status = m_Files.ContainsKey(name) ? "200 OK" : "404 Not Found";
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        // The header has promised the full length, so a client sent only half can tell that the
        // body is short.
        stream.Write(body, 0, CutOff.Contains(name) ? body.Length / 2 : body.Length);
    }
}
