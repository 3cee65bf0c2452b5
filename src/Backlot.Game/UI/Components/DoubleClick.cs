namespace Backlot.Game;

/// <summary>Relays a double click on its widget.</summary>
public sealed class DoubleClick : Behaviour, IPointerHandler
{
    public Action? DoubleClickResponse;

    public void OnDoubleClick() => DoubleClickResponse?.Invoke();
}
