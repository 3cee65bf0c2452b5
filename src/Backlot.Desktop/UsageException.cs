namespace Backlot.Desktop;

/// <summary>The command line is wrong. The message is the one line to show.</summary>
public sealed class UsageException(string message) : Exception(message)
{
    public const int kExitCode = 2;
}
