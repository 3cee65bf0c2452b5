/*
 * Turns command line arguments into an immutable record, or throws a UsageException whose message
 * is meant for the user. Parse takes the arguments from a queue one by one, and an option that
 * needs a value takes the next one from the same queue. Combinations that contradict each other
 * are refused only once everything has been read, so the order of options doesn't matter.
 */
namespace Backlot.Desktop;

/// <summary>What the command line asks of the game.</summary>
public sealed record Options
{
    public const string kUsage = """
        Backlot Goal Deluxe

          --data-dir DIR   keep saves and the log in DIR
          --server URL     use this backend instead of the built-in one
          --offline        play without any backend
          --size WxH       the window's size (at first 1280x720, then as it was last left)
          --fullscreen     start in full screen; F11 or Alt+Enter switches between the two
          --background     keep playing when the window loses focus
          --guides         draw the track's authoring guides over the game (also a switch on
                           the debug console's user page)
          --develop        a development start: the debug console stays on (Alt+0 opens
                           it) and its user page opens the windows of the game's state, popups
                           and track
          --shirt-editor   open the tool that places the flags on the shirts, in place of the game;
                           it saves no player data
          --help           show this
        """;

    /// <summary>
    /// Both limits are inclusive and hold for width and height separately.
    /// </summary>
    private const int kSmallestSide = 240;
    private const int kLargestSide = 8192;

    public string DataDir { get; init; } = DataFolder.DefaultPath;
    /// <summary>
    /// Null when not given, which Parse relies on to detect a clash with --offline.
    /// </summary>
    public string? Server { get; init; }
    public bool Offline { get; init; }
    public static readonly (int Width, int Height) DefaultSize = (1280, 720);

    /// <summary>None when not given: the window then opens as it was left.</summary>
    public (int Width, int Height)? Size { get; init; }

    public bool FullScreen { get; init; }
    public bool Background { get; init; }
    public bool Guides { get; init; }
    public bool Develop { get; init; }
    public bool ShirtEditor { get; init; }
    public bool Help { get; init; }

    /// <exception cref="UsageException">An option is unknown, or its value is missing or wrong.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var (options, rest) = (new Options(), new Queue<string>(arguments));
        while (rest.TryDequeue(out string? name))
        {
            // Each option replaces the record with a changed copy, so when one is repeated the
            // last value stands.
            options = name switch
            {
                "--data-dir" => options with { DataDir = ValueOf(name) },
                "--server" => options with { Server = ParseServer(ValueOf(name)) },
                "--offline" => options with { Offline = true },
                "--size" => options with { Size = ParseSize(ValueOf(name)) },
                "--fullscreen" => options with { FullScreen = true },
                "--background" => options with { Background = true },
                "--guides" => options with { Guides = true },
                "--develop" => options with { Develop = true },
                "--shirt-editor" => options with { ShirtEditor = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new UsageException($"Unknown option {name}; --help lists the options."),
            };
        }
        // These checks also apply when help is asked for: --help --offline with a --server still
        // throws.
        return options is { Offline: true, Server: not null }
            ? throw new UsageException("--offline and --server can't be used together.")
            : options is { FullScreen: true, Size: not null }
            ? throw new UsageException("--fullscreen and --size can't be used together.")
            : options;

        // Takes the next argument as the value. A missing or empty one is refused, and so is one
        // that starts with two dashes: in "--size --offline" the second word is reported as a
        // missing value rather than taken as a size.
        string ValueOf(string name) =>
            rest.TryDequeue(out string? value) && value != "" && !value.StartsWith("--", StringComparison.Ordinal)
                ? value
                : throw new UsageException($"{name} needs a value; --help lists the options.");
    }

    public static bool IsSide(int side) => side is >= kSmallestSide and <= kLargestSide;

    /// <summary>
    /// Accepts exactly two numbers around a small x: "1280x720" gives (1280, 720), while "1280X720"
    /// has one part and "1280x720x2" three, and both throw.
    /// </summary>
    public static (int Width, int Height) ParseSize(string text)
    {
        // NumberStyles.None allows digits alone, so "+800", "-800" and " 800" fail, as does a
        // number too large for an int. The invariant culture keeps the user's language settings
        // out of it.
        static bool IsSideIn(string digits, out int side) =>
            int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out side) && IsSide(side);

        return text.Split('x') is [var across, var down] && IsSideIn(across, out int width) && IsSideIn(down, out int height)
            ? (width, height)
            : throw new UsageException($"--size needs WxH, each from {kSmallestSide} to {kLargestSide}; not {text}.");
    }

    /// <summary>
    /// Returns the address exactly as it was typed; it is checked here so that a bad one stops the
    /// start with a usage message.
    /// </summary>
    private static string ParseServer(string text) =>
        Links.IsWebAddress(text) ? text : throw new UsageException($"--server needs an http or https address; not {text}.");
}
