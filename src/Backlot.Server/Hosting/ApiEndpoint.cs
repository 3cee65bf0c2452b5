/*
 * Answers each HTTP request through a fixed order of steps: the gate may refuse it, the social
 * network may take it over, and only then do method and path choose an answer. Branches of that
 * choice yield a status and a text, which one helper writes as plain text. A posted batch is read,
 * unscrambled if its header says so, parsed and checked against limits before the router sees it,
 * so a malformed one is refused without running anything.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Backlot.Server;

/// <summary>
/// The HTTP paths: the version gate, batches of requests, the authoring tools' questions where they are served, the
/// social network.
/// </summary>
internal sealed class ApiEndpoint(
    Router router, ShippedDocuments documents, AuthoringInterface? authoring, SocialNetwork socialNetwork, Gate gate)
{
    public async Task Serve(HttpContext context)
    {
        var request = context.Request;
        if (gate.Refusal(request) is { } refusal)
        {
            await Answer(context, StatusCodes.Status403Forbidden, refusal);
            return;
        }
        // True means that the response is already dealt with, so nothing more may be written to
        // it.
        if (await socialNetwork.TryServe(context, router))
            return;
        // The version gate matches by prefix, the other paths exactly. Without an authoring
        // interface its path falls through to 404, as does a known path asked with the wrong
        // method.
        string path = request.Path.Value ?? "";
        (int status, string text) = request.Method switch
        {
            "GET" when path.StartsWith(WireBatch.kVersionGatePath, StringComparison.Ordinal) =>
                (StatusCodes.Status200OK, documents.RequiredClientVersion()),
            "POST" when path == WireBatch.kPath => await AnswerBatch(context),
            "GET" when path == WireBatch.kAuthoringPath && authoring is not null =>
                authoring.Answer(request.Query, () => router.SignedIn(SessionOf(request)), router),
            _ => (StatusCodes.Status404NotFound, "No such path."),
        };
        await Answer(context, status, text);
    }

    private static async Task Answer(HttpContext context, int status, string text)
    {
        // Status and headers come before the body, because the first write may send them and they
        // can't change afterwards.
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(text);
    }

    /// <summary>
    /// A missing header gives an empty string, not null.
    /// </summary>
    private static string SessionOf(HttpRequest request) => request.Headers[WireBatch.kSessionHeader].ToString();

    private async Task<(int, string)> AnswerBatch(HttpContext context)
    {
        string body;
        try
        {
            body = await ReadBody(context.Request);
        }
        catch (Exception exception) when (exception is BadHttpRequestException or FormatException or InvalidDataException)
        {
            // A bad request exception brings its own status, such as 413 for a body over the
            // server's limit; the other two kinds become 400.
            return ((exception as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest, exception.Message);
        }

        // Null from the parse or the list fails this pattern as a too long list does; an empty
        // list passes.
        if (Json.ParseMap(body, Limits.kMaxDepth)?.List(WireBatch.kListKey) is not { Count: <= Limits.kMaxRequestsInBatch } batch)
            return (StatusCodes.Status400BadRequest, "The body is not a batch of requests.");

        // A client that names its batches: older ones don't, and their retries count again.
        string batchId = context.Request.Headers[WireBatch.kBatchHeader].ToString();
        if (batchId.Length > WireBatch.kMaxBatchIdLength)
            return (StatusCodes.Status400BadRequest, "The batch identity is too long.");
        // The identity is still empty here: only the session id says who is asking.
        var origin = new Caller("", SessionOf(context.Request), context.Request.Host.Host,
            context.Connection.LocalIpAddress ?? IPAddress.Loopback, batchId, context.Connection.RemoteIpAddress);
        try
        {
            return (StatusCodes.Status200OK, await router.AnswerInTurn(batch, origin));
        }
        catch (BusyException busy)
        {
            // Nothing of the batch ran: the game's spool sends it again once the time is up.
            context.Response.Headers.RetryAfter = Backlog.kRetryAfterSeconds.ToString(CultureInfo.InvariantCulture);
            return (StatusCodes.Status503ServiceUnavailable, busy.Message);
        }
        catch (Exception exception) when (router.IsStorageFault(exception))
        {
            // Nothing of the batch was kept, so the client may send it again.
            return (StatusCodes.Status503ServiceUnavailable, "The server can't store anything at the moment: its disk is full or can't be written.");
        }
    }

    private static async Task<string> ReadBody(HttpRequest request)
    {
        var received = new MemoryStream();
        await request.Body.CopyToAsync(received);
        byte[] bytes = received.ToArray();
        // The header's presence alone decides, even when its value is empty.
        if (request.Headers.TryGetValue(WireBatch.kScrambleKeyHeader, out var key))
            bytes = Scrambler.Unscramble(bytes, key.ToString(), Limits.kMaxBytes);
        return Encoding.UTF8.GetString(bytes);
    }
}
