/*
 * Pairs two integer coordinates with value equality: both Equals overloads and != go through ==,
 * and the hash uses the same fields, so equal positions hash alike.
 */
using System.Numerics;

namespace TolvoEngine.Extensions;

/// <summary>An integer grid position.</summary>
public struct Pos : IEquatable<Pos>
{
    public int x;

    public int y;

    public Pos(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Pos Zero => new(0, 0);

    /// <summary>
    /// Arithmetic gives this value no special treatment: None + new Pos(1, 1) equals Zero.
    /// </summary>
    public static Pos None => new(-1, -1);

    /// <summary>
    /// Float conversion can round coordinates beyond ±16,777,216.
    /// </summary>
    public readonly Vector2 vec2 => new(x, y);

    public static Pos operator +(Pos a, Pos b) => new(a.x + b.x, a.y + b.y);

    public static Pos operator -(Pos a, Pos b) => new(a.x - b.x, a.y - b.y);

    public static Pos operator *(Pos a, int k) => new(a.x * k, a.y * k);

    public static Pos operator *(int k, Pos a) => new(a.x * k, a.y * k);

    public static bool operator ==(Pos a, Pos b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(Pos a, Pos b) => !(a == b);

    public readonly bool Equals(Pos other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Pos p && this == p;

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => $"({x}, {y})";
}
