namespace WispNetClient.TumoBogSprint2.Challenge;

/// <summary>Asks for the current event challenges.</summary>
public sealed class EventChallengeRequest : WispNetRequest;

/// <summary>Asks for the daily challenges.</summary>
public sealed class DailyChallengeRequest : WispNetRequest;

/// <summary>The challenges, each of its own class.</summary>
public sealed class ChallengeResponse : WispNetResponse
{
    public WispnetChallengeBasic[]? m_Challenges;
}

/// <summary>Base of challenges.</summary>
public class WispnetChallengeBasic : WispNetObject
{
    public int m_ChallengeID;
    public string? m_GoalType;
    public int m_TargetValue;
    public bool m_IsComplete;
    public bool m_InSingleRun;
    public string? m_Character;
}

/// <summary>A daily challenge and its reward.</summary>
public sealed class WispnetChallengeDaily : WispnetChallengeBasic
{
    public WispnetChallengeReward? m_Reward;
}

/// <summary>A dated challenge with bronze, silver and gold targets.</summary>
public sealed class WispnetEventChallenge : WispnetChallengeBasic
{
    public string? m_StartDate;
    public string? m_EndDate;
    public string? m_ChallengeName;
    public string? m_ChallengeSummary;
    public string? m_ImageURL;
    public WispnetChallengeReward? m_LeaderboardTop1Reward;
    public WispnetChallengeReward? m_LeaderboardTop10Reward;
    public WispnetChallengeReward? m_LeaderboardTop100Reward;
    public int m_TargetValueBronze;
    public int m_TargetValueSilver;
    public WispnetChallengeReward? m_BronzeReward;
    public WispnetChallengeReward? m_SilverReward;
    public WispnetChallengeReward? m_GoldReward;
    public bool m_IsBronzeComplete;
    public bool m_IsSilverComplete;

    /// <summary>The downloaded picture, in whatever form the client draws it.</summary>
    public object? m_CachedThumbnail { get; set; }

    public DateTime GetStartTime()
    {
        WireHost.Log?.Invoke("Testing date: " + m_StartDate);
        return ParseDate(m_StartDate);
    }

    public DateTime GetEndTime() => ParseDate(m_EndDate);

    // An unreadable date lies in the far past, so that such an event counts as over.
    private static DateTime ParseDate(string? text) =>
        DateTime.TryParseExact(text, "yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : DateTime.MinValue;
}

/// <summary>A reward: its kind as a value name, its amount, and whether the player has collected it.</summary>
public sealed class WispnetChallengeReward : WispNetObject
{
    public string? m_RewardType;
    public int m_RewardValue;
    public bool m_IsCollected;
}
