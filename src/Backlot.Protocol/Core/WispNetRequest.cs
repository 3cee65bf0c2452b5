namespace WispNetClient;

/// <summary>A call to the backend. It comes back to its callback holding either a response or an error.</summary>
public class WispNetRequest : WispNetObject
{
    public Action<WispNetRequest>? wispnetRequestCompleteCallback { get; set; }

    public WispNetResponse? wispnetResponse { get; set; }

    public WispNetError? wispnetError { get; set; }

    public bool Cancelled { get; set; }

    public bool IsAnswered => wispnetResponse is not null || wispnetError is not null;

    /// <summary>The request is still sent and answered; only its callbacks are skipped.</summary>
    public void CancelRequest() => Cancelled = true;
}
