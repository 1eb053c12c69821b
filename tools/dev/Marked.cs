using System.Reflection;

namespace Vantor.Dev;

/// <summary>Names a static method for <see cref="Marked"/> to find.</summary>
[AttributeUsage(AttributeTargets.Method)]
abstract class MarkAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Finds the static methods that carry an attribute, so that each area keeps its own beside its subject.</summary>
static class Marked
{
    const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static List<(TMark Mark, TMethod Method)> Methods<TMark, TMethod>()
        where TMark : MarkAttribute
        where TMethod : Delegate =>
        [
            .. from type in typeof(Marked).Assembly.GetTypes()
            from method in type.GetMethods(Static)
            from mark in method.GetCustomAttributes<TMark>()
            select (mark, method.CreateDelegate<TMethod>()),
        ];
}
