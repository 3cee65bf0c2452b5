namespace Backlot.Game;

// Not built yet: challenges.
/// <summary>The figures that challenges are measured against.</summary>
public sealed class ChallengeStats
{
    public void AddToStats(string name, int amount) { }
}
