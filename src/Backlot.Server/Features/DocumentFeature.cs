/*
 * Answers requests for configuration, text documents and static data out of the shipped documents,
 * keeping no state of its own; each handler is registered as a read. A client can fetch a
 * document's time stamp alone, or send the stamp and variation it holds and get the data only when
 * they differ in its disfavour.
 */
namespace Backlot.Server;

/// <summary>The generic and static configuration, and static data.</summary>
internal sealed class DocumentFeature(ShippedDocuments documents) : IFeature
{
    public void AddHandlers(Router router)
    {
        router.On<GetGenericConfiguration>(
            (_, _) => new GetGenericConfigurationResponse { Elements = documents.GenericConfiguration() }, Router.Access.Reads);
        router.On<GetStaticDocumentRequest>(Document, Router.Access.Reads);
        router.On<GetStaticDataTimeStampRequest>(TimeStamp, Router.Access.Reads);
        router.On<GetStaticDataRequest>((_, request) => documents.StaticData(request.DocumentName), Router.Access.Reads);
        router.On<GetStaticDataRequestIfNewer>(DataIfNewer, Router.Access.Reads);
    }

    /// <summary>
    /// The variation is the server's constant here, whereas the static-data replies carry the one
    /// found in the document.
    /// </summary>
    private GetStaticDocumentResponse Document(Caller _, GetStaticDocumentRequest request) =>
        new() { DocumentText = documents.TextDocument(request.DocumentName), VariationName = ShippedDocuments.kVariation };

    private GetStaticDataTimeStampResponse TimeStamp(Caller _, GetStaticDataTimeStampRequest request)
    {
        var data = documents.StaticData(request.DocumentName);
        return new() { TimeStamp = data.TimeStamp, VariationName = data.VariationName };
    }

    private WispNetResponse DataIfNewer(Caller _, GetStaticDataRequestIfNewer request)
    {
        var data = documents.StaticData(request.DocumentName);
        // Another variation gets the data whatever its stamp. Within the same one, a client at 200
        // gets the data if the server has 201, but a VoidResponse if it has 200 or less.
        return data.TimeStamp > request.TimeStamp || data.VariationName != request.VariationName ? data : new VoidResponse();
    }
}
