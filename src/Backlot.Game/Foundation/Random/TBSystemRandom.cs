namespace Backlot.Game;

/// <summary>The general-purpose generator, for draws that need not be replayed.</summary>
public sealed class TBSystemRandom(Random random) : ITBRandom
{
    public int NextInt() => random.Next();
}
