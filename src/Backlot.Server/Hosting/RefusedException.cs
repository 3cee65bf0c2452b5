namespace Backlot.Server;

/// <summary>Ends a handler and answers its request with an error of this message.</summary>
internal sealed class RefusedException(string message) : Exception(message);
