using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tweening;

/// <summary>
/// Entry point of the tween library: value tweens over a getter and a setter, sequences, and control
/// of running tweens by id or target. Transform shortcuts are in <see cref="TransformTweens"/>,
/// settings (ease, delay, loops, id, callbacks…) in <see cref="TweenSettings"/>.
/// </summary>
public static class Tweens
{
    public const Ease DEFAULT_EASE = Ease.OutQuad;

    internal static TweenEngine Engine => HostRuntime.Current.Tweens;

    /// <summary>Makes sure the library runs in the current host; settings stay as they are.</summary>
    public static void Init() => _ = Engine;

    /// <summary>How many tweens and sequences may run before the pools grow (with one warning).</summary>
    public static void SetCapacity(int tweens, int sequences) => Engine.SetCapacity(tweens, sequences);

    public static int TweenCapacity => Engine.TweenCapacity;

    public static int SequenceCapacity => Engine.SequenceCapacity;

    /// <summary>Tweens and sequences running or waiting for their delay (not those inside sequences).</summary>
    public static int PlayingCount => Engine.PlayingCount;

    public static FloatTweener To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Setup(Engine.RentFloat(), getter, setter, endValue, duration);

    public static Vector2Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Setup(Engine.RentVector2(), getter, setter, endValue, duration);

    public static Vector3Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Setup(Engine.RentVector3(), getter, setter, endValue, duration);

    public static ColorTweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Setup(Engine.RentColor(), getter, setter, endValue, duration);

    public static Sequence Sequence() => Engine.RentSequence();

    /// <summary>Kills every tween whose id or target is <paramref name="idOrTarget"/>; with <paramref name="complete"/> they end first.</summary>
    public static int Kill(object idOrTarget, bool complete = false) => Engine.Kill(idOrTarget, complete);

    /// <summary>Completes (callbacks included) every tween whose id or target is <paramref name="idOrTarget"/>.</summary>
    public static int Complete(object idOrTarget) => Engine.Complete(idOrTarget);

    public static int KillAll(bool complete = false) => Engine.KillAll(complete);

    public static bool IsTweening(object idOrTarget) => Engine.IsTweening(idOrTarget);

    internal static TTweener Bind<TTweener, T>(TTweener tween, Transform transform, TweenProperty property, T endValue, float duration)
        where TTweener : Tweener<T>
        where T : struct
    {
        tween.Setup(null, null, transform, property, endValue, duration);
        return tween;
    }

    private static TTweener Setup<TTweener, T>(TTweener tween, Func<T> getter, Action<T> setter, T endValue, float duration)
        where TTweener : Tweener<T>
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        tween.Setup(getter, setter, null, TweenProperty.None, endValue, duration);
        return tween;
    }
}
