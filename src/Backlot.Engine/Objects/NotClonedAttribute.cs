namespace Backlot.Engine;

/// <summary>Marks a public member as run-time state: in a clone it is as the constructor left it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotClonedAttribute : Attribute;
