namespace Backlot.Engine;

/// <summary>A point on a <see cref="Curve"/> with its slopes. An infinite slope makes that span a step.</summary>
public record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);
