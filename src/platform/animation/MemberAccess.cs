using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Vantor.Platform;

/// <summary>Reads and writes a component's field or property as four numbers, without boxing.</summary>
sealed record MemberAccess(Func<Component, Vector4> Read, Action<Component, Vector4> Write)
{
    static readonly ConcurrentDictionary<(Type Owner, string Name), MemberAccess?> known = new();

    /// <summary>None when the type has no such member that can be animated.</summary>
    public static MemberAccess? Of(Type owner, string name) => known.GetOrAdd((owner, name), Compile);

    static MemberAccess? Compile((Type Owner, string Name) key)
    {
        if (key.Owner.GetMember(key.Name) is not [(FieldInfo or PropertyInfo) and var info, ..])
            return null;

        ParameterExpression component = Expression.Parameter(typeof(Component));
        MemberExpression member = Expression.MakeMemberAccess(Expression.Convert(component, key.Owner), info);
        ParameterExpression value = Expression.Parameter(member.Type);
        Delegate get = Expression.Lambda(member, component).Compile();
        Expression assign = Expression.Block(typeof(void), Expression.Assign(member, value));
        Delegate set = Expression.Lambda(assign, component, value).Compile();

        return Converting<float>(number => new(number), numbers => numbers.X)
            ?? Converting<bool>(flag => new(flag ? 1 : 0), numbers => numbers.X >= 0.5f)
            ?? Converting<Vector2>(vector => vector.AsVector4(), numbers => numbers.AsVector2())
            ?? Converting<Vector3>(vector => vector.AsVector4(), numbers => numbers.AsVector3())
            ?? Converting<Color>(color => color.ToVector(), numbers => new(numbers.X, numbers.Y, numbers.Z, numbers.W));

        MemberAccess? Converting<T>(Func<T, Vector4> pack, Func<Vector4, T> unpack) =>
            get is Func<Component, T> read && set is Action<Component, T> write
                ? new(target => pack(read(target)), (target, numbers) => write(target, unpack(numbers)))
                : null;
    }
}
