/*
 * Turns a set of keys into a smooth value over time. The constructors, the Keys setter and AddKey
 * replace the private array with a copy ordered by Sorted, and Evaluate relies on that order to
 * find the two keys around a time. Linear, EaseInOut and Constant differ only in the values and
 * tangents they give their two keys.
 */
using System.Text.Json.Serialization;

namespace Spindle.Host.Animation;

/// <summary>
/// A keyframed curve evaluated as cubic Hermite segments between keys; before the first key and after
/// the last it holds the end value. Keys are kept sorted by time. Serialises as {"keys":[…]}.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] keys;

    public AnimationCurve()
    {
        keys = [];
    }

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = Sorted(keys);
    }

    [JsonPropertyName("keys")]
    public Keyframe[] Keys
    {
        // Hands out the live array, not a copy: changing a key's time through it skips the sort
        // Evaluate needs.
        get => keys;
        set => keys = Sorted(value ?? []);
    }

    [JsonIgnore]
    public int Length => keys.Length;

    public Keyframe this[int index] => keys[index];

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var span = timeEnd - timeStart;
        // Keys at the same time get slope 0 instead of a division by zero.
        var slope = span == 0f ? 0f : (valueEnd - valueStart) / span;
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>Flat tangents at both ends: a smooth S from start to end.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    public void AddKey(Keyframe key)
    {
        // Builds a new array, so one read earlier from Keys stays as it was.
        var list = new Keyframe[keys.Length + 1];
        keys.CopyTo(list, 0);
        list[^1] = key;
        keys = Sorted(list);
    }

    public float Evaluate(float time)
    {
        var count = keys.Length;
        if (count == 0)
            return 0f;
        if (float.IsNaN(time))
            return keys[0].value;
        if (count == 1 || time <= keys[0].time)
            return keys[0].value;
        if (time >= keys[count - 1].time)
            return keys[count - 1].value;

        // Always stops in range, because time is below the last key's here.
        var hi = 1;
        while (keys[hi].time < time)
            hi++;
        var k0 = keys[hi - 1];
        var k1 = keys[hi];
        var dt = k1.time - k0.time;
        if (dt <= 0f)
            return k1.value;

        var s = (time - k0.time) / dt;
        // An infinite tangent would make the blend below infinite or NaN, so the segment holds its
        // first value.
        if (float.IsInfinity(k0.outTangent) || float.IsInfinity(k1.inTangent))
            return k0.value; // stepped key

        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        // Tangents are slopes per unit of time while s runs 0 to 1, hence the factor dt. Linear(0,
        // 0, 2, 10) at time 1: s 0.5, slope 5, giving 1.25 + 5 - 1.25 = 5.
        return h00 * k0.value + h10 * dt * k0.outTangent + h01 * k1.value + h11 * dt * k1.inTangent;
    }

    private static Keyframe[] Sorted(Keyframe[] source)
    {
        var copy = (Keyframe[])source.Clone();
        // Array.Sort is unstable, so keys sharing a time may swap.
        Array.Sort(copy, static (a, b) => a.time.CompareTo(b.time));
        return copy;
    }
}
