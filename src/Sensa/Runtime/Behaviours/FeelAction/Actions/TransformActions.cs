/*
 * Three tween actions that write a Vector3 to a transform's Euler angles, position or scale. The
 * base class reads CurrentValue for the starting value when fixedFrom is off, then passes each
 * blended value to ExecuteValue. Both go through the private Target lookup, so a missing object
 * reads as zero and ignores writes.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Spindle.Host.Scenes;

namespace Sensa;

/// <summary>Drives a transform's Euler angles, local or world.</summary>
public sealed class TransformEulerAngleFeel : FeelActionVector3
{
    public SceneObjectReference targetReference = new();

    public bool isLocal = true;

    /// <summary>
    /// Used ahead of targetReference while alive, so changing the reference has no effect until
    /// this is cleared or its transform is gone.
    /// </summary>
    [JsonIgnore]
    public Transform? targetTransform;

    [JsonIgnore]
    public override Vector3 CurrentValue => Target is { } t ? (isLocal ? t.LocalEulerAngles : t.EulerAngles) : Vector3.Zero;

    /// <summary>
    /// Angles arrive blended per component, not along the shortest turn: halfway from 350 to 10 is
    /// 180.
    /// </summary>
    public override void ExecuteValue(Vector3 value)
    {
        if (Target is not { } t)
            return;
        if (isLocal)
            t.LocalEulerAngles = value;
        else
            t.EulerAngles = value;
    }

    private Transform? Target
    {
        get
        {
            // The pattern fails for both null and a destroyed transform, so either one triggers a
            // new lookup.
            if (targetTransform is not { IsAlive: true })
                targetTransform = targetReference.GetSceneObjectFromPath(Root)?.Transform;
            return targetTransform;
        }
    }
}

/// <summary>Drives a transform's position, world or local.</summary>
public sealed class TransformPositionFeel : FeelActionVector3
{
    public SceneObjectReference targetObjectReference = new();

    /// <summary>
    /// Selects the space for reads and writes alike, so a tween's start and target share it.
    /// </summary>
    public bool localSpace;

    [JsonIgnore]
    public override Vector3 CurrentValue => Target is { } t ? (localSpace ? t.LocalPosition : t.Position) : Vector3.Zero;

    public override void ExecuteValue(Vector3 value)
    {
        if (Target is not { } t)
            return;
        if (localSpace)
            t.LocalPosition = value;
        else
            t.Position = value;
    }

    /// <summary>
    /// Looked up on each access, with no cache, so a tween follows whatever object the reference
    /// finds that frame.
    /// </summary>
    private Transform? Target => targetObjectReference.GetSceneObjectFromPath(Root)?.Transform;
}

/// <summary>Drives a transform's local scale.</summary>
public sealed class TransformScaleFeel : FeelActionVector3
{
    public SceneObjectReference targetObjectReference = new();

    /// <summary>
    /// If the target is missing when a tween starts without fixedFrom, the start stays zero even if
    /// the object appears later.
    /// </summary>
    [JsonIgnore]
    public override Vector3 CurrentValue => Target?.LocalScale ?? Vector3.Zero;

    public override void ExecuteValue(Vector3 value)
    {
        if (Target is { } t)
            t.LocalScale = value;
    }

    private Transform? Target => targetObjectReference.GetSceneObjectFromPath(Root)?.Transform;
}
