namespace Backlot.Engine;

/// <summary>Keeps its object on the ground under the main camera, so that what it shows never comes nearer.</summary>
public sealed class Backdrop : Behaviour
{
    protected override void OnActivated() => Camera.PreCull += Follow;

    protected override void OnDeactivated() => Camera.PreCull -= Follow;

    private void Follow(Camera camera)
    {
        if (camera == Camera.Main)
            Transform.Position = camera.Transform.Position with { Y = 0 };
    }
}
