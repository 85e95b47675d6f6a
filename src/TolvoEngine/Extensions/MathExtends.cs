namespace TolvoEngine.Extensions;

public static class MathExtends
{
    public static float LerpWithOutClamp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where <paramref name="t"/> lies from a (0) to b (1), past either end too and with its sign; 1 when a equals b.</summary>
    public static float InverseLerpWithOutClamp(float a, float b, float t) => a == b ? 1f : (t - a) / (b - a);

    /// <summary>Those of <paramref name="e1"/> and <paramref name="e2"/>, in that order, that lie between s1 and s2, ends included.</summary>
    public static float[] intersectLine(float s1, float s2, float e1, float e2)
    {
        var low = Math.Min(s1, s2);
        var high = Math.Max(s1, s2);
        var inside = new List<float>(2);
        if (e1 >= low && e1 <= high)
            inside.Add(e1);
        if (e2 >= low && e2 <= high)
            inside.Add(e2);
        return inside.ToArray();
    }

    /// <summary><paramref name="max"/> when value is above it, <paramref name="min"/> when value is below that (the second test wins), else value.</summary>
    public static T Clamp<T>(T value, T max, T min) where T : IComparable<T>
    {
        var result = value;
        if (value.CompareTo(max) > 0)
            result = max;
        if (value.CompareTo(min) < 0)
            result = min;
        return result;
    }

    public static System.Numerics.Vector3 paraboldDraw(System.Numerics.Vector3 start, System.Numerics.Vector3 end, float height, float t) =>
        Vector2Ultis.SampleParabola(start, end, height, t);
}
