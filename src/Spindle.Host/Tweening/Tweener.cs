using Spindle.Host.Scenes;

namespace Spindle.Host.Tweening;

/// <summary>A tween of one value from its start to an end, through a getter and a setter or a transform property.</summary>
public abstract class Tweener<T> : Tween where T : struct
{
    internal Func<T>? getter;
    internal Action<T>? setter;
    internal Transform? bound;
    internal TweenProperty property;
    internal T startValue;
    internal T endValue;
    internal bool isFrom;

    internal override bool IsSequence => false;

    public T StartValue => startValue;

    public T EndValue => endValue;

    /// <summary>Plays from <paramref name="value"/> to the current value; the target jumps there now.</summary>
    public Tweener<T> From(T value)
    {
        if (started)
            return this;
        endValue = Read();
        startValue = value;
        isFrom = true;
        Write(value);
        return this;
    }

    /// <summary>Plays from the end value given at creation back to the current value.</summary>
    public Tweener<T> From() => From(endValue);

    internal void Setup(Func<T>? get, Action<T>? set, Transform? transform, TweenProperty prop, T end, float seconds)
    {
        getter = get;
        setter = set;
        bound = transform;
        property = prop;
        endValue = end;
        duration = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        if (transform is not null)
            target = transform;
    }

    internal override void Startup()
    {
        if (isFrom)
            return;
        startValue = Read();
        if (isRelative)
            endValue = Add(startValue, endValue);
        else
            endValue = AdjustEnd(startValue, endValue);
    }

    internal override void Apply(float progress, int loop)
    {
        if (TargetIsGone)
            return;
        Write(Lerp(startValue, endValue, Evaluate(progress)));
    }

    internal override void Rewind()
    {
        if (started && !TargetIsGone)
            Write(Lerp(startValue, endValue, Evaluate(0f)));
    }

    protected abstract T Lerp(T from, T to, float t);

    protected abstract T Add(T a, T b);

    /// <summary>Lets a tween pick its end from the start (rotations take the short way round).</summary>
    protected virtual T AdjustEnd(T start, T end) => end;

    private protected virtual T ReadBound() => default;

    private protected virtual void WriteBound(T value)
    {
    }

    private T Read() => property == TweenProperty.None ? getter!() : ReadBound();

    private void Write(T value)
    {
        if (property == TweenProperty.None)
            setter!(value);
        else
            WriteBound(value);
    }

    internal override void Clear()
    {
        base.Clear();
        getter = null;
        setter = null;
        bound = null;
        property = TweenProperty.None;
        startValue = default;
        endValue = default;
        isFrom = false;
    }
}
