namespace WispNetClient.Localisation.Core;

/// <summary>Registers the player's locale.</summary>
public sealed class RegisterUserLocale : WispNetRequest
{
    public long TimeZoneOffset;
    public string? LanguageCode;
}

/// <summary>Asks for the texts of the named keys in a language.</summary>
public sealed class GetLocalisedStrings : WispNetRequest
{
    public string[]? StringNames;
    public string? LanguageCode;
}

/// <summary>The texts, in the order of their names.</summary>
public sealed class GetLocalisedStringsResponse : WispNetResponse
{
    public string[]? StringNames;
    public string[]? Values;
}
