using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.Scenes;

/// <summary>
/// A picture behind the board that always covers the camera's view: a child of the camera, facing it,
/// scaled to fill the screen whatever its shape (cropping the longer side).
/// </summary>
public sealed class CameraBackdrop : Component
{
    public Camera? view;
    public SpriteRenderer? picture;
    private float fittedAspect = -1f;
    private float fittedSize = -1f;

    public static CameraBackdrop Add(Camera camera, Sprite? sprite, float distance)
    {
        var go = new GameObject("Backdrop");
        go.SetActive(false);
        go.Transform.SetParent(camera.Transform, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, distance);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = SortingOrders.BACKDROP;
        var backdrop = go.AddComponent<CameraBackdrop>();
        backdrop.view = camera;
        backdrop.picture = renderer;
        go.SetActive(true);
        backdrop.Fit();
        return backdrop;
    }

    protected override void LateUpdate() => Fit();

    /// <summary>Rescales only when the screen's shape or the camera's size changed.</summary>
    public void Fit()
    {
        if (view is null || picture?.Sprite is not { } sprite)
            return;
        if (view.Aspect == fittedAspect && view.OrthographicSize == fittedSize)
            return;
        fittedAspect = view.Aspect;
        fittedSize = view.OrthographicSize;
        var height = 2f * fittedSize;
        var size = sprite.Size;
        var scale = MathF.Max(height / size.Y, height * fittedAspect / size.X);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
