using System.Numerics;
using Spindle.Host.Mathematics;

namespace TolvoEngine.Reflection;

/// <summary>The conversions a reflected member accepts between a tween's value and the member's own type.</summary>
internal static class ValueConversions
{
    public static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    public static Vector3 ToVector3(Vector2 v) => new(v.X, v.Y, 0f);

    public static Vector4 ToVector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Vector3 ToVector3(Color c) => new(c.R, c.G, c.B);

    public static Color ToColor(Vector3 v) => new(v.X, v.Y, v.Z, 1f);
}
