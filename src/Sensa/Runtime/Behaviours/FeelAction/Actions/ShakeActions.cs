using System.Numerics;
using System.Text.Json.Serialization;
using Spindle.Host.Animation;
using Spindle.Host.Mathematics;
using Spindle.Host.Platform;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Sensa;

/// <summary>The offset both shakes add to the remembered position at time <paramref name="t"/>.</summary>
internal static class Shake
{
    public static Vector3 At(Vector3 origin, float t, float duration, float amplitude, float frequency, bool usePerlin, AnimationCurve? intensity, float seed)
    {
        var progress = duration > 0f ? t / duration : 1f;
        var k = amplitude * (intensity?.Evaluate(progress) ?? 1f);
        float x, y;
        if (usePerlin)
        {
            x = 2f * (PerlinNoise.Noise(seed, frequency * t) - 0.5f);
            y = 2f * (PerlinNoise.Noise(seed + 1f, frequency * t) - 0.5f);
        }
        else
        {
            x = MathF.Sin(2f * MathF.PI * frequency * t);
            y = MathF.Cos(2f * MathF.PI * frequency * t);
        }
        return new Vector3(origin.X + k * x, origin.Y + k * y, origin.Z);
    }

    public static AnimationCurve FadingOut() => AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
}

/// <summary>
/// Shakes a camera around where it was when the loop started, by Perlin noise or a circle, the swing
/// following <see cref="intensityOverTime"/>. Its duration counts the action's delay too.
/// </summary>
public sealed class CameraShakeFeel : FeelBaseAction, IPreviewEditorAction
{
    public bool useMainCamera = true;

    public int cameraID;

    public float duration = 1f;

    public float amplitude = 1f;

    public float frequency = 25f;

    public bool usePerlin = true;

    public AnimationCurve intensityOverTime = Shake.FadingOut();

    private Camera? _camera;
    private Vector3 _originalPosition;
    private float _timer;
    private float _seed;

    [JsonIgnore]
    public override float TotalDuration => duration + timing.delay;

    [JsonIgnore]
    public override bool IsDone => _timer >= duration;

    [JsonIgnore]
    public Camera? Camera => CameraChoice.Pick(ref _camera, useMainCamera, cameraID);

    [JsonIgnore]
    public CameraElement? CameraElement => CameraContainer.GetCamera(cameraID);

    public override void Init(FeelPlayer player)
    {
        base.Init(player);
        _ = Camera;
    }

    protected override void EnterFeel()
    {
        _timer = 0f;
        _seed = HostRandom.Value * 1000f;
        if (Camera is { } camera)
            _originalPosition = camera.Transform.LocalPosition;
    }

    protected override void UpdateFeel()
    {
        _timer += Time.DeltaTime;
        SampleTime(_timer);
    }

    public void SampleTime(float t)
    {
        if (Camera is { } camera)
            camera.Transform.LocalPosition = Shake.At(_originalPosition, t, duration, amplitude, frequency, usePerlin, intensityOverTime, _seed);
    }

    /// <summary>
    /// Shows the shake <paramref name="time"/> seconds in. At 0 (the pass start) a shake is at rest and
    /// its origin is taken only when it enters, so the camera is left where it is.
    /// </summary>
    public void Sample(float time, float previousTime)
    {
        if (time > 0f && _camera is { IsAlive: true })
            SampleTime(time);
    }

    public override void StopFeel()
    {
    }
}

/// <summary>Shakes an object around where it was when the loop started, as the camera shake does.</summary>
public sealed class ShakePositionFeel : FeelBaseAction, IPreviewEditorAction
{
    public SceneObjectReference target = new();

    public float duration = 1f;

    public float amplitude = 1f;

    public float frequency = 25f;

    public bool usePerlin = true;

    public AnimationCurve intensityOverTime = Shake.FadingOut();

    private Vector3 _originalPosition;
    private Transform? _targetTransform;
    private float _timer;
    private float _seed;

    [JsonIgnore]
    public override float TotalDuration => duration;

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
        _seed = HostRandom.Value * 1000f;
        if (Target is { } t)
            _originalPosition = t.LocalPosition;
    }

    protected override void UpdateFeel()
    {
        _timer += Time.DeltaTime;
        SampleTime(_timer);
    }

    public void SampleTime(float t)
    {
        if (Target is { } transform)
            transform.LocalPosition = Shake.At(_originalPosition, t, duration, amplitude, frequency, usePerlin, intensityOverTime, _seed);
    }

    /// <summary>As the camera shake: the pass start leaves the object where it is.</summary>
    public void Sample(float time, float previousTime)
    {
        if (time > 0f)
            SampleTime(time);
    }

    public override void StopFeel()
    {
    }

    private Transform? Target
    {
        get
        {
            if (_targetTransform is not { IsAlive: true })
                _targetTransform = target.GetSceneObjectFromPath(Root)?.Transform;
            return _targetTransform;
        }
    }
}
