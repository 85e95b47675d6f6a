/*
 * Builds colors and vectors component by component, returning new values and leaving the arguments
 * unchanged.
 */
using System.Numerics;
using Spindle.Host.Mathematics;

namespace TolvoEngine.Extensions;

public static class ColorExtension
{
    public static Color setAlpha(this Color color, float a) => new(color.R, color.G, color.B, a);

    public static Color converFloatToColorA(float v) => new(0f, 0f, 0f, v);

    public static Vector3 convertColortoVector3(this Color v) => new(v.R, v.G, v.B);

    /// <summary>
    /// Alpha comes from v, as vec carries none.
    /// </summary>
    public static Color coppyFromVector3(this Color v, Vector3 vec) => new(vec.X, vec.Y, vec.Z, v.A);
}
