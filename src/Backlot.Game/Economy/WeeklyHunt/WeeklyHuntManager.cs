namespace Backlot.Game;

// Not built yet: progression.
/// <summary>The three-week hunt for tokens.</summary>
public sealed class WeeklyHuntManager : SingletonBehaviour<WeeklyHuntManager>
{
    public bool AreAllWeeksDone => true;

    public bool IsOverallComplete => false;

    public bool CanUpsellReward => false;

    public bool IsComplete() => true;

    public void TokenCollected() { }

    public bool m_HUDVisible => false;
}
