using System.Numerics;
using Spindle.Host.Scenes;

namespace Panecraft;

/// <summary>Where an animated layout wants one child (targets), how long it may take and how far it had to go.</summary>
public sealed class ChildProperties
{
    public RectTransform? transform;
    public Vector3 position;
    public float positionDelay;
    public Vector3 rotation;
    public float rotationDelay;
    public Vector3 scale = Vector3.One;
    public float scaleDelay;
    public Vector3 positionDistance;
    public Vector3 rotationDistance;
    public Vector3 scaleDistance;

    /// <summary>The Euler angles the layout believes the child has, each in (−180, 180).</summary>
    public Vector3 rotationPosition;

    /// <summary>Targets become the transform's current pose.</summary>
    public void Reset(RectTransform? target = null)
    {
        if (target is not null)
            transform = target;
        if (transform is null)
            return;
        position = transform.LocalPosition;
        rotation = transform.LocalEulerAngles;
        scale = transform.LocalScale;
        rotationPosition = new Vector3(Signed(rotation.X), Signed(rotation.Y), Signed(rotation.Z));
    }

    private static float Signed(float degrees) => degrees >= 180f ? degrees - 360f : degrees;
}
