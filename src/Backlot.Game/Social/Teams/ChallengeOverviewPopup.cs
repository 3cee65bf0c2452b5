namespace Backlot.Game;

// Not built yet: teams.
/// <summary>Introduces the running team event.</summary>
public sealed class ChallengeOverviewPopup : UISingletonScreen<ChallengeOverviewPopup>
{
    public static void ClearDisplayBlock() { }
}
