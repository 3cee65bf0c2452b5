namespace Backlot.Game;

/// <summary>Relays a double click on its widget.</summary>
public sealed class DoubleClick : Behaviour, IPointerHandler
{
    /// <summary>Called on a double click; null for nothing.</summary>
    public Action? DoubleClickResponse;

    public void OnDoubleClick() => DoubleClickResponse?.Invoke();
}
