namespace Backlot.Game;

/// <summary>Turns lists of parsed JSON into typed arrays.</summary>
public static class ArrayUtils
{
    [return: NotNullIfNotNull(nameof(values))]
    public static T?[]? ConvertArray<T>(IEnumerable<object?>? values) => values?.Select(Convert<T>).ToArray();

    private static T? Convert<T>(object? value)
    {
        if (value is long number)
            return FromLong<T>(number);
        if (value is T converted)
            return converted;
        if (value is not null)
            Log.Warning($"Could not cast {value}");
        return default;
    }

    // A nullable T, such as float?, keeps absent elements absent.
    private static T FromLong<T>(long number) => (T)(Type.GetTypeCode(Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T)) switch
    {
        TypeCode.Int32 => (object)unchecked((int)number),
        TypeCode.Single => (float)number,
        TypeCode.Double => (double)number,
        TypeCode.Int64 => number,
        _ =>
            throw new InvalidCastException("Casting from long to anything other than int, float, double or long is not allowed."),
    });
}
