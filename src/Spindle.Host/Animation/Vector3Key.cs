using System.Numerics;

namespace Spindle.Host.Animation;

/// <summary>A position, Euler rotation (degrees) or scale at a time of a clip.</summary>
public struct Vector3Key
{
    public float Time;
    public Vector3 Value;

    public Vector3Key(float time, Vector3 value)
    {
        Time = time;
        Value = value;
    }
}
