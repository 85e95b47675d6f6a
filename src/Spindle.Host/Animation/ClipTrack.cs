using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Animation;

/// <summary>
/// The keys of one animated part of a clip: position, rotation (Euler degrees) and scale blend linearly,
/// colour too, sprites switch at their keys. Before the first key and after the last the end value holds.
/// </summary>
public sealed class ClipTrack
{
    /// <summary>The part: a skeleton part's name, or a child path under the animated object ("" is the object itself).</summary>
    public string Path = string.Empty;

    public Vector3Key[] Position = [];
    public Vector3Key[] Rotation = [];
    public Vector3Key[] Scale = [];
    public ColorKey[] Color = [];
    public SpriteKey[] Sprite = [];

    public bool TrySamplePosition(float time, out Vector3 value) => TrySample(Position, time, out value);

    public bool TrySampleRotation(float time, out Vector3 value) => TrySample(Rotation, time, out value);

    public bool TrySampleScale(float time, out Vector3 value) => TrySample(Scale, time, out value);

    public bool TrySampleColor(float time, out Color value)
    {
        value = Mathematics.Color.White;
        var keys = Color;
        if (keys.Length == 0)
            return false;
        var (i, f) = Segment(keys.Length, keys, static (k, i) => k[i].Time, time);
        value = f <= 0f ? keys[i].Value : Mathematics.Color.LerpUnclamped(keys[i].Value, keys[i + 1].Value, f);
        return true;
    }

    /// <summary>The name of the sprite shown at <paramref name="time"/>.</summary>
    public string? SampleSprite(float time)
    {
        var keys = Sprite;
        if (keys.Length == 0)
            return null;
        var shown = keys[0].Sprite;
        for (var i = 1; i < keys.Length && keys[i].Time <= time; i++)
            shown = keys[i].Sprite;
        return shown;
    }

    private static bool TrySample(Vector3Key[] keys, float time, out Vector3 value)
    {
        value = default;
        if (keys.Length == 0)
            return false;
        var (i, f) = Segment(keys.Length, keys, static (k, i) => k[i].Time, time);
        value = f <= 0f ? keys[i].Value : Vector3.Lerp(keys[i].Value, keys[i + 1].Value, f);
        return true;
    }

    /// <summary>The key before <paramref name="time"/> and the fraction to the next one (0 when holding a key).</summary>
    private static (int Index, float Fraction) Segment<T>(int count, T[] keys, Func<T[], int, float> timeOf, float time)
    {
        if (time <= timeOf(keys, 0))
            return (0, 0f);
        for (var i = 0; i < count - 1; i++)
        {
            var t0 = timeOf(keys, i);
            var t1 = timeOf(keys, i + 1);
            if (time < t1)
                return (i, t1 > t0 ? (time - t0) / (t1 - t0) : 0f);
        }
        return (count - 1, 0f);
    }
}
