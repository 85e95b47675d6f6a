using System.Numerics;

namespace TolvoEngine.Extensions;

/// <summary>Vector helpers; angles in degrees.</summary>
public static class VectorExtension
{
    private const float DEG_TO_RAD = MathF.PI / 180f;

    /// <summary><paramref name="v"/> turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        var a = degrees * DEG_TO_RAD;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>The point at <paramref name="angle"/> on the circle of <paramref name="radius"/> round <paramref name="pivot"/> (<paramref name="v"/> is not used).</summary>
    public static Vector2 Rotate2DAround(this Vector2 v, Vector2 pivot, float radius, float angle)
    {
        var a = angle * DEG_TO_RAD;
        return pivot + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    /// <summary>The clockwise angle from +y, in [0, 360).</summary>
    public static float Angle(this Vector2 v)
    {
        var a = MathF.Atan2(v.X, v.Y) / DEG_TO_RAD;
        return v.X < 0f ? a + 360f : a;
    }

    public static Pos ConvetPos(this Vector2 v) => new((int)v.X, (int)v.Y);

    public static Pos ConvetPos(this Vector3 v) => new((int)v.X, (int)v.Y);

    /// <summary>(w.x, w.y, v.z).</summary>
    public static Vector3 insert(this Vector3 v, Vector2 w) => new(w.X, w.Y, v.Z);

    /// <summary>The point <paramref name="distance"/> from <paramref name="v"/> towards <paramref name="to"/>; v itself when the two are the same point.</summary>
    public static Vector3 changeDestinationByDirection(this Vector3 v, Vector3 to, float distance)
    {
        var along = to - v;
        var length = along.Length();
        return length > 0f ? v + along * (distance / length) : v;
    }
}
