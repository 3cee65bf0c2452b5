/*
 * Checks the shape of an e-mail address against a compiled-in pattern, and separately draws a name
 * from a fixed list; neither keeps state between calls.
 */
using System.Text.RegularExpressions;

namespace Backlot.Game;

/// <summary>Checks an e-mail address and offers a street name for a player.</summary>
public static partial class AccountExtensions
{
    /// <summary>Street names offered to a player.</summary>
    public static readonly string[] names =
    [
        "Nutmeg", "Toepoke", "Rabona", "Curler", "Volley", "Scissors", "Header", "Panenka", "Chipper", "Stepover",
        "Backheel", "Trickster", "Dribbler", "Slider", "Sweeper", "Winger", "Poacher", "Target", "Keeper", "Libero",
        "Playmaker", "Flicker", "Rocket", "Thunder", "Lightning", "Blitz", "Dazzler", "Juggler", "Skipper", "Dasher",
        "Zigzag", "Bender", "Lobster", "Spinner", "Hotshot", "Screamer", "Tekkers", "Jinx", "Bolt", "Dynamo", "Maverick",
        "Gaffer", "Wonderkid",
    ];

    /// <summary>
    /// Null must be turned away first, since matching it would throw. Nothing is trimmed, so a
    /// leading space fails.
    /// </summary>
    public static bool IsValidEmailAddress(string? text) => !string.IsNullOrEmpty(text) && EmailAddress().IsMatch(text);

    /// <summary>
    /// The upper bound is exclusive, so every index fits; repeated calls may return the same name.
    /// </summary>
    public static string GetRandomName() => names[Random.Shared.Next(names.Length)];

    [GeneratedRegex("""^(?!\.)("([^"\r\\]|\\["\r\\])*"|([-a-z0-9!#$%&'*+/=?^_`{|}~]|(?<!\.)\.)*)(?<!\.)@[a-z0-9][\w\.-]*[a-z0-9]\.[a-z][a-z\.]*[a-z]$""",
        RegexOptions.IgnoreCase)]
    private static partial Regex EmailAddress();
}
