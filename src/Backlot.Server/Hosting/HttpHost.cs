/*
 * Runs Kestrel over sockets that the caller has already bound and set listening. The constructor
 * gives each socket an endpoint with a connection cap and, given a certificate, TLS; the transport
 * then finds the socket again by that endpoint. Start hands each request to one delegate through
 * Application, and DisposeAsync stops the server.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Backlot.Server;

/// <summary>Kestrel on sockets that already listen. A generic host would take over the game's signals.</summary>
internal sealed class HttpHost : IAsyncDisposable
{
    private readonly KestrelServer m_Kestrel;

    public HttpHost(IReadOnlyList<Socket> sockets, X509Certificate2? certificate, int connectionsPerAddress)
    {
        // One cap serves all the listeners, so it must be made outside the loop: made inside, each
        // port would have a cap of its own.
        var cap = new AddressCap(connectionsPerAddress);
        var silence = NullLoggerFactory.Instance;
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = Limits.kMaxBytes } };
        foreach (var socket in sockets)
        {
            options.Listen(Listening.EndPointOf(socket), listener =>
            {
                listener.Protocols = HttpProtocols.Http1;
                listener.Use(Capped(cap));
                if (certificate is not null)
                    listener.Use(Tls.With(certificate));
            });
        }

        // Kestrel would otherwise bind a new socket to an address already in use. The endpoints
        // match because both come from the socket's own LocalEndPoint; with no match, First
        // throws.
        var transport = new SocketTransportOptions
        {
            CreateBoundListenSocket = endPoint => sockets.First(socket => endPoint.Equals(socket.LocalEndPoint)),
        };
        m_Kestrel = new KestrelServer(
            Options.Create(options), new SocketTransportFactory(Options.Create(transport), silence), silence);
    }

    // Counted before TLS, whose handshake is the costliest part of a connection that comes to nothing.
    private static Func<ConnectionDelegate, ConnectionDelegate> Capped(AddressCap cap) => next => connection =>
        cap.Serve((connection.RemoteEndPoint as IPEndPoint)?.Address, () => next(connection), connection.Abort);

    public Task Start(RequestDelegate serve) => m_Kestrel.StartAsync(new Application(serve), CancellationToken.None);

    public async ValueTask DisposeAsync()
    {
        // Requests under way get one second to finish; when the token fires, Kestrel aborts the
        // connections still open.
        using var grace = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        await m_Kestrel.StopAsync(grace.Token).ConfigureAwait(false);
    }

    private sealed class Application(RequestDelegate serve) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

        public Task ProcessRequestAsync(HttpContext context) => serve(context);

        /// <summary>
        /// Nothing to release: the context only wraps the features that Kestrel owns.
        /// </summary>
        public void DisposeContext(HttpContext context, Exception? exception)
        {
        }
    }
}
