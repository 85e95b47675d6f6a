using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace TolvoEngine.Reflection;

/// <summary>
/// Compiled getters and setters of a component's public field or property, typed by the value a
/// tween carries and converted to the member's own type, so a tween touches no reflection per frame.
/// Built once per component type, member and value type.
/// </summary>
internal static class MemberAccessors
{
    private static readonly ConcurrentDictionary<(Type Owner, string Member, Type Value), object> cache = new();

    public static Accessor<T> Get<T>(Type owner, string member) =>
        (Accessor<T>)cache.GetOrAdd((owner, member, typeof(T)), static key => Build<T>(key.Owner, key.Member));

    private static Accessor<T> Build<T>(Type owner, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        MemberInfo? member = (MemberInfo?)owner.GetProperty(name, flags) ?? owner.GetField(name, flags);
        var memberType = member switch
        {
            PropertyInfo p when p.GetIndexParameters().Length == 0 => p.PropertyType,
            FieldInfo f => f.FieldType,
            _ => throw new MissingMemberException($"{owner.Name} has no public field or property '{name}'."),
        };
        var target = Expression.Parameter(typeof(object), "target");
        var typed = Expression.Convert(target, owner);

        Func<object, T>? getter = null;
        if (member is FieldInfo || ((PropertyInfo)member).GetMethod is { IsPublic: true })
        {
            var read = Expression.PropertyOrField(typed, name);
            getter = Expression.Lambda<Func<object, T>>(Convert(read, typeof(T), owner, name), target).Compile();
        }

        Action<object, T>? setter = null;
        var writable = member switch
        {
            FieldInfo f => !f.IsInitOnly && !f.IsLiteral,
            PropertyInfo p => p.SetMethod is { IsPublic: true },
            _ => false,
        };
        if (writable)
        {
            var value = Expression.Parameter(typeof(T), "value");
            var assign = Expression.Assign(Expression.PropertyOrField(typed, name), Convert(value, memberType, owner, name));
            setter = Expression.Lambda<Action<object, T>>(assign, target, value).Compile();
        }
        return new Accessor<T>($"{owner.Name}.{name}", getter, setter);
    }

    private static Expression Convert(Expression value, Type to, Type owner, string name)
    {
        var from = value.Type;
        if (from == to)
            return value;
        if (IsNumber(from) && IsNumber(to))
            return Expression.Convert(value, to);
        var method = typeof(ValueConversions).GetMethods(BindingFlags.Static | BindingFlags.Public)
            .FirstOrDefault(m => m.ReturnType == to && m.GetParameters() is { Length: 1 } p && p[0].ParameterType == from);
        if (method is null)
            throw new InvalidCastException($"{owner.Name}.{name} holds a {to.Name}; a {from.Name} cannot be converted to it.");
        return Expression.Call(method, value);
    }

    private static bool IsNumber(Type t) =>
        t == typeof(float) || t == typeof(double) || t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(decimal);
}
