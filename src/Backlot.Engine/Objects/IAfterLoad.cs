namespace Backlot.Engine;

/// <summary>For a component, record or asset that derives state from its authored fields.</summary>
public interface IAfterLoad
{
    /// <summary>Called when the resource that holds this has been loaded or this has been cloned, before any hook.</summary>
    void OnAfterLoad();
}
