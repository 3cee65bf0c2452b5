namespace Backlot.Game;

/// <summary>When a spline of the track's geometry draws its guide.</summary>
public enum SplineGuideMode { Never, WhenSelected, Always }
