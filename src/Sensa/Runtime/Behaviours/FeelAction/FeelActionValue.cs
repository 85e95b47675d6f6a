using System.Numerics;
using System.Text.Json.Serialization;
using Spindle.Host.Mathematics;
using Spindle.Host.Timing;

namespace Sensa;

/// <summary>
/// An action that drives one property to <see cref="target"/>: at once when a loop starts, or eased
/// over <see cref="duration"/> from the property's value (or from <see cref="fromValue"/>). A tween
/// of no duration writes its target at once. Subclasses read and write the property.
/// </summary>
public abstract class FeelActionValue<T> : FeelBaseAction, IPreviewEditorAction
{
    public T target = default!;

    /// <summary>Tween to the target over <see cref="duration"/>; off writes it when the loop starts.</summary>
    public bool lerpAnimation;

    public EaseData ease = new();

    public float duration = 1f;

    /// <summary>Tween from <see cref="fromValue"/> instead of the property's value at the start.</summary>
    public bool fixedFrom;

    public T fromValue = default!;

    private float _currentDurationLerp;
    private T _startValue = default!;
    private float _sampleDuration;

    [JsonIgnore]
    public override bool IsDone => !lerpAnimation || _currentDurationLerp >= duration;

    [JsonIgnore]
    public override bool IsAblePreviewAnimationSample => base.IsAblePreviewAnimationSample && lerpAnimation;

    [JsonIgnore]
    public override float TotalDuration => lerpAnimation ? MathF.Max(duration, 0f) : 0f;

    /// <summary>The property's value now.</summary>
    [JsonIgnore]
    public abstract T CurrentValue { get; }

    /// <summary>How far the last sample was, 0 to 1; setting it writes the eased value there.</summary>
    [JsonIgnore]
    public float SampleDuration
    {
        get => _sampleDuration;
        set
        {
            if (_sampleDuration <= 0f)
                _startValue = fixedFrom ? fromValue : CurrentValue;
            _sampleDuration = value;
            ExecuteValue(Lerp(_startValue, target, ease.Evaluate(value)));
        }
    }

    /// <summary>Writes <paramref name="value"/> to the property.</summary>
    public void Execute(T value) => ExecuteValue(value);

    public abstract void ExecuteValue(T value);

    /// <summary>Blends from <paramref name="from"/> to <paramref name="to"/>; <paramref name="t"/> is not clamped.</summary>
    public abstract T Lerp(T from, T to, float t);

    public virtual void Sample(float time, float previousTime)
    {
        var total = TotalDuration;
        SampleDuration = total > 0f ? Math.Clamp(time / total, 0f, 1f) : 0f;
    }

    protected override void ResetFeel() => _currentDurationLerp = 0f;

    public override void StopFeel()
    {
    }

    protected override void EnterFeel()
    {
        _currentDurationLerp = 0f;
        _startValue = fixedFrom ? fromValue : CurrentValue;
        if (!lerpAnimation || duration <= 0f)
            ExecuteValue(target);
    }

    protected override void UpdateFeel()
    {
        _currentDurationLerp += Time.DeltaTime;
        if (!lerpAnimation)
            return;
        var progress = duration > 0f ? Math.Clamp(_currentDurationLerp / duration, 0f, 1f) : 1f;
        ExecuteValue(Lerp(_startValue, target, ease.Evaluate(progress)));
    }
}

public abstract class FeelActionFloat : FeelActionValue<float>
{
    public override float Lerp(float from, float to, float t) => from + (to - from) * t;
}

public abstract class FeelActionColor : FeelActionValue<Color>
{
    public override Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
}

public abstract class FeelActionVector2 : FeelActionValue<Vector2>
{
    public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
}

public abstract class FeelActionVector3 : FeelActionValue<Vector3>
{
    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
}

public abstract class FeelActionQuaternion : FeelActionValue<Quaternion>
{
    public override Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, t);
}
