namespace Backlot.Game;

/// <summary>Shuffles driven by a seeded generator.</summary>
public static class TBRandomUtils
{
    /// <summary>The order of the draws is part of every seeded result: changing it changes the tracks.</summary>
    public static void Shuffle<T>(this ITBRandom random, IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = random.NextInt() % (i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
