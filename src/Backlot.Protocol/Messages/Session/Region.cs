namespace WispNetClient.GeoIP.GeoLocation;

/// <summary>Asks for the caller's region, with names in the given language.</summary>
public sealed class GetRegionInformation : WispNetRequest
{
    public string? LanguageCode;
}

/// <summary>Country and continent codes and their localised names.</summary>
public sealed class GetRegionInformationResponse : WispNetResponse
{
    public string? CountryIsoCode;
    public string? CountryLocalisedName;
    public string? ContinentIsoCode;
    public string? ContinentLocalisedName;
}
