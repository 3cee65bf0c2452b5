namespace Backlot.Game;

// Not built yet: the daily word pages.
/// <summary>Shows today's word, the streak and its prizes.</summary>
public sealed class DailyChallengePage : Behaviour
{
    public void SetupDailyChallengeMenu() { }
}
