/*
 * Converts loosely typed JSON values to an array of one element type, keeping length and order:
 * each element goes through Convert, which turns an unusable one into the default and logs a
 * warning unless it is null.
 */
namespace Backlot.Game;

/// <summary>Turns lists of parsed JSON into typed arrays.</summary>
public static class ArrayUtils
{
    [return: NotNullIfNotNull(nameof(values))]
    public static T?[]? ConvertArray<T>(IEnumerable<object?>? values) => values?.Select(Convert<T>).ToArray();

    private static T? Convert<T>(object? value)
    {
        // A long outside the int range skips this branch when T is int, so 3000000000 ends as a
        // warning and 0 rather than a wrapped number.
        if (value is long number && (number is >= int.MinValue and <= int.MaxValue || !IsInt<T>()))
            return FromLong<T>(number);
        if (value is T converted)
            return converted;
        if (value is not null)
            Log.Warning($"Could not cast {value}");
        return default;
    }

    private static bool IsInt<T>() => CodeOf<T>() == TypeCode.Int32;

    // A nullable T, such as float?, keeps absent elements absent.
    private static TypeCode CodeOf<T>() => Type.GetTypeCode(Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T));

    /// <summary>
    /// The cast to object makes every arm box its own type; otherwise all would widen to double,
    /// and unboxing to int would throw.
    /// </summary>
    private static T FromLong<T>(long number) => (T)(CodeOf<T>() switch
    {
        TypeCode.Int32 => (object)(int)number,
        TypeCode.Single => (float)number,
        TypeCode.Double => (double)number,
        TypeCode.Int64 => number,
        _ =>
            throw new InvalidCastException("Casting from long to anything other than int, float, double or long is not allowed."),
    });
}
