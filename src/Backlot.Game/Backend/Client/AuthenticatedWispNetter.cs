namespace Backlot.Game;

/// <summary>A client that sends its session with every batch. Its connectivity monitor gets and renews the session.</summary>
public class AuthenticatedWispNetter(List<string> nodes, BasicWispNetter.Options? options = null)
    : EncryptedWispNetter(nodes, options)
{
    public WispNetSession? Session { get; set; }

    protected override void PopulateRequestHeaders(IDictionary<string, string> headers, Options options)
    {
        base.PopulateRequestHeaders(headers, options);
        if (Session is null)
            return;

        headers[WireBatch.kSessionHeader] = Session.SessionId ?? "";
        headers["sessionhandler"] = Session.SessionHandler ?? "";
    }
}
