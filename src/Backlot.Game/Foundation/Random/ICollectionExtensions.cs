/*
 * Both overloads evaluate each weight once into an array, and Select returns the first index whose
 * running total passes rand01 times the sum.
 */
namespace Backlot.Game;

/// <summary>Picks an index in proportion to weights; -1 when nothing has a positive weight.</summary>
public static class ICollectionExtensions
{
    public static int RandomWeightedSelect<T>(this IReadOnlyList<T> items, float rand01, Func<T, float> weightOfItem) =>
        Select([.. items.Select(weightOfItem)], rand01);

    public static int RandomWeightedSelect(this ICollection items, float rand01, Func<int, float> weightOfIndex) =>
        Select([.. Enumerable.Range(0, items.Count).Select(weightOfIndex)], rand01);

    private static int Select(float[] weights, float rand01)
    {
        float sum = 0;
        foreach (float weight in weights)
            sum += weight;

        float running = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            running += weights[i];
            // With weights 1, 0, 3 and rand01 0.25 the target is 1: index 0 only reaches it, index
            // 1 is barred by its zero weight, and index 2 is chosen.
            if (weights[i] > 0 && sum * rand01 < running)
                return i;
        }

        return -1;
    }
}
