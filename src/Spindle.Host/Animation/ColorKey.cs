/*
 * Pairs a colour with its time, for ClipTrack's colour keys.
 */
using Spindle.Host.Mathematics;

namespace Spindle.Host.Animation;

public struct ColorKey
{
    public float Time;
    public Color Value;

    public ColorKey(float time, Color value)
    {
        Time = time;
        Value = value;
    }
}
