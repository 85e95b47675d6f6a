/*
 * Sets up the host, canvases, rectangles, images and sprites that the UI tests share. Host must
 * come first in a test that uses it, because it installs the runtimes the other objects live in; a
 * test may also install its own host and use only the builders. Image builds on Rect, and both
 * hang the new object under the parent they are given.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Host.Tests.UI;

/// <summary>Builds small canvases for the UI tests.</summary>
internal static class UiFixture
{
    /// <summary>A fresh host with routines and the UI on a 1080×2280 screen, and a pointer to drive it.</summary>
    public static GameHost Host(out InputSimulator input)
    {
        var host = GameHost.Create();
        // The screen size is static, so it is set on each call rather than left as another test
        // had it.
        Screen.SetSize(1080, 2280);
        HostRuntime.Install(host);
        UiRuntime.Install(host, new NullRenderBackend());
        input = new InputSimulator(host);
        return host;
    }

    public static Canvas Canvas(string name = "canvas", int sortingOrder = 0, bool scaler = false)
    {
        var go = GameObject.CreateUI(name);
        // With the scaler, layout is in units of a 1080-wide screen: one unit is one pixel at that
        // width and half a pixel at 540.
        if (scaler)
            go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Rect(Transform parent, string name, Vector2 anchored, Vector2 size)
    {
        var go = GameObject.CreateUI(name);
        var rt = go.RectTransform!;
        // Parented before the position and size are set, so both are measured within the parent.
        rt.SetParent(parent, false);
        rt.AnchoredPosition = anchored;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Image(Transform parent, string name, Vector2 anchored, Vector2 size)
    {
        var rt = Rect(parent, name, anchored, size);
        return rt.GameObject.AddComponent<Image>();
    }

    /// <summary>A 256×256 texture holding a 100×50 sprite at (10, 20) from the top-left.</summary>
    public static Sprite Sprite(Vector4 border = default, float ppu = 100f) =>
        new("s", new TextureId(7), 256, 256, new Rect(10f, 20f, 100f, 50f), new Vector2(0.5f, 0.5f), ppu, border);
}
