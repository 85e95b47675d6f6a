using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Particles;

/// <summary>One live particle, in the system's simulation space. A remaining lifetime of 0 or less ends it.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Degrees, counter-clockwise on screen.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;

    public float StartLifetime;
    public float RemainingLifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Size and colour now, after the over-lifetime settings.</summary>
    public float Size;

    public Color Color;

    /// <summary>The particle's own random fraction (0..1), for settings that pick between two values over its life.</summary>
    public float Random;

    /// <summary>How far through its life the particle is, 0 at birth and 1 at its end.</summary>
    public readonly float Age01 => StartLifetime > 0f ? Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f) : 1f;
}
