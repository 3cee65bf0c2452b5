namespace Backlot.Game;

/// <summary>An authoring marker that removes itself when the game runs.</summary>
public sealed class TweenHelper : Behaviour
{
    protected override void OnCreate() => Destroy();
}
