namespace Backlot.Game;

/// <summary>A fault in authored content.</summary>
public class ValidationException(string message, object? source = null, ValidationException? inner = null)
    : Exception(message, inner)
{
    /// <summary>The object, component or asset at fault.</summary>
    public object? sourceObject { get; set; } = source;

    public ValidationException? innerValidationException => InnerException as ValidationException;
}
