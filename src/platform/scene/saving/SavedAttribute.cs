namespace Vantor.Platform;

/// <summary>Marks a private field or a property as authored data, like a public field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute : Attribute;
