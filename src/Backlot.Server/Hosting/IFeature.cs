namespace Backlot.Server;

/// <summary>A group of request handlers. Those that write run one at a time, so what only they touch needs no lock.</summary>
internal interface IFeature
{
    void AddHandlers(Router router);
}
