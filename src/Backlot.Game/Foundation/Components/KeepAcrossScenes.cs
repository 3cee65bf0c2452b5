namespace Backlot.Game;

/// <summary>Lets its object outlive the loading of another scene.</summary>
public sealed class KeepAcrossScenes : Behaviour
{
    protected override void OnCreate() => Scene.KeepAcrossLoads(this);
}
