namespace Vantor.Platform;

/// <summary>Marks a public field, or every field of a type, as state that is neither stored nor copied.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class RunTimeOnlyAttribute : Attribute;
