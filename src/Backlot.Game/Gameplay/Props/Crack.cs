namespace Backlot.Game;

/// <summary>Gives a crack in the screen a new size and angle each time it shows.</summary>
public sealed class Crack : Behaviour
{
    protected override void OnActivated()
    {
        Transform.LocalScale = Vector3.One * Rng.Range(1.5f, 3f);
        Transform.LocalRotation = Quaternion.Euler(0, 180, Rng.Range(0f, 360f));
    }
}
