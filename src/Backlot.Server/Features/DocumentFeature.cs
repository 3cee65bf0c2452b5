namespace Backlot.Server;

/// <summary>The generic and static configuration, and static data.</summary>
internal sealed class DocumentFeature(ShippedDocuments documents) : IFeature
{
    public void AddHandlers(Router router)
    {
        router.On<GetGenericConfiguration>(
            (_, _) => new GetGenericConfigurationResponse { Elements = documents.GenericConfiguration() });
        router.On<GetStaticDocumentRequest>(Document);
        router.On<GetStaticDataTimeStampRequest>(TimeStamp);
        router.On<GetStaticDataRequest>((_, request) => documents.StaticData(request.DocumentName));
        router.On<GetStaticDataRequestIfNewer>(DataIfNewer);
    }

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
        return data.TimeStamp > request.TimeStamp || data.VariationName != request.VariationName ? data : new VoidResponse();
    }
}
