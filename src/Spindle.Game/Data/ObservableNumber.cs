/*
 * Wraps a number so that listeners hear of its changes. The Value setter and Set share one path
 * that ignores an equal number, while SetWithoutNotify stores silently.
 */
namespace Spindle.Game.Data;

/// <summary>A stored number that tells its listeners when it changes; equality is exact.</summary>
public abstract class ObservableNumber<T> where T : struct, IEquatable<T>
{
    private T value;
    private Action<T>? onValueChange;

    protected ObservableNumber(T value)
    {
        this.value = value;
    }

    public T Value
    {
        get => value;
        set => Set(value);
    }

    public event Action<T> OnValueChange
    {
        add => onValueChange += value;
        remove => onValueChange -= value;
    }

    public void Set(T newValue)
    {
        if (newValue.Equals(value))
            return;
        // Stored before the listeners run, so one that reads Value sees the new number, and one
        // that sets the same number again stops at the equality test.
        value = newValue;
        onValueChange?.Invoke(newValue);
    }

    public void SetWithoutNotify(T newValue) => value = newValue;

    public static implicit operator T(ObservableNumber<T> number) => number.value;

    public override string ToString() => value.ToString() ?? string.Empty;
}
