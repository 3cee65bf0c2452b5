namespace Backlot.Game;

/// <summary>A source of random numbers.</summary>
public interface ITBRandom
{
    /// <summary>Never negative, so its remainder by a count is a valid index.</summary>
    int NextInt();
}
