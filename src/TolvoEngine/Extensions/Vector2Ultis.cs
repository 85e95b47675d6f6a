using System.Numerics;

namespace TolvoEngine.Extensions;

/// <summary>Parabolic arcs between two points.</summary>
public static class Vector2Ultis
{
    /// <summary>
    /// The point at <paramref name="t"/> of an arc rising <paramref name="height"/> at its middle. Ends at
    /// (nearly) the same height lift on y; otherwise the lift is across the travel, in its vertical plane.
    /// </summary>
    public static Vector3 SampleParabola(Vector3 start, Vector3 end, float height, float t)
    {
        var along = start + (end - start) * t;
        var lift = height * (1f - (2f * t - 1f) * (2f * t - 1f));
        if (MathF.Abs(start.Y - end.Y) < 0.1f)
            return along + new Vector3(0f, lift, 0f);
        var travel = end - start;
        var level = new Vector3(travel.X, 0f, travel.Z);
        var right = Vector3.Cross(travel, level);
        var up = Vector3.Cross(right, travel);
        if (end.Y > start.Y)
            up = -up;
        var length = up.Length();
        up = length > 1e-5f ? up / length : Vector3.Zero;
        return along + up * lift;
    }

    /// <summary>The x–y length of the arc as 99 chords through t = 0.01 … 0.99, from the start.</summary>
    public static float ParabolLength(Vector3 start, Vector3 end, float height)
    {
        var total = 0f;
        var previous = start;
        for (var i = 1; i <= 99; i++)
        {
            var point = SampleParabola(start, end, height, i / 100f);
            total += Vector2.Distance(new Vector2(previous.X, previous.Y), new Vector2(point.X, point.Y));
            previous = point;
        }
        return total;
    }
}
