namespace Backlot.Engine;

/// <summary>Exponential easing that comes out the same at any frame rate.</summary>
internal static class Damping
{
    // Momentum is a distance per step; at this rate a list leaves the hand at about the hand's speed.
    private const float kStepsPerSecond = 40;

    /// <summary>The share of the remaining way to cover in this time.</summary>
    public static float Fraction(float strength, float seconds) => 1 - MathF.Exp(-strength * seconds);

    /// <summary>Slows a momentum and answers how far it carried meanwhile.</summary>
    public static Vector3 Step(ref Vector3 momentum, float strength, float seconds)
    {
        var spent = momentum * Fraction(strength, seconds);
        momentum -= spent;
        return spent * (kStepsPerSecond / strength);
    }
}
