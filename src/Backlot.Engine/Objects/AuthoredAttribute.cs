namespace Backlot.Engine;

/// <summary>Makes a clone copy this non-public field, as it does public fields and settable auto-properties.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;
