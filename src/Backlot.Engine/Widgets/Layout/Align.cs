namespace Backlot.Engine;

/// <summary>Where something sits along one axis. The start is the left or the top.</summary>
public enum Align { Start, Centre, End, Stretch }

internal enum Axis { X, Y }
