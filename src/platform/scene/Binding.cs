using System.Reflection;

namespace Vantor.Platform;

/// <summary>A call to a public method of a component, held as data so that a bundle can store it.</summary>
public sealed class Binding
{
    public Component? target;
    public string method = "";

    /// <summary>The fixed argument in its invariant text form, or null when the caller supplies it or there is none.</summary>
    public string? argument;

    /// <summary>True when the target has the method, with or without one parameter.</summary>
    public bool IsSound => Resolve(argument is null ? 0 : 1) is not null || Resolve(1) is not null;

    public static Binding To(Action call) => Of(call);

    /// <summary>A call that gets its argument from the control that makes it.</summary>
    public static Binding To<T>(Action<T> call) => Of(call);

    /// <summary>A call with a fixed number, flag, text or enumeration value.</summary>
    public static Binding To<T>(Action<T> call, T argument)
        where T : IConvertible
    {
        Binding binding = Of(call);
        binding.argument = argument.ToString(CultureInfo.InvariantCulture);
        return binding;
    }

    public void Invoke() => Call(null);

    /// <summary>Makes the call, passing a value on if the method takes one and no argument is fixed.</summary>
    public void Invoke<T>(T value)
        where T : notnull => Call(value);

    public override string ToString() => $"{target?.GetType().Name}.{method}({argument})";

    static Binding Of(Delegate call) =>
        call is { Target: Component component, Method.IsPublic: true }
            ? new Binding { target = component, method = call.Method.Name }
            : throw new ArgumentException($"{call.Method.Name} is not a public method of a component.", nameof(call));

    void Call(object? value)
    {
        if (!target.Exists())
            return;

        Log.Guard(() =>
        {
            MethodInfo found =
                (argument is null && value is null ? null : Resolve(1))
                ?? Resolve(0)
                ?? throw new MissingMethodException(ToString());
            object?[] arguments =
            [
                .. found.GetParameters().Select(p => argument is null ? value : Parse(p.ParameterType)),
            ];
            found.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        });
    }

    object Parse(Type type) =>
        type.IsEnum ? Enum.Parse(type, argument!) : Convert.ChangeType(argument!, type, CultureInfo.InvariantCulture);

    MethodInfo? Resolve(int parameterCount) =>
        target
            ?.GetType()
            .GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(found => found.Name == method && found.GetParameters().Length == parameterCount);
}
