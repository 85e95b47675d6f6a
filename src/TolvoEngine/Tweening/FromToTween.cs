namespace TolvoEngine.Tweening;

/// <summary>A player tween of one value from <see cref="from"/> to <see cref="destiny"/>; subclasses say where the value lives.</summary>
public abstract class FromToTween<T> : PlayerTween where T : struct
{
    public T from;

    public T destiny;

    /// <summary>The value the tween drives.</summary>
    public abstract T current { get; set; }

    /// <summary>The sum of two values, for tweens that add onto what is there.</summary>
    public abstract T Addictive(T a, T b);
}
