namespace TolvoEngine.Reflection;

/// <summary>A compiled getter and setter of one member, typed by the tweened value.</summary>
internal sealed class Accessor<T>
{
    private readonly string label;
    private readonly Func<object, T>? getter;
    private readonly Action<object, T>? setter;

    public Accessor(string label, Func<object, T>? getter, Action<object, T>? setter)
    {
        this.label = label;
        this.getter = getter;
        this.setter = setter;
    }

    public T Read(object target) => getter is not null ? getter(target) : throw new InvalidOperationException($"{label} cannot be read.");

    public void Write(object target, T value)
    {
        if (setter is null)
            throw new InvalidOperationException($"{label} cannot be written.");
        setter(target, value);
    }
}
