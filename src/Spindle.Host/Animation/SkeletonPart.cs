using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.Host.Animation;

/// <summary>A part's current pose, set from its setup pose and then by the playing clips.</summary>
public sealed class SkeletonPart
{
    internal SkeletonPart(SkeletonPartData data)
    {
        Data = data;
    }

    public SkeletonPartData Data { get; }

    public string Name => Data.Name;

    public Vector3 Position;

    /// <summary>Euler degrees.</summary>
    public Vector3 Rotation;

    public Vector3 Scale;

    public Color Color;

    public Sprite? Sprite;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Spindle.Host.Scenes.EulerMath.FromEuler(Rotation)) * Matrix4x4.CreateTranslation(Position);
}
