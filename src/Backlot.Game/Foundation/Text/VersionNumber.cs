/*
 * Splits the text at its dots into integers once, in the constructor, and keeps the original text
 * for display and for conversion back to string. The comparison operators and Equals all go
 * through Compare, which weighs the integers, or answers InvalidResponseMode when either side
 * failed to parse. The implicit conversions let plain strings stand in for versions.
 */
namespace Backlot.Game;

/// <summary>A dotted version, compared number by number; a prefix is lower, so 1.0 comes before 1.0.0.</summary>
public sealed class VersionNumber
{
    private readonly string m_VersionString;
    private readonly int[] m_Components;

    public VersionNumber(string? text)
    {
        // Null or empty text thus becomes the valid version 0 and is not reported as an error.
        m_VersionString = string.IsNullOrEmpty(text) ? "0" : text;
        string[] parts = m_VersionString.Split('.');
        m_Components = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (int.TryParse(parts[i], CultureInfo.InvariantCulture, out m_Components[i]))
                continue;
            // The loop goes on after a bad component, so each one is logged: "1.x.y" gives two
            // errors.
            IsValid = false;
            Log.Error($"Format Exception: Unable to parse component {parts[i]} of version number string {m_VersionString}");
        }
    }

    /// <summary>How two versions compare.</summary>
    public enum FallbackResult { GreaterThan, LessThan, EqualTo }

    /// <summary>The outcome of every comparison that involves an invalid version.</summary>
    public static FallbackResult InvalidResponseMode { get; set; } = FallbackResult.EqualTo;

    public bool IsValid { get; } = true;

    public static implicit operator VersionNumber(string? text) => new(text);

    public static implicit operator string(VersionNumber version) => version.m_VersionString;

    public static bool operator <(VersionNumber a, VersionNumber b) => Compare(a, b) == FallbackResult.LessThan;

    public static bool operator >(VersionNumber a, VersionNumber b) => Compare(a, b) == FallbackResult.GreaterThan;

    public static bool operator ==(VersionNumber a, VersionNumber b) => Compare(a, b) == FallbackResult.EqualTo;

    public static bool operator !=(VersionNumber a, VersionNumber b) => !(a == b);

    /// <summary>
    /// The strings become versions through the implicit conversion, and the first failing check
    /// ends the run with false.
    /// </summary>
    public static bool RunVersioNumberTests() =>
        _RunTest("1.0.0", "2.0.0") && _RunTest("1.0.0", "1.1.0") && _RunTest("1.0.0", "1.0.1") && _RunTest("1.0", "1.0.0.1")
        && _RunTest("1.0.0", "2.0") && new VersionNumber("1.0") == new VersionNumber("1.0");

    public override bool Equals(object? other) => other is VersionNumber version && this == version;

    /// <summary>
    /// Hashes the numbers and not the text, because "1.0" and "1.00" are equal and must share a
    /// hash code.
    /// </summary>
    public override int GetHashCode() => m_Components.Aggregate(0, HashCode.Combine);

    public override string ToString() => m_VersionString;

    private static bool _RunTest(VersionNumber previous, VersionNumber next) =>
        previous < next && next > previous && previous != next;

    /// <summary>
    /// The first differing number decides, so 1.10 is greater than 1.9, which a comparison of the
    /// texts would reverse.
    /// </summary>
    private static FallbackResult Compare(VersionNumber a, VersionNumber b) =>
        !a.IsValid || !b.IsValid
            ? InvalidResponseMode
            : a.m_Components.SequenceCompareTo(b.m_Components) switch
            {
                < 0 => FallbackResult.LessThan,
                > 0 => FallbackResult.GreaterThan,
                _ => FallbackResult.EqualTo,
            };
}
