namespace Backlot.Game;

/// <summary>At each activation, turns its object by a random angle about each chosen axis.</summary>
public sealed class RandomInitialRotation : Behaviour
{
    /// <summary>Turns the object by a random angle about its x axis.</summary>
    public bool x;

    /// <summary>Turns the object by a random angle about its y axis.</summary>
    public bool y;

    /// <summary>Turns the object by a random angle about its z axis.</summary>
    public bool z;

    protected override void OnActivated() => Transform.LocalRotation *= Quaternion.Euler(Angle(x), Angle(y), Angle(z));

    private static float Angle(bool isChosen) => isChosen ? Rng.Range(0f, 360f) : 0;
}
