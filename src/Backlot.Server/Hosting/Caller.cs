using System.Net;

namespace Backlot.Server;

/// <summary>
/// Who sent a request, as the session tells, by which name and address they reached the server, the identity that the
/// client gave the batch, the same when it sends the batch again, and the address it came from.
/// </summary>
internal sealed record Caller(
    string Identity, string SessionId, string Host, IPAddress LocalAddress, string Batch = "", IPAddress? Remote = null)
{
    /// <summary>A request may name its sender, but never someone else.</summary>
    public void MustBe(string? userId)
    {
        if (userId != Identity)
            throw new RefusedException("The user id is not that of the session.");
    }

    // Keeps the credentials out of any line that mentions a caller.
    public override string ToString() => nameof(Caller);
}
