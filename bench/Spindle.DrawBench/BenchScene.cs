using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.DrawBench;

/// <summary>
/// The reference scene of the bare SDL loop, built from host objects: rotating sprites at random
/// places of the canvas and a grid of UI panels, all from one texture, so one run draws them all.
/// One world unit is one canvas pixel.
/// </summary>
public static class BenchScene
{
    public static readonly Quaternion Flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public static void Build(RenderSystem render, Sprite sprite, Sprite panel, int sprites, int panels)
    {
        var cameraObject = new GameObject("camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = Screen.REFERENCE_HEIGHT / 2f;
        camera.BackgroundColor = new Color(250 / 255f, 240 / 255f, 230 / 255f);
        cameraObject.Transform.SetPositionAndRotation(new Vector3(0f, 10f, 0f), Flat);

        // The same places as the bare loop: its seed, its order of draws.
        var random = new Random(1);
        var targets = new Transform[sprites];
        for (var i = 0; i < sprites; i++)
        {
            var x = random.Next(0, Screen.REFERENCE_WIDTH) - Screen.REFERENCE_WIDTH / 2f;
            var y = Screen.REFERENCE_HEIGHT / 2f - random.Next(0, Screen.REFERENCE_HEIGHT);
            var go = new GameObject("sprite");
            go.Transform.SetPositionAndRotation(new Vector3(x, 0f, y), Flat);
            var s = go.AddComponent<BenchSprite>();
            s.Sprite = sprite;
            s.Size = 64f;
            s.Color = new Color((byte)(i * 37) / 255f, (byte)(i * 91) / 255f, (byte)(i * 53) / 255f);
            targets[i] = go.Transform;
        }
        new GameObject("spin").AddComponent<BenchSpin>().targets = targets;

        var rects = new Rect[panels];
        for (var k = 0; k < panels; k++)
        {
            float cx = 68 + k % 10 * 104, cy = 68 + k / 10 * 110;
            rects[k] = new Rect(cx - 48f, Screen.REFERENCE_HEIGHT - cy - 48f, 96f, 96f);
        }
        render.AddPass(new BenchCanvas(panel, rects, new Color(1f, 1f, 1f, 0.8f)));
    }
}
