namespace Backlot.Playtest;

// Short cuts to what would take many runs.
public sealed partial class GameDriver
{
    public GameDriver CollectTokens(int count)
    {
        for (int i = 0; i < count; i++)
            WeeklyHuntManager.Instance.TokenCollected();
        return this;
    }

    /// <summary>Collects the letters that the daily word still lacks.</summary>
    public GameDriver CollectWord()
    {
        while (LetterPickupManager.Instance.WordActive)
            LetterPickupManager.Instance.LetterCollected();
        return this;
    }

    /// <summary>Lets the hero fall, and gives the run a score of its own.</summary>
    public GameDriver FallWith(int goals)
    {
        UntilFallen();
        UI.Instance.m_Score = goals;
        return this;
    }
}
