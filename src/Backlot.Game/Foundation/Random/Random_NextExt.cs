namespace Backlot.Game;

/// <summary>Draws within a range from a general-purpose generator.</summary>
public static class Random_NextExt
{
    /// <summary>An empty range gives 0, not its bound.</summary>
    public static int NextInt(this Random random, int min, int max) => max == min ? 0 : min + random.Next() % (max - min);

    public static float NextFloat(this Random random, float min, float max) => (max - min) * (float)random.NextDouble() + min;

    public static double NextDouble(this Random random, double min, double max) => (max - min) * random.NextDouble() + min;
}
