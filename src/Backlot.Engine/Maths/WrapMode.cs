namespace Backlot.Engine;

/// <summary>What a curve, clip or state does past its end.</summary>
public enum WrapMode
{
    /// <summary>A curve holds its end value; an animation stops.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Holds the end value, and an animation goes on playing it.</summary>
    ClampForever,
}
