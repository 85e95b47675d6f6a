using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Animation;

/// <summary>A part of a skeleton in its setup pose: a sprite placed relative to the skeleton's origin.</summary>
public sealed class SkeletonPartData
{
    public string Name = string.Empty;

    /// <summary>The sprite's name in the skeleton's sprite list; empty draws nothing.</summary>
    public string Sprite = string.Empty;

    public Vector3 Position;

    /// <summary>Euler degrees.</summary>
    public Vector3 Rotation;

    public Vector3 Scale = Vector3.One;

    public Color Color = Color.White;

    /// <summary>Parts draw in ascending order.</summary>
    public int Order;
}
