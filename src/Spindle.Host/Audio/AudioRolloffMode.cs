namespace Spindle.Host.Audio;

/// <summary>How a 3D sound fades with distance (kept for authored settings; sound here is 2D).</summary>
public enum AudioRolloffMode
{
    Logarithmic,
    Linear,
    Custom,
}
