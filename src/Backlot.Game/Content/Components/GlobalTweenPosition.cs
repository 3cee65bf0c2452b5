namespace Backlot.Game;

/// <summary>Moves things to and fro by the real time since the start, so that all with the same curve keep in step.</summary>
public sealed class GlobalTweenPosition : Behaviour
{
    /// <summary>Local position at the curve's value 0, in metres.</summary>
    public Vector3 Start;

    /// <summary>Local position at the curve's value 1, in metres.</summary>
    public Vector3 End;

    /// <summary>None for the object itself.</summary>
    public Transform[]? Targets;

    /// <summary>A looping curve from 0 (at the start) to 1 (at the end).</summary>
    public required Curve AnimCurve;

    protected override void OnCreate() => Targets ??= [Transform];

    protected override void Tick()
    {
        var position = Vector3.Lerp(Start, End, AnimCurve.Evaluate(Time.RealSinceStart));
        foreach (var target in Targets ?? [])
            target.LocalPosition = position;
    }
}
