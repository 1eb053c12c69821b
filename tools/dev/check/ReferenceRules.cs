/*
 * Finds fields left empty and bindings that cannot be called in the built content, and words them
 * as faults for the check command.
 */
using System.Reflection;

namespace Vantor.Dev;

static class ReferenceRules
{
    /// <summary>An authored field that is not declared nullable must have been given a value.</summary>
    [ContentRule("references")]
    static IEnumerable<string> EmptyFields()
    {
        // Reads the nullable annotations, which a field's type alone does not show for references.
        // A field without annotations reads as Unknown and passes. Grouping gives one line per
        // type and member, naming the first owner.
        var nullability = new NullabilityInfoContext();
        return from owner in BuiltContent.All<object>()
            where owner is Component or Asset
            from member in SavedType.Of(owner.GetType()).Members
            where
                member.Info is FieldInfo field
                && member.Get(owner) is null
                && nullability.Create(field).ReadState == NullabilityState.NotNull
            group owner by $"{owner.GetType().Name}.{member.Name}" into owners
            select $"{owners.Key} is empty in {owners.First()}";
    }

    [ContentRule("bindings")]
    static IEnumerable<string> DeadBindings() =>
        BuiltContent.All<Binding>().Where(binding => !binding.IsSound).Select(binding => $"{binding} cannot be called");
}
