namespace Backlot.Protocol;

/// <summary>What the messages need from the program that uses them.</summary>
public static class WireHost
{
    public static Action<string>? Log { get; set; }

    /// <summary>Hears of sloppy documents, such as missing members. Only authoring tools listen.</summary>
    public static Action<string>? EditorWarning { get; set; }

    public static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;
}
