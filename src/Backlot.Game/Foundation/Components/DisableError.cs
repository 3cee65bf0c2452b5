namespace Backlot.Game;

/// <summary>Switches its object back on whenever something switches it off.</summary>
public sealed class DisableError : Behaviour
{
    protected override void OnDeactivated()
    {
        if (Object.Exists())
            Object.SetActive(true);
    }
}
