using Spindle.Game.Core.RunState;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.UI.Components;

/// <summary>
/// Puts its object's camera into the base camera's stack: the base camera publishes itself, overlays
/// join its stack while enabled, at the front, before the last entry, or at the end.
/// </summary>
public sealed class CameraStackMember : Component
{
    public enum AdditionalType
    {
        Base = 0,
        InsertFirst = 1,
        InsertLast = 2,
        Last = 3,
    }

    public AdditionalType additionalType;
    public bool ignoreIfInstanceIsNull;
    public Camera? overlayCamera;

    /// <summary>The base camera whose stack overlays join.</summary>
    public static Camera? instance
    {
        get => GameState.Current.CameraStackBase is { IsAlive: true } camera ? camera : null;
        set => GameState.Current.CameraStackBase = value;
    }

    protected override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (additionalType == AdditionalType.Base)
        {
            instance = camera;
            if (camera is not null)
                camera.RenderType = CameraRenderType.Base;
            return;
        }
        if (ignoreIfInstanceIsNull && instance is null)
            return;
        overlayCamera = camera;
        if (camera is not null)
            camera.RenderType = CameraRenderType.Overlay;
    }

    protected override void OnEnable()
    {
        if (instance is not { } baseCamera || additionalType == AdditionalType.Base || overlayCamera is null)
            return;
        var stack = baseCamera.CameraStack;
        if (stack.Count == 0 || additionalType == AdditionalType.Last)
            stack.Add(overlayCamera);
        else if (additionalType == AdditionalType.InsertLast)
            stack.Insert(stack.Count - 1, overlayCamera);
        else
            stack.Insert(0, overlayCamera);
    }

    protected override void OnDisable()
    {
        if (instance is { } baseCamera && overlayCamera is not null)
            baseCamera.CameraStack.Remove(overlayCamera);
    }
}
