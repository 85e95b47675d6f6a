using Spindle.Host.Animation;
using Spindle.Host.Tweening;

namespace Sensa;

/// <summary>The ease curves of feedback actions; 0 to 30 are the host tweens' eases in the same order.</summary>
public enum EaseType
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
    Flash,
    CustomCurve,
}

/// <summary>The shape settings of the eases that take any.</summary>
public struct EaseOptions
{
    /// <summary>Overshoot of the back eases, amplitude of the elastic ones.</summary>
    public float amplitude;

    /// <summary>Period of the elastic eases.</summary>
    public float period;

    /// <summary>Swings of <see cref="EaseType.Flash"/>.</summary>
    public int vibrato;

    /// <summary>Strength of <see cref="EaseType.Flash"/>.</summary>
    public float strength;

    /// <summary>The curve of <see cref="EaseType.CustomCurve"/>; none behaves as linear.</summary>
    public AnimationCurve? customCurve;

    public EaseOptions()
    {
        amplitude = EaseFunctions.DEFAULT_OVERSHOOT;
        period = 0.3f;
        vibrato = 3;
        strength = 1f;
        customCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    }

    public static EaseOptions Default => new();
}

/// <summary>An ease and its options, as an action holds it.</summary>
public sealed class EaseData
{
    public EaseType easeType;

    public EaseOptions easeOptions = EaseOptions.Default;

    public float Evaluate(float t) => EaseUtility.Evaluate(easeType, t, easeOptions);

    public EaseData Clone() => (EaseData)MemberwiseClone();
}

/// <summary>
/// Evaluates feedback eases. The formulas live in the host's <see cref="EaseFunctions"/>, shared with
/// tweens; only <see cref="Evaluate"/> clamps its progress to 0..1.
/// </summary>
public static class EaseUtility
{
    public static float Evaluate(EaseType type, float t, EaseOptions options)
    {
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        return type switch
        {
            EaseType.InBack => BackIn(t, options.amplitude),
            EaseType.OutBack => BackOut(t, options.amplitude),
            EaseType.InOutBack => BackInOut(t, options.amplitude),
            EaseType.InElastic => ElasticIn(t, options.amplitude, options.period),
            EaseType.OutElastic => ElasticOut(t, options.amplitude, options.period),
            EaseType.InOutElastic => ElasticInOut(t, options.amplitude, options.period),
            EaseType.Flash => Flash(t, options.vibrato, options.strength),
            EaseType.CustomCurve => options.customCurve is { Length: > 0 } curve ? curve.Evaluate(t) : t,
            _ => EvaluateBasic(type, t),
        };
    }

    /// <summary>The curves that need no options (the others with their defaults), without clamping.</summary>
    public static float EvaluateBasic(EaseType type, float t) =>
        type is >= EaseType.Linear and <= EaseType.InOutBounce ? EaseFunctions.Evaluate((Ease)type, t)
        : type == EaseType.Flash ? Flash(t, 3, 1f)
        : t;

    public static float BackIn(float t, float amplitude) => EaseFunctions.BackIn(t, amplitude);

    public static float BackOut(float t, float amplitude) => EaseFunctions.BackOut(t, amplitude);

    public static float BackInOut(float t, float amplitude) => EaseFunctions.BackInOut(t, amplitude);

    public static float ElasticIn(float t, float amplitude, float period) => EaseFunctions.ElasticIn(t, amplitude, period);

    public static float ElasticOut(float t, float amplitude, float period) => EaseFunctions.ElasticOut(t, amplitude, period);

    public static float ElasticInOut(float t, float amplitude, float period) => EaseFunctions.ElasticInOut(t, amplitude, period);

    public static float Flash(float t, int vibrato, float strength) => EaseFunctions.Flash(t, vibrato, strength);

    public static float OutBounce(float t) => EaseFunctions.OutBounce(t);
}
