/*
 * Reads and writes one field or property through reflection, so callers need not know which of the
 * two it is.
 */
using System.Reflection;

namespace Vantor.Platform;

/// <summary>One field or property of authored data.</summary>
public sealed class SavedMember(MemberInfo member)
{
    public string Name => member.Name;
    public MemberInfo Info => member;
    public Type Type { get; } = (member as FieldInfo)?.FieldType ?? ((PropertyInfo)member).PropertyType;

    public object? Get(object owner) =>
        member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    /// <summary>
    /// For a struct, the owner must be its boxed copy: the write changes that box, not the variable
    /// it came from.
    /// </summary>
    public void Set(object owner, object? value)
    {
        if (member is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)member).SetValue(owner, value);
    }
}
