namespace WispNetClient.StaticDataAPI.Core;

/// <summary>Asks for a document as text.</summary>
public sealed class GetStaticDocumentRequest : WispNetRequest
{
    public string? DocumentName;
}

/// <summary>The document's JSON text, and the variation the server served.</summary>
public sealed class GetStaticDocumentResponse : WispNetResponse
{
    public string? DocumentText;
    public string? VariationName;
}

/// <summary>Asks for a document's current time stamp.</summary>
public sealed class GetStaticDataTimeStampRequest : WispNetRequest
{
    public string? DocumentName;
}

/// <summary>The time stamp of the variation the backend serves this client, and that variation's name.</summary>
public sealed class GetStaticDataTimeStampResponse : WispNetResponse
{
    public long TimeStamp;
    public string? VariationName;
}

/// <summary>Asks for a document.</summary>
public sealed class GetStaticDataRequest : WispNetRequest
{
    public string? DocumentName;
}

/// <summary>Asks for a document only when the backend's copy is newer than TimeStamp of VariationName.</summary>
public sealed class GetStaticDataRequestIfNewer : WispNetRequest
{
    public string? DocumentName;
    public long TimeStamp;
    public string? VariationName;
}

/// <summary>The document's data, its time stamp and its variation.</summary>
public sealed class GetStaticDataResponse : WispNetResponse
{
    public JsonMap? StaticData;
    public long TimeStamp;
    public string? VariationName;
}

/// <summary>Asks for the variations of a document.</summary>
public sealed class GetStaticDataVariationListRequest : WispNetRequest
{
    public string? DocumentName;
}

/// <summary>The variation names.</summary>
public sealed class GetStaticDataVariationListResponse : WispNetResponse
{
    public string[]? Variations;
}
