namespace Spindle.Game.Core.Pool;

/// <summary>A plain pool for code that needs no asset: a factory, a reset on return and a stack.</summary>
public sealed class ObjectPool<T>
{
    private readonly Func<T> _factory;
    private readonly Action<T>? _reset;
    private readonly Stack<T> _pool = new();

    public ObjectPool(Func<T> factory, Action<T>? reset)
    {
        _factory = factory;
        _reset = reset;
    }

    public int Count => _pool.Count;

    public T Get() => _pool.Count > 0 ? _pool.Pop() : _factory();

    public void Release(T obj)
    {
        _reset?.Invoke(obj);
        _pool.Push(obj);
    }
}
