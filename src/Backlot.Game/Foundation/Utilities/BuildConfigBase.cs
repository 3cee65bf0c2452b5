namespace Backlot.Game;

/// <summary>A table of values that are fixed when the game is built.</summary>
public abstract class BuildConfigBase
{
    public abstract BuildConfigBase Instance { get; }

    public abstract string GetData(string key);
}
