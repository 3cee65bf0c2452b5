namespace WispNetClient.CallToAction.CallToAction;

/// <summary>Asks for the dated sales.</summary>
public sealed class SalesDataRequest : WispNetRequest;

/// <summary>The dated sales.</summary>
public sealed class SalesDataResponse : WispNetResponse
{
    public SalesData[]? sales;
}

/// <summary>A sale of one item between two dates, perhaps repeated weekly.</summary>
public sealed class SalesData : WispNetObject
{
    public string? itemID;
    public string? startDate;
    public string? endDate;
    public bool repeatWeekly;
    public string? additionalData = "";
}
