namespace Spindle.Host.Particles;

/// <summary>Where particles start, in the system's local x–y plane.</summary>
public enum ParticleShapeType
{
    /// <summary>At the origin, in any direction of the plane.</summary>
    Point,

    /// <summary>Inside a circle (or on its rim), moving outward.</summary>
    Circle,

    /// <summary>Inside a circle, moving up (+y) within the cone's angle.</summary>
    Cone,

    /// <summary>Inside a box, moving up (+y).</summary>
    Box,
}
