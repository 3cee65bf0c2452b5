/*
 * Puts TLS between a connection's transport and the delegate that handles the connection next.
 * With takes the certificate and gives middleware that wraps the transport's two pipes as one
 * stream, does the server's side of the handshake over it, and only then calls the next delegate,
 * with pipes that carry decrypted bytes in the transport's place. What that delegate reads and
 * writes passes through SslStream and PipeStream to the plain pipes. The certificate is all that
 * connections share.
 */
using System.IO.Pipelines;
using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Connections;

namespace Backlot.Server;

/// <summary>
/// Speaks TLS on a connection before HTTP does. Kestrel's own TLS wants the services of a web host, which would take over
/// the game's signals, so the connection is wrapped here.
/// </summary>
internal static class Tls
{
    /// <summary>
    /// Covers the handshake as a whole, so a client that sends it a byte at a time gets no longer.
    /// </summary>
    private static readonly TimeSpan kHandshakeWait = TimeSpan.FromSeconds(10);

    public static Func<ConnectionDelegate, ConnectionDelegate> With(X509Certificate2 certificate) => next => async connection =>
    {
        var plain = connection.Transport;
        await using var tls = new SslStream(new PipeStream(plain), leaveInnerStreamOpen: true);
        // The handshake ends at whichever comes first, the connection's closing or the wait's end.
        // Only the handshake gets this token, so an established connection may last longer than
        // the wait.
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(connection.ConnectionClosed);
        patience.CancelAfter(kHandshakeWait);
        try
        {
            await tls.AuthenticateAsServerAsync(
                new SslServerAuthenticationOptions { ServerCertificate = certificate, ClientCertificateRequired = false }, patience.Token);
        }
        catch (Exception exception) when (exception is AuthenticationException or IOException or OperationCanceledException)
        {
            // The next delegate is not called, so HTTP sees nothing of a connection whose
            // handshake failed.
            return;
        }

        connection.Transport = new Pipe(PipeReader.Create(tls), PipeWriter.Create(tls));
        try
        {
            await next(connection);
        }
        finally
        {
            // Runs even when the next delegate throws, and before the TLS stream is disposed: the
            // connection's owner gets back the transport that it made.
            connection.Transport = plain;
        }
    };

    private sealed class Pipe(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input => input;

        public PipeWriter Output => output;
    }

    /// <summary>The connection's two pipes as one stream, for TLS to read and write.</summary>
    private sealed class PipeStream(IDuplexPipe pipe) : Stream
    {
        /// <summary>
        /// Left open, since the pipes belong to the connection: disposing a wrapper must not
        /// complete them.
        /// </summary>
        private readonly Stream m_In = pipe.Input.AsStream(leaveOpen: true);
        private readonly Stream m_Out = pipe.Output.AsStream(leaveOpen: true);

        public override bool CanRead => true;

        public override bool CanWrite => true;

        public override bool CanSeek => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => m_In.Read(buffer, offset, count);

        /// <summary>
        /// Both asynchronous forms are passed on, because the ones that Stream provides would fall
        /// back on the blocking Read.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default) =>
            m_In.ReadAsync(buffer, cancellation);

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            m_In.ReadAsync(buffer, offset, count, cancellation);

        public override void Write(byte[] buffer, int offset, int count) => m_Out.Write(buffer, offset, count);

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellation = default) =>
            m_Out.WriteAsync(buffer, cancellation);

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            m_Out.WriteAsync(buffer, offset, count, cancellation);

        public override void Flush() => m_Out.Flush();

        public override Task FlushAsync(CancellationToken cancellation) => m_Out.FlushAsync(cancellation);

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
