namespace Backlot.Server;

/// <summary>Turns a writing batch away, nothing of it done, because the writer's queue is too long to join.</summary>
internal sealed class BusyException() : Exception("The server is busy: the batch was not run, and may be sent again later.");
