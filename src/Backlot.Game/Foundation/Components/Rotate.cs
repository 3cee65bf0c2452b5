namespace Backlot.Game;

/// <summary>Spins its object at a constant rate.</summary>
public sealed class Rotate : Behaviour
{
    /// <summary>Degrees a second about the object's own axes.</summary>
    public Vector3 rotateSpeed;

    protected override void Tick() => Transform.LocalRotation *= Quaternion.Euler(rotateSpeed * Time.Delta);
}
