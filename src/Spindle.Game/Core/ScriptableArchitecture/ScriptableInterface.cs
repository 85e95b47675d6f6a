namespace Spindle.Game.Core.ScriptableArchitecture;

/// <summary>Holds one registered implementation of <typeparamref name="T"/> for components that cannot reference it.</summary>
public class ScriptableInterface<T> : ScriptableBase where T : class
{
    private T? instance;
    private Action? onRegister;

    public event Action OnRegister
    {
        add => onRegister += value;
        remove => onRegister -= value;
    }

    public void Register(T value)
    {
        instance = value;
        onRegister?.Invoke();
    }

    public void Unregister() => instance = null;

    public T? Get() => instance;
}
