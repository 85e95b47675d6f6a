using Spindle.Host.Platform;
using System.Numerics;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;

namespace Blipmark;

/// <summary>A dot that hops twice in place (power 15, over 1 s), rests 2.5 s, and again, for as long as it shows.</summary>
public sealed class JumpGraphic : PingGraphic
{
    public const float JUMP_POWER = 15f;
    public const int JUMPS = 2;
    public const float JUMP_TIME = 1f;
    public const float REST = 2.5f;

    private Vector3 rest;

    /// <summary>The height above its place at <paramref name="t"/> (0..1) of the hops: one parabola per hop.</summary>
    public static float Height(float t)
    {
        var hop = t * JUMPS;
        var f = hop - MathF.Floor(hop);
        if (t >= 1f)
            f = 0f;
        return JUMP_POWER * 4f * f * (1f - f);
    }

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        rest = Transform.LocalPosition;
        var progress = 0f;
        Tweens.Sequence()
            .Append(Tweens.To(() => progress, v =>
            {
                progress = v;
                Transform.LocalPosition = rest + new Vector3(0f, Height(v), 0f);
            }, 1f, JUMP_TIME).SetEase(Ease.Linear))
            .AppendInterval(REST)
            .SetLoops(-1, LoopType.Restart)
            .SetId(this);
    }

    protected override void OnDisable() => Tweens.Kill(this);
}

/// <summary>A dot that shakes its scale (0.5 s, strength 0.3, 10 shakes a second, fading out), rests 2.5 s, and again.</summary>
public sealed class ShakeScaleGraphic : PingGraphic
{
    public const float SHAKE_TIME = 0.5f;
    public const float STRENGTH = 0.3f;
    public const int VIBRATO = 10;
    public const float REST = 2.5f;

    private Vector3[] offsets = [];

    /// <summary>The scale offset at <paramref name="t"/> (0..1) along the shake's points, ending at none.</summary>
    public static Vector3 Offset(ReadOnlySpan<Vector3> points, float t)
    {
        if (points.Length == 0 || t <= 0f || t >= 1f)
            return Vector3.Zero;
        // The shake starts and ends at rest: points are the turning offsets in between.
        var x = t * (points.Length + 1);
        var i = (int)x;
        var from = i == 0 ? Vector3.Zero : points[i - 1];
        var to = i >= points.Length ? Vector3.Zero : points[i];
        return Vector3.Lerp(from, to, x - i);
    }

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        var count = Math.Max(2, (int)MathF.Round(VIBRATO * SHAKE_TIME));
        if (offsets.Length != count)
            offsets = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            // Each turn in a fresh direction, smaller towards the end.
            var direction = new Vector3(HostRandom.Range(-1f, 1f), HostRandom.Range(-1f, 1f), HostRandom.Range(-1f, 1f));
            if (direction.LengthSquared() < 1e-6f)
                direction = Vector3.UnitX;
            offsets[i] = Vector3.Normalize(direction) * (STRENGTH * (count - i) / count);
        }
        var progress = 0f;
        Tweens.Sequence()
            .Append(Tweens.To(() => progress, v =>
            {
                progress = v;
                Transform.LocalScale = Vector3.One + Offset(offsets, v);
            }, 1f, SHAKE_TIME).SetEase(Ease.Linear))
            .AppendInterval(REST)
            .SetLoops(-1, LoopType.Restart)
            .SetId(this);
    }

    protected override void OnDisable() => Tweens.Kill(this);

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        offsets = [];
    }
}
