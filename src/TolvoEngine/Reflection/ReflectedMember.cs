using Spindle.Host.Scenes;

namespace TolvoEngine.Reflection;

/// <summary>
/// Names a public field or property of a component on a target object: <see cref="target"/>, the
/// component's type name (<see cref="component"/>, short or full) and the member's name. Reads the
/// member and writes values converted to its type, through compiled accessors.
/// </summary>
public sealed class ReflectedMember
{
    public GameObject? target;

    public string component = string.Empty;

    public string member = string.Empty;

    private GameObject? resolvedFor;
    private string? resolvedName;
    private Component? resolved;
    private object? accessor;
    private Type? accessorOwner;
    private string? accessorMember;

    public ReflectedMember()
    {
    }

    public ReflectedMember(Component component, string member)
    {
        ArgumentNullException.ThrowIfNull(component);
        target = component.GameObject;
        this.component = component.GetType().FullName ?? component.GetType().Name;
        this.member = member;
    }

    /// <summary>Whether the named component is there (alive) to read and write.</summary>
    public bool HasTarget => Resolve() is not null;

    public T GetValue<T>()
    {
        var c = Resolve() ?? throw new InvalidOperationException($"No component '{component}' on the member's target.");
        return AccessorFor<T>(c).Read(c);
    }

    public void SetValue<T>(T value)
    {
        var c = Resolve() ?? throw new InvalidOperationException($"No component '{component}' on the member's target.");
        AccessorFor<T>(c).Write(c, value);
    }

    internal ReflectedMember CloneFor(Runtime.CopiedTree tree) => new()
    {
        target = tree.Map(target),
        component = component,
        member = member,
    };

    private Accessor<T> AccessorFor<T>(Component c)
    {
        var owner = c.GetType();
        if (accessor is Accessor<T> known && accessorOwner == owner && ReferenceEquals(accessorMember, member))
            return known;
        var built = MemberAccessors.Get<T>(owner, member);
        accessor = built;
        accessorOwner = owner;
        accessorMember = member;
        return built;
    }

    private Component? Resolve()
    {
        if (target is null || !target.IsAlive)
            return null;
        if (resolved is { IsAlive: true } && ReferenceEquals(resolvedFor, target) && ReferenceEquals(resolvedName, component) && resolved.GameObject == target)
            return resolved;
        resolvedFor = target;
        resolvedName = component;
        resolved = null;
        foreach (var c in target.GetComponents<Component>())
        {
            var type = c.GetType();
            if (type.Name == component || type.FullName == component)
            {
                resolved = c;
                break;
            }
        }
        return resolved;
    }
}
