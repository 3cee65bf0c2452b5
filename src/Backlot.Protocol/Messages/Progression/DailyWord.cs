namespace WispNetClient.TumoBogSprint2.DailyChallenge;

/// <summary>Asks for today's word for the device's time zone.</summary>
public sealed class DailyChallengeRequest : WispNetRequest
{
    public long TimeZoneOffset;
}

/// <summary>The day of the year, the day's word and the seconds remaining.</summary>
public sealed class DailyChallengeResponse : WispNetResponse
{
    public int DayOfYear;
    public string? DailyWord;
    public int SecondsRemaining;
}
