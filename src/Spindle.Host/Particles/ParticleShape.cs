/*
 * Picks where a new particle starts and which way it heads, in the emitter's local space.
 * ParticleSystem.EmitOne samples it once per particle, moves the result into world space if
 * needed, and scales the direction by the start speed. All randomness comes from the generator
 * passed in, so changing the number or order of draws changes how a seeded system replays.
 */
using System.Numerics;

namespace Spindle.Host.Particles;

/// <summary>The emitter's shape.</summary>
public struct ParticleShape
{
    public ParticleShapeType Type;

    public float Radius;

    /// <summary>Fraction of the radius, from the rim inward, that particles start in: 0 on the rim, 1 the whole disc.</summary>
    public float RadiusThickness;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float Angle;

    public Vector3 BoxSize;

    public static ParticleShape Point => new() { Type = ParticleShapeType.Point, RadiusThickness = 1f };

    /// <summary>A start position and unit direction for two random fractions.</summary>
    public readonly (Vector3 Position, Vector3 Direction) Sample(Random random)
    {
        switch (Type)
        {
            case ParticleShapeType.Circle:
            {
                var angle = (float)random.NextDouble() * MathF.Tau;
                var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                return (dir * RadiusAt(random), dir);
            }
            case ParticleShapeType.Cone:
            {
                var angle = (float)random.NextDouble() * MathF.Tau;
                var r = RadiusAt(random);
                var pos = new Vector3(MathF.Cos(angle) * r, 0f, 0f);
                // Lean follows the offset from the centre: with Angle 30, a particle at half the
                // radius tilts 15 degrees. A zero Radius has no offset to divide by, so the lean
                // is drawn at random from -1 to 1.
                var spread = Radius > 0f ? pos.X / Radius : (float)random.NextDouble() * 2f - 1f;
                var tilt = spread * Angle * MathF.PI / 180f;
                return (pos, new Vector3(MathF.Sin(tilt), MathF.Cos(tilt), 0f));
            }
            case ParticleShapeType.Box:
            {
                var p = new Vector3(
                    ((float)random.NextDouble() - 0.5f) * BoxSize.X,
                    ((float)random.NextDouble() - 0.5f) * BoxSize.Y,
                    ((float)random.NextDouble() - 0.5f) * BoxSize.Z);
                return (p, Vector3.UnitY);
            }
            default:
            {
                var angle = (float)random.NextDouble() * MathF.Tau;
                return (Vector3.Zero, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f));
            }
        }
    }

    private readonly float RadiusAt(Random random)
    {
        var inner = 1f - Math.Clamp(RadiusThickness, 0f, 1f);
        // Drawn evenly over squared radius, so the square root spreads particles evenly by area
        // instead of crowding the centre. RadiusThickness 0.75 gives 0.25 to 1, hence radii from
        // half of Radius outward.
        var u = inner + (1f - inner) * (float)random.NextDouble();
        return Radius * MathF.Sqrt(u);
    }
}
