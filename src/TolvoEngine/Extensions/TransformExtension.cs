using System.Numerics;
using Spindle.Host.Scenes;

namespace TolvoEngine.Extensions;

/// <summary>Transform helpers; angles in degrees.</summary>
public static class TransformExtension
{
    /// <summary>The facings of <see cref="FacingDirection"/>, by the same values.</summary>
    public enum FacingDirectionRotate
    {
        RIGHT = 0,
        DOWN = 90,
        LEFT = 180,
        UP = 270,
    }

    private const float RAD_TO_DEG = 180f / MathF.PI;
    private const float DEG_TO_RAD = MathF.PI / 180f;

    /// <summary>Local rotation looking along (dir.x, dir.y, 0), up kept as near +y as it can be.</summary>
    public static void RotationLocalDirect(this Transform t, Vector2 dir) => t.LocalRotation = LookRotation(new Vector3(dir.X, dir.Y, 0f));

    /// <summary>World rotation looking along (dir.x, dir.y, 0).</summary>
    public static void RotationDirect(this Transform t, Vector2 dir) => t.Rotation = LookRotation(new Vector3(dir.X, dir.Y, 0f));

    /// <summary>World rotation about z so a sprite facing <paramref name="facing"/> degrees points along <paramref name="dir"/>.</summary>
    public static void RotationDirect2D(this Transform t, Vector2 dir, float facing) =>
        t.Rotation = EulerMath.FromEuler(0f, 0f, MathF.Atan2(dir.Y, dir.X) * RAD_TO_DEG - facing);

    public static void RotationDirect2D(this Transform t, Vector2 dir, FacingDirection facing) => RotationDirect2D(t, dir, (float)facing);

    /// <summary>The same for a sprite drawn facing up (90 is subtracted).</summary>
    public static void RotationDirect2D(this Transform t, Vector2 dir) => RotationDirect2D(t, dir, 90f);

    /// <summary>Moves the local x, y onto the circle round <paramref name="pivot"/> at <paramref name="angle"/>, keeping the distance; z stays.</summary>
    public static void TranposeAroundLocal2D(this Transform t, Vector2 pivot, float angle)
    {
        var p = t.LocalPosition;
        var distance = Vector2.Distance(pivot, new Vector2(p.X, p.Y));
        var a = angle * DEG_TO_RAD;
        t.LocalPosition = new Vector3(pivot.X + MathF.Cos(a) * distance, pivot.Y + MathF.Sin(a) * distance, p.Z);
    }

    public static void setLocalPosition2D(this Transform t, Vector2 pos) => t.LocalPosition = new Vector3(pos.X, pos.Y, t.LocalPosition.Z);

    public static void setLocaPosX(this Transform t, float v) => t.LocalPosition = t.LocalPosition with { X = v };

    public static void setLocaPosY(this Transform t, float v) => t.LocalPosition = t.LocalPosition with { Y = v };

    public static void setLocaPosZ(this Transform t, float v) => t.LocalPosition = t.LocalPosition with { Z = v };

    /// <summary>A new object named <paramref name="name"/> under <paramref name="t"/>, at its origin, unrotated, scale 1.</summary>
    public static GameObject AddChild(this Transform t, string name)
    {
        var child = t is RectTransform ? GameObject.CreateUI(name) : new GameObject(name);
        child.Transform.SetParent(t, worldPositionStays: false);
        child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalRotation = Quaternion.Identity;
        child.Transform.LocalScale = Vector3.One;
        return child;
    }

    /// <summary>A rotation whose +z points along <paramref name="forward"/> and whose +y stays as near world up as it can.</summary>
    internal static Quaternion LookRotation(Vector3 forward)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(Vector3.UnitY, z);
        if (x.LengthSquared() < 1e-12f)
        {
            // Looking straight up or down: turn about x only.
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, z.Y > 0f ? -MathF.PI / 2f : MathF.PI / 2f);
        }
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
