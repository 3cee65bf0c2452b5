namespace Backlot.Engine;

/// <summary>A load that finishes before the next frame's hooks, whether or not anyone polls it.</summary>
public sealed class ResourceRequest : IOperation
{
    internal ResourceRequest(string path, Type type) => FrameLoop.Post(() =>
    {
        try
        {
            Asset = Resources.Load(path, type);
        }
        finally
        {
            IsDone = true;
        }
    });

    public bool IsDone { get; private set; }

    /// <summary>Null until done, and when there is no such resource of that type.</summary>
    public object? Asset { get; private set; }
}
