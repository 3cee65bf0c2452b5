namespace Backlot.Game;

/// <summary>Shows an enumeration field as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute(Type type) : Attribute
{
    public Type propType { get; } = type;
}

/// <summary>Shows a field without letting it be edited.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;

/// <summary>Gives a field a help text.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TooltipAttribute(string help) : Attribute
{
    public string text { get; } = help;
}

/// <summary>Shows a fixed-point field as a decimal number.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FxMathFloat : Attribute;

/// <summary>Shows a fixed-point field as a slider.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FxMathRange(float left, float right) : Attribute
{
    public float leftValue { get; } = left;

    public float rightValue { get; } = right;
}
