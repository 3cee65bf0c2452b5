/*
 * Builds the words and the picture that present a challenge to the player. A summary picks the
 * target for the tier, or the daily target, and fills it into a text looked up by goal. The
 * conditional summary starts from the challenge's own text and appends its conditions. Thumbnails
 * come through a routine that answers by callback, from the game's resources or from the web.
 */
namespace Backlot.Game;

public sealed partial class ChallengeManager
{
    private const string kImagePrefix = "EventImages/EventImage_";

    /// <summary>The challenges' texts mark their one argument with "#".</summary>
    public static string Filled(string key, object argument) => Texts.Get(key).Replace("#", argument switch
    {
        int figure => figure.Grouped(),
        long figure => figure.Grouped(),
        _ => $"{argument}",
    });

    public string GetSummary(WispnetEventChallenge challenge, EventReward tier) =>
        _GetSummaryString(challenge, TargetOf(challenge, tier));

    public string GetSummary(WispnetChallengeDaily challenge) => _GetSummaryString(challenge, challenge.m_TargetValue);

    public string GetConditionalEventSummary(WispnetEventChallenge challenge, bool lIncludeCharacterCondition)
    {
        string text = challenge.m_ChallengeSummary ?? "";
        // Adds a full stop only where one is missing: "Run far" and "Run far." both continue as
        // "Run far. " and then the condition.
        if (challenge.m_InSingleRun)
            text += $"{(text is [.., '.'] ? "" : ".")} {Texts.Get(LocalisationEnum.Condition_SingleRun)}";
        if (lIncludeCharacterCondition && CharacterManager.Instance.IsValidCharacter(challenge.m_Character))
        {
            string condition = Filled(nameof(LocalisationEnum.Condition_Character), challenge.m_Character);
            text += $"{(text is [.., '.' or ','] ? "" : ",")} {condition}";
        }
        return text;
    }

    /// <summary>The callback does not run when the download fails.</summary>
    public void GetEventChallengeThumbnail(WispnetEventChallenge challenge, Action<Texture?>? callback)
    {
        if (callback is null)
            Log.Error("Unable to load event challenge thumbnail, must provide a callback method.");
        else
            StartRoutine(_LoadEventChallengeThumbnail(challenge, callback));
    }

    /// <summary>
    /// Gold has no arm of its own: it falls to m_TargetValue, the field that daily challenges use
    /// too.
    /// </summary>
    private static int TargetOf(WispnetEventChallenge challenge, EventReward tier) => tier switch
    {
        EventReward.Bronze => challenge.m_TargetValueBronze,
        EventReward.Silver => challenge.m_TargetValueSilver,
        _ => challenge.m_TargetValue,
    };

    /// <summary>
    /// Score with a target of 5000 fills ChallengeSummary_Score with the grouped number. Goals
    /// without a text give a fixed marker instead, so Trains returns NEED_TRAINS_SUMMARY.
    /// </summary>
    private static string _GetSummaryString(WispnetChallengeBasic challenge, int target) =>
        KindOf<ChallengeGoalType>(challenge.m_GoalType) switch
        {
            null => "NO_SUMMARY",
            (ChallengeGoalType.Score or ChallengeGoalType.Coins or ChallengeGoalType.Distance) and var goal =>
                Filled($"ChallengeSummary_{goal}", target),
            ChallengeGoalType.Grind => "NEED_GRIND_SUMMAY",
            ChallengeGoalType.Obstacles => "NEED_OBSTACLE_SUMMAY",
            { } goal => $"NEED_{goal.ToString().ToUpperInvariant()}_SUMMARY",
        };

    private static IEnumerator _LoadEventChallengeThumbnail(WispnetEventChallenge challenge, Action<Texture?> callback)
    {
        yield return null;
        if (string.IsNullOrEmpty(challenge.m_ImageURL))
        {
            string path = kImagePrefix + challenge.m_GoalType;
            Log.Warning($"Attempting to load challenge thumbnail: {path}");
            // A goal without a picture of its own falls back to the Trains one; if that is missing
            // too, the callback still runs, with null.
            callback(Resources.Load<Texture>(path) ?? Resources.Load<Texture>(kImagePrefix + ChallengeGoalType.Trains));
            yield break;
        }
        if (challenge.m_CachedThumbnail is null)
        {
            // The picture is kept on the challenge, so later requests for the same object skip the
            // download.
            yield return WebPicture.Load(
                challenge.m_ImageURL, challenge.m_ChallengeName, picture => challenge.m_CachedThumbnail = picture);
        }
        if (challenge.m_CachedThumbnail is Texture thumbnail)
            callback(thumbnail);
    }
}
