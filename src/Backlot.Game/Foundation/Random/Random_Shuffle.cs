namespace Backlot.Game;

/// <summary>Shuffles driven by the engine's shared generator or by a general-purpose one.</summary>
public static class Random_Shuffle
{
    public static void Shuffle<T>(this IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = Rng.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    public static void Shuffle<T>(Random random, IList<T> items) => new TBSystemRandom(random).Shuffle(items);
}
