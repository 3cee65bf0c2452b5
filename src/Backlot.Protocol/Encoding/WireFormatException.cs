namespace Backlot.Protocol;

/// <summary>A value that can't be read into the field it was sent for.</summary>
public sealed class WireFormatException(string message) : FormatException(message);
