/*
 * Sets up a screen, an orthographic camera looking straight down and a canvas, so that grid layout
 * code can be run against known numbers. The constructor builds the host, camera, canvas and a
 * view root that fills the canvas; AddRect then hangs member rectangles under that root, and
 * AddManager ties them to the same camera and canvas. Nothing here advances time, so a caller
 * steps Host itself before reading results that depend on frames.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Hosting;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise;
using Stagewise.Components;

namespace Spindle.Game.Tests.GamePlay.Grid;

/// <summary>A host with a straight-down camera and a 1080×2280 board canvas, stepped by hand.</summary>
public sealed class LayoutScene
{
    /// <summary>
    /// The camera stands over the origin, so the view covers z from -10 to +10 and, at 1080 by
    /// 2280, about 4.74 units on either side of x = 0.
    /// </summary>
    public const float ORTHO_SIZE = 10f;
    public readonly GameHost Host;
    public readonly Camera Camera;
    public readonly Canvas Canvas;
    public readonly RectTransform ViewRoot;

    public LayoutScene(int screenWidth = 1080, int screenHeight = 2280)
    {
        Host = GameHost.Create();
        // The screen size is set before the canvas is built, so the root rectangle computed below
        // is based on it.
        Screen.SetSize(screenWidth, screenHeight);
        UiRuntime.Install(Host, new NullRenderBackend());
        var cameraObject = new GameObject("Camera") { Tag = "MainCamera" };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = ORTHO_SIZE;
        var canvasObject = GameObject.CreateUI("Board Canvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        Canvas.UpdateRootRect();
        ViewRoot = GameObject.CreateUI("View").RectTransform!;
        ViewRoot.SetParent(canvasObject.Transform, false);
        // Anchors at opposite corners with a zero size delta make the view match the canvas
        // rectangle.
        ViewRoot.AnchorMin = Vector2.Zero;
        ViewRoot.AnchorMax = Vector2.One;
        ViewRoot.SizeDelta = Vector2.Zero;
        ViewRoot.AnchoredPosition = Vector2.Zero;
    }

    public float CanvasHeight => Canvas.RectTransform!.Rect.Height;

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => ORTHO_SIZE * Screen.Width / Screen.Height;

    /// <summary>World z of a canvas height measured down from the top.</summary>
    public float ZAt(float fromTop) => ORTHO_SIZE - fromTop / CanvasHeight * 2f * ORTHO_SIZE;

    /// <summary>A member rectangle under the view: full width, hung by its pivot.</summary>
    public T AddRect<T>(string name, float pivotY, float anchoredY, float height, GridLayoutMember member) where T : GridLayoutRect, new()
    {
        var go = GameObject.CreateUI(name);
        // The object stays inactive until its fields are assigned, so whatever the component does
        // on activation finds its member and camera in place.
        go.SetActive(false);
        var rt = go.RectTransform!;
        rt.SetParent(ViewRoot, false);
        // Both vertical anchors lie at pivotY, so height is the real height and anchoredY is the
        // distance from that line of the view. With pivotY 1 and anchoredY -100 the rectangle
        // hangs 100 below the top.
        rt.AnchorMin = new Vector2(0f, pivotY);
        rt.AnchorMax = new Vector2(1f, pivotY);
        rt.Pivot = new Vector2(0.5f, pivotY);
        rt.SizeDelta = new Vector2(0f, height);
        rt.AnchoredPosition = new Vector2(0f, anchoredY);
        var rect = go.AddComponent<T>();
        rect.member = member;
        if (rect is GridLayoutRectClickable clickable)
        {
            clickable.mainCamera = Camera;
            go.AddComponent<Image>().Color = new Spindle.Host.Mathematics.Color(0f, 0f, 0f, 0f);
        }
        go.SetActive(true);
        return rect;
    }

    public GridLayoutManager AddManager(params GridLayoutRect[] rects)
    {
        var go = new GameObject("Layout");
        go.SetActive(false);
        var manager = go.AddComponent<GridLayoutManager>();
        manager.mainCamera = Camera;
        manager.viewRoot = ViewRoot;
        manager.canvasRect = Canvas.RectTransform;
        manager.members = rects;
        go.SetActive(true);
        return manager;
    }

    /// <summary>Screen pixels (y up) of a world point on the plane.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
