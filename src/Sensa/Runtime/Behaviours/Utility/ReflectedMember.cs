using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Serialization;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;

namespace Sensa;

/// <summary>
/// A public field or property of a component, named by the component's type name and the member's
/// name, on an object found from the player (its own object when the path is blank). Numbers and
/// vectors convert to the member's type on the way in and out. The accessors are compiled once when
/// the member is first bound, so reading and writing each frame neither reflects nor boxes.
/// </summary>
public sealed class ReflectedMember
{
    public SceneObjectReference target = new() { referenceType = ReferenceType.Path };

    /// <summary>The component's type name (or full name).</summary>
    public string component = "";

    /// <summary>The field or property.</summary>
    public string member = "";

    [JsonIgnore]
    private Component? bound;
    private Type? boundType;
    private MemberInfo? info;
    private Delegate? getter;
    private Delegate? setter;
    private bool warned;

    /// <summary>The component bound last; null until a bind found it.</summary>
    [JsonIgnore]
    public Component? BoundComponent => bound is { IsAlive: true } ? bound : null;

    /// <summary>Finds the component and member again when the bound one is gone; false when there is none.</summary>
    public bool Bind(Transform? root)
    {
        if (bound is { IsAlive: true })
            return true;
        bound = null;
        var go = target.GetSceneObjectFromPath(root);
        if (go is null)
            return false;
        foreach (var c in go.GetComponents<Component>())
        {
            var type = c.GetType();
            if (type.Name != component && type.FullName != component)
                continue;
            if (boundType != type)
            {
                boundType = type;
                info = FindMember(type, member);
                getter = null;
                setter = null;
            }
            if (info is null)
            {
                WarnOnce($"Sensa: {type.Name} has no public field or property '{member}'.");
                return false;
            }
            bound = c;
            return true;
        }
        return false;
    }

    public float GetFloat(Transform? root) => Read<float>(root);

    public Vector2 GetVector2(Transform? root) => Read<Vector2>(root);

    public Vector3 GetVector3(Transform? root) => Read<Vector3>(root);

    public void Set(Transform? root, float value) => Write(root, value);

    public void Set(Transform? root, Vector2 value) => Write(root, value);

    public void Set(Transform? root, Vector3 value) => Write(root, value);

    /// <summary>Forgets the bound component, so a copied action binds its own.</summary>
    internal ReflectedMember Copy() => new() { target = (SceneObjectReference)target.Copy(), component = component, member = member };

    private T Read<T>(Transform? root)
    {
        if (!Bind(root))
            return default!;
        getter ??= Compile<T>(getterOf: true);
        return getter is Func<object, T> get ? get(bound!) : default!;
    }

    private void Write<T>(Transform? root, T value)
    {
        if (!Bind(root))
            return;
        setter ??= Compile<T>(getterOf: false);
        if (setter is Action<object, T> set)
            set(bound!, value);
    }

    private Delegate? Compile<T>(bool getterOf)
    {
        var memberType = info switch
        {
            FieldInfo f => f.FieldType,
            PropertyInfo p => p.PropertyType,
            _ => null,
        };
        if (memberType is null || boundType is null)
            return null;
        var instance = Expression.Parameter(typeof(object), "instance");
        var typed = Expression.Convert(instance, boundType);
        var access = Expression.MakeMemberAccess(typed, info!);
        if (getterOf)
        {
            if (info is PropertyInfo { CanRead: false })
                return Refuse<T>("cannot be read");
            var read = Convert(access, memberType, typeof(T));
            return read is null ? Refuse<T>($"is a {memberType.Name}") : Expression.Lambda<Func<object, T>>(read, instance).Compile();
        }
        if (info is PropertyInfo { CanWrite: false } || info is FieldInfo { IsInitOnly: true })
            return Refuse<T>("cannot be written");
        var value = Expression.Parameter(typeof(T), "value");
        var converted = Convert(value, typeof(T), memberType);
        if (converted is null)
            return Refuse<T>($"is a {memberType.Name}");
        return Expression.Lambda<Action<object, T>>(Expression.Assign(access, converted), instance, value).Compile();
    }

    private Delegate? Refuse<T>(string why)
    {
        WarnOnce($"Sensa: {boundType?.Name}.{member} {why}; it cannot be driven as a {typeof(T).Name}.");
        return null;
    }

    private void WarnOnce(string message)
    {
        if (warned)
            return;
        warned = true;
        Log.Warning(message);
    }

    private static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        return (MemberInfo?)type.GetField(name, flags) ?? type.GetProperty(name, flags);
    }

    private static bool IsNumber(Type t) =>
        t == typeof(float) || t == typeof(double) || t == typeof(int) || t == typeof(long) || t == typeof(short)
        || t == typeof(byte) || t == typeof(uint) || t == typeof(decimal);

    /// <summary>An expression turning <paramref name="value"/> of type <paramref name="from"/> into <paramref name="to"/>; null when they do not convert.</summary>
    private static Expression? Convert(Expression value, Type from, Type to)
    {
        if (from == to)
            return value;
        if (IsNumber(from) && IsNumber(to))
            return Expression.Convert(value, to);
        var name = $"{VectorName(from)}To{VectorName(to)}";
        var method = typeof(ReflectedMember).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static);
        return method is null ? null : Expression.Call(method, value);
    }

    private static string VectorName(Type t) =>
        t == typeof(Vector2) ? "V2" : t == typeof(Vector3) ? "V3" : t == typeof(Vector4) ? "V4" : "?";

    private static Vector3 V2ToV3(Vector2 v) => new(v, 0f);

    private static Vector4 V2ToV4(Vector2 v) => new(v, 0f, 0f);

    private static Vector2 V3ToV2(Vector3 v) => new(v.X, v.Y);

    private static Vector4 V3ToV4(Vector3 v) => new(v, 0f);

    private static Vector2 V4ToV2(Vector4 v) => new(v.X, v.Y);

    private static Vector3 V4ToV3(Vector4 v) => new(v.X, v.Y, v.Z);
}
