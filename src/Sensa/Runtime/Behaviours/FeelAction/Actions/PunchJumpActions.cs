using System.Numerics;
using System.Text.Json.Serialization;
using Spindle.Host.Animation;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Sensa;

/// <summary>
/// A damped scale punch: the scale swings <see cref="vibration"/> times around the scale it had when
/// the pass's first loop started, growing with <see cref="curve"/> and dying away, and is put back on
/// completion and on a stop. Its duration counts the action's delay too.
/// </summary>
public sealed class PunchScaleFeel : FeelBaseAction, IPreviewEditorAction
{
    public SceneObjectReference targetObjectReference = new();

    public Vector3 punchAmount = new(0.25f, 0.25f, 0f);

    public float duration = 0.3f;

    public int vibration = 10;

    public float elasticity = 0.5f;

    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public bool fixedFromStart;

    public Vector3 fixedStartScale = Vector3.One;

    private Vector3 _originalScale = Vector3.One;
    private float _timer;
    private Transform? _targetTransform;

    [JsonIgnore]
    public override float TotalDuration => duration + timing.delay;

    [JsonIgnore]
    public override bool IsDone => _timer >= duration;

    public override void Init(FeelPlayer player)
    {
        base.Init(player);
        _ = Target;
    }

    protected override void EnterFeel()
    {
        _timer = 0f;
        if (CurrentLoopCount == 0)
            _originalScale = fixedFromStart ? fixedStartScale : Target?.LocalScale ?? Vector3.One;
    }

    protected override void UpdateFeel()
    {
        SampleTime(_timer);
        _timer += Time.DeltaTime;
    }

    public void SampleTime(float t)
    {
        if (Target is not { } transform)
            return;
        var u = duration > 0f ? Math.Clamp(t, 0f, duration) / duration : 1f;
        var c = curve.Evaluate(u);
        var d = (1f - u) * (1f - u) * (1f - u) * elasticity;
        var s = MathF.Sin(2f * MathF.PI * vibration * u);
        transform.LocalScale = _originalScale + punchAmount * (s * d * c);
    }

    /// <summary>
    /// Shows the punch <paramref name="time"/> seconds in. At 0 (the pass start) a punch is at rest and
    /// its scale is taken only when it enters, so the scale is left alone.
    /// </summary>
    public void Sample(float time, float previousTime)
    {
        if (time > 0f)
            SampleTime(time);
    }

    protected override void CompleteFeel() => Restore();

    public override void StopFeel() => Restore();

    private void Restore()
    {
        if (Target is { } transform)
            transform.LocalScale = _originalScale;
    }

    private Transform? Target
    {
        get
        {
            if (_targetTransform is not { IsAlive: true })
                _targetTransform = targetObjectReference.GetSceneObjectFromPath(Root)?.Transform;
            return _targetTransform;
        }
    }
}

/// <summary>
/// Jumps an object along an eased arc to <see cref="targetJump"/> (or by it, when relative), rising
/// <see cref="targetHeight"/> at the arc's middle. It counts as done as soon as its last loop starts,
/// so a pending jump never holds its player back; its duration counts the action's delay too. A jump
/// of no duration lands at once.
/// </summary>
public sealed class TransformJumpFeel : FeelBaseAction, IPreviewEditorAction
{
    public SceneObjectReference targetObjectReference = new();

    public Vector3 targetJump;

    public bool relativeTarget;

    public float targetHeight = 1f;

    public bool isLocalSpace;

    public bool isFixedFromStart = true;

    public Vector3 fixedStartPosition;

    public float duration = 1f;

    public EaseData ease = new();

    private Vector3 _startPosition;
    private float timer;
    private Transform? _targetTransform;

    [JsonIgnore]
    public override float TotalDuration => timing.delay + duration;

    /// <summary>Where a jump starts: the fixed start, or where the object was when the loop started.</summary>
    [JsonIgnore]
    public Vector3 StartPosition => isFixedFromStart ? fixedStartPosition : _startPosition;

    protected override void EnterFeel()
    {
        _startPosition = Target is { } t ? (isLocalSpace ? t.LocalPosition : t.Position) : Vector3.Zero;
        timer = duration;
        if (duration <= 0f)
            Place(1f);
    }

    protected override void UpdateFeel()
    {
        if (timer <= 0f)
            return;
        Place(EaseUtility.Evaluate(ease.easeType, 1f - timer / duration, ease.easeOptions));
        timer -= Time.DeltaTime;
    }

    public void Sample(float time, float previousTime)
    {
        if (time <= 0f && previousTime <= 0f && Target is { } t)
            _startPosition = isLocalSpace ? t.LocalPosition : t.Position;
        Place(ease.Evaluate(duration > 0f ? time / duration : 1f));
    }

    /// <summary>The blend of <paramref name="start"/> and <paramref name="end"/> at <paramref name="t"/>, raised by a parabola of <paramref name="height"/>.</summary>
    public static Vector3 SampleParabola(Vector3 start, Vector3 end, float height, float t)
    {
        var p = Vector3.Lerp(start, end, t);
        p.Y += 4f * height * t * (1f - t);
        return p;
    }

    public override void StopFeel()
    {
    }

    private void Place(float c)
    {
        if (Target is not { } t)
            return;
        var start = StartPosition;
        var end = relativeTarget ? start + targetJump : targetJump;
        var p = SampleParabola(start, end, targetHeight, c);
        if (isLocalSpace)
            t.LocalPosition = p;
        else
            t.Position = p;
    }

    private Transform? Target
    {
        get
        {
            if (_targetTransform is not { IsAlive: true })
                _targetTransform = targetObjectReference.GetSceneObjectFromPath(Root)?.Transform;
            return _targetTransform;
        }
    }
}
