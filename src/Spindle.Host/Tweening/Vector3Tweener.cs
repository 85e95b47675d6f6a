/*
 * Tweens a Vector3 through delegates or directly on a transform's position, scale or rotation.
 * Startup passes the end value through AdjustEnd, which changes it for rotations only, and plain
 * linear interpolation then does the rest.
 */
using System.Numerics;

namespace Spindle.Host.Tweening;

/// <summary>Vector tweens; rotation tweens run over Euler angles in degrees and turn the short way round.</summary>
public sealed class Vector3Tweener : Tweener<Vector3>
{
    protected override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    /// <summary>
    /// Startup skips this for relative tweens, so a relative rotation of 720 still makes two full
    /// turns.
    /// </summary>
    protected override Vector3 AdjustEnd(Vector3 start, Vector3 end)
    {
        if (property != TweenProperty.Rotation && property != TweenProperty.LocalRotation)
            return end;
        return new Vector3(Near(start.X, end.X), Near(start.Y, end.Y), Near(start.Z, end.Z));
    }

    /// <summary>
    /// Returns the angle equal to end that lies within 180 degrees of start. From 350 to 10 the
    /// difference of -340 becomes 20, giving 370, which may pass 360 so that Lerp crosses the wrap.
    /// </summary>
    private static float Near(float start, float end)
    {
        var delta = (end - start) % 360f;
        if (delta > 180f)
            delta -= 360f;
        else if (delta < -180f)
            delta += 360f;
        return start + delta;
    }

    private protected override Vector3 ReadBound()
    {
        var t = bound!;
        return property switch
        {
            TweenProperty.Position => t.Position,
            TweenProperty.LocalPosition => t.LocalPosition,
            TweenProperty.Scale => t.LocalScale,
            TweenProperty.Rotation => t.EulerAngles,
            _ => t.LocalEulerAngles,
        };
    }

    /// <summary>
    /// Must mirror ReadBound; Scale means the local scale, and the default is local rotation.
    /// </summary>
    private protected override void WriteBound(Vector3 value)
    {
        var t = bound!;
        switch (property)
        {
            case TweenProperty.Position:
                t.Position = value;
                break;
            case TweenProperty.LocalPosition:
                t.LocalPosition = value;
                break;
            case TweenProperty.Scale:
                t.LocalScale = value;
                break;
            case TweenProperty.Rotation:
                t.EulerAngles = value;
                break;
            default:
                t.LocalEulerAngles = value;
                break;
        }
    }
}
