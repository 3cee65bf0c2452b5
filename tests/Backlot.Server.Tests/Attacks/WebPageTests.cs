/*
 * Checks what the server answers to plain HTTP requests, how it protects its files and that it can
 * serve HTTPS. Most requests are built by hand and sent with a bare `HttpClient`, so a test
 * controls each header and reads the status code itself. `SignIn` supplies a session where one is
 * needed, and `Batch` wraps a game request in a message that carries it. The HTTPS test starts a
 * server of its own with a certificate made on the spot.
 */
using System.Net;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Backlot.Server.Tests;

/// <summary>What a web page, or another user of the machine, could try on a server that a player runs.</summary>
public class WebPageTests : ServerTest
{
    /// <summary>
    /// The proxy is turned off so that requests to this machine go straight to the server, whatever
    /// the environment sets.
    /// </summary>
    private static readonly HttpClient s_Http = new(new SocketsHttpHandler { UseProxy = false });

    [Theory]
    [InlineData("Host", "attacker.example")]
    [InlineData("Origin", "http://attacker.example")]
    [InlineData("Origin", "null")]
    [InlineData("Sec-Fetch-Site", "cross-site")]
    [InlineData("Sec-Fetch-Site", "same-site")]
    public async Task What_a_browser_sends_from_another_site_is_refused(string header, string value)
    {
        var ann = await SignIn("ann");
        using var request = Batch(ann, new GetServerList());
        // Changes the name in the header only; the connection still goes to the host in `Address`.
        if (header == "Host")
            request.Headers.Host = value;
        else
            request.Headers.Add(header, value);
        using var reply = await s_Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.Forbidden, reply.StatusCode);

        // The same request without the foreign header must pass, which shows that the header
        // caused the refusal and not the session or the body.
        using var own = await s_Http.SendAsync(Batch(ann, new GetServerList()));
        Assert.Equal(HttpStatusCode.OK, own.StatusCode);
    }

    [Fact]
    public async Task A_catalogue_id_is_drawn_only_for_a_session()
    {
        string path = Address + WireBatch.kAuthoringPath + "?action=autoIncr";
        using var stranger = await s_Http.GetAsync(path);
        Assert.Equal(HttpStatusCode.Unauthorized, stranger.StatusCode);

        var ann = await SignIn("ann");
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        request.Headers.Add(WireBatch.kSessionHeader, ann.Session);
        using var reply = await s_Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
    }

    [Fact]
    public async Task The_data_folder_and_its_files_are_the_users_own()
    {
        // Windows has no Unix file modes, and `File.GetUnixFileMode` throws there.
        if (OperatingSystem.IsWindows())
            return;
        await SignIn("ann");
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Folder));
        string[] files = Directory.GetFiles(Folder);
        Assert.Contains(files, file => Path.GetFileName(file) == "server-secret");
        // The mode must match exactly, so one read bit for the group is enough to fail. Null
        // passes, because a journal may vanish between the listing and this look at it.
        Assert.All(files, file => Assert.True(ModeOf(file) is null or (UnixFileMode.UserRead | UnixFileMode.UserWrite), file));
    }

    /// <summary>A file's mode, or null for one that went (SQLite's journals come and go as the server writes).</summary>
    private static UnixFileMode? ModeOf(string file)
    {
        try
        {
            return File.GetUnixFileMode(file);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    [Fact]
    public async Task With_a_certificate_the_server_speaks_https()
    {
        using var key = RSA.Create(2048);
        var signing = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var certificate = signing.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        using var folder = new TempFolder();
        // Port 0 lets the system pick a free port, so the address for the request is taken from
        // the server afterwards.
        await using var server = LocalServer.Start(
            new() { DataFolder = folder.Path, Urls = [new("https://127.0.0.1:0")], Certificate = certificate });
        await server.Ready;
        Assert.StartsWith("https://", server.Address);

        // A self-signed certificate fails the usual chain check. The callback accepts just this
        // one by comparing hashes, and refuses when none is presented, as null does not equal the
        // hash.
        using var trusting = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, presented, _, _) => presented?.GetCertHashString() == certificate.GetCertHashString(),
            },
        });
        using var body = new StringContent(WireBatch.Write([new SimpleSignIn("ann")]));
        using var reply = await trusting.PostAsync(server.Address + WireBatch.kPath, body);
        Assert.Contains("SessionId", await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Builds a new message on each call, because an `HttpRequestMessage` cannot be sent twice.
    /// </summary>
    private HttpRequestMessage Batch(Player player, WispNetRequest request)
    {
        var message = new HttpRequestMessage(HttpMethod.Post, Address + WireBatch.kPath)
        {
            Content = new StringContent(WireBatch.Write([request])),
        };
        message.Headers.Add(WireBatch.kSessionHeader, player.Session);
        return message;
    }
}
