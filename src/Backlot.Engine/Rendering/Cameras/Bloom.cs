namespace Backlot.Engine;

/// <summary>On a camera's object: lets bright things bleed light, where the quality level allows.</summary>
public sealed class Bloom : Behaviour
{
    /// <summary>The brightness, from 0 to 1, above which a colour starts to bleed.</summary>
    public float Threshold = 0.8f;

    /// <summary>How strongly the bright parts bleed, from 0 upwards.</summary>
    public float Intensity = 0.5f;
}
