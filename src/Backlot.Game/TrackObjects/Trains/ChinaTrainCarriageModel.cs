namespace Backlot.Game;

/// <summary>A length of carnival dragon, which rocks against its neighbours and may snap its jaw.</summary>
public sealed class ChinaTrainCarriageModel : TrainCarriageModel
{
    /// <summary>Yaws a second; it pitches and rolls twice as often.</summary>
    public float frequency = 1;

    /// <summary>The part that rocks.</summary>
    public required Transform dragonRoot;

    /// <summary>How far it rocks about each axis, in degrees.</summary>
    public Vector3 rotation;

    /// <summary>Angle of the jaw when most closed, in degrees.</summary>
    public float minMouthRot = -50;

    /// <summary>Angle of the jaw when most open, in degrees.</summary>
    public float maxMouthRot = 35;

    /// <summary>The jaw that snaps; null for a length without one.</summary>
    public Transform? dragonMouthRoot;

    /// <summary>The mouth's opening over time, from 0 to 1.</summary>
    public Curve mouthAnim = new();

    private float randMouthFrequency;
    private float time;
    private int carriageIndex;

    public override void OnPlacedInTrack(int index)
    {
        time = 0;
        carriageIndex = index;
        randMouthFrequency = frequency / 2 + Rng.Range(0, frequency);
    }

    public override void OnViewUpdate()
    {
        time += Time.Delta;
        float phase = carriageIndex % 2 * MathF.PI;
        float bob = MathF.Sin(phase + time * frequency * 2 * MathF.Tau);
        float sway = MathF.Sin(phase + time * frequency * MathF.Tau);
        dragonRoot.LocalRotation = Quaternion.Euler(bob * rotation.X, sway * rotation.Y, bob * rotation.Z);
        dragonMouthRoot?.LocalRotation =
            Quaternion.Euler(Maths.Lerp(minMouthRot, maxMouthRot, mouthAnim.Evaluate(randMouthFrequency * time)), 0, 0);
    }
}
