/*
 * Draws a small screen overlay as a render pass and turns pointer or Space input into a click
 * event. Attach must run first: it stores the input source and registers the pass, and OnDestroy
 * takes the pass out again. From then on Update converts the pointer to reference units and keeps
 * the hover and pressed flags, while Render sets the pixel transform, draws the shapes and reads
 * those flags for the button's tint. Both go through Scale, so they follow a change of screen
 * width without any stored layout.
 */
using System.Numerics;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle;

/// <summary>
/// A stand-in screen canvas in reference units (1080 wide, y up), drawn after the cameras: a header,
/// a sliced panel, a row of icons inside a clip, and one button fed by the input source.
/// </summary>
public sealed class TestCanvas : Component, IRenderPass
{
    private RenderSystem? render;
    private IInputSource? input;
    private bool hover;
    private bool pressed;

    public event Action? Clicked;

    public int Order => 0;

    public Sprite? Panel { get; set; }

    public Sprite? Icon { get; set; }

    public Rect ButtonRect { get; set; }

    public void Attach(RenderSystem renderSystem, IInputSource? inputSource)
    {
        render = renderSystem;
        input = inputSource;
        render.AddPass(this);
    }

    private static float Scale => Screen.Width / (float)Screen.REFERENCE_WIDTH;

    protected override void Update()
    {
        if (input is null || Scale <= 0f)
            return;
        var p = input.PointerPosition / Scale;
        hover = ButtonRect.Contains(p);
        // Down is handled before up, so a press and release within one frame still click. The
        // press must begin on the button and end on it; releasing elsewhere clears pressed without
        // a click.
        if (input.PointerDown && hover)
            pressed = true;
        if (input.PointerUp)
        {
            if (pressed && hover)
                Clicked?.Invoke();
            pressed = false;
        }
        if (input.GetKeyDown(InputKey.Space))
            Clicked?.Invoke();
    }

    protected override void OnDestroy() => render?.RemovePass(this);

    public void Render(RenderContext context)
    {
        var s = Scale;
        // Flips y: with s 0.5 and a height of 1000, y 200 maps to -100 + 1000 = 900, and y 0 to
        // the bottom edge.
        context.WorldToPixels = Matrix4x4.CreateScale(s, -s, 1f) * Matrix4x4.CreateTranslation(0f, Screen.Height, 0f);
        var safe = Screen.SafeArea;
        var safeTop = (safe.Y + safe.Height) / MathF.Max(s, 1e-6f);
        var banner = DisplaySettings.BannerInset;

        // Header under the safe area's top, and the simulated banner at the very bottom.
        Fill(context, new Rect(0f, safeTop - 160f, 1080f, 160f), new Color(0.1f, 0.12f, 0.2f, 0.85f));
        if (banner > 0)
            Fill(context, new Rect(0f, 0f, 1080f, banner), new Color(0.9f, 0.9f, 0.9f));

        var panel = Panel ?? Sprite.White;
        var bottom = safe.Y / MathF.Max(s, 1e-6f) + banner;
        DrawSliced(context, panel, new Rect(60f, bottom + 40f, 960f, 420f), new Color(0.98f, 0.95f, 0.9f));

        // Icons in a clipped strip: the last one is cut by the scissor.
        var strip = new Rect(120f, safeTop - 140f, 840f, 120f);
        // Pixel y runs down, so the strip's YMax gives the rectangle's top and the height stays
        // positive.
        var tl = context.ToPixels(new Vector3(strip.XMin, strip.YMax, 0f));
        var br = context.ToPixels(new Vector3(strip.XMax, strip.YMin, 0f));
        context.PushScissor(new Rect(tl.X, tl.Y, br.X - tl.X, br.Y - tl.Y));
        var icon = Icon ?? Sprite.White;
        // Icon 6 ends at 120 + 10 + 720 + 100 = 950, inside the strip's right edge of 960; icon 7
        // starts at 970, wholly outside.
        for (var i = 0; i < 8; i++)
            context.DrawRect(icon.Texture, icon.Uv, Matrix4x4.Identity, new Rect(strip.X + 10f + i * 120f, strip.Y + 10f, 100f, 100f), new Color(1f, 0.8f - i * 0.07f, 0.3f + i * 0.08f));
        context.PopScissor();

        var button = ButtonRect;
        button.Y += bottom;
        var tint = pressed && hover ? new Color(0.2f, 0.55f, 0.3f) : hover ? new Color(0.45f, 0.9f, 0.55f) : new Color(0.3f, 0.75f, 0.4f);
        DrawSliced(context, panel, button, tint);
    }

    private static void Fill(RenderContext context, Rect rect, Color color) =>
        context.DrawRect(TextureId.None, new Rect(0f, 0f, 1f, 1f), Matrix4x4.Identity, rect, color);

    /// <summary>Nine quads: corners kept at their pixel size, edges and centre stretched.</summary>
    private static void DrawSliced(RenderContext context, Sprite sprite, Rect rect, Color color)
    {
        var b = sprite.Border;
        float l = b.X, bo = b.Y, r = b.Z, t = b.W;
        // The rect must be at least l + r wide and bo + t tall, or the middle cells get negative
        // sizes.
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + l, rect.XMax - r, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + bo, rect.YMax - t, rect.YMax };
        var uv = sprite.Uv;
        // Borders become fractions of the sprite's own uv span: uv.X 0.5, width 0.25 and 20 of 100
        // pixels on both sides give 0.5, 0.55, 0.7, 0.75.
        Span<float> us = stackalloc float[] { uv.X, uv.X + uv.Width * l / sprite.PixelRect.Width, uv.X + uv.Width * (1f - r / sprite.PixelRect.Width), uv.X + uv.Width };
        // Texture v runs downward while rect y runs up.
        Span<float> vs = stackalloc float[] { uv.Y + uv.Height, uv.Y + uv.Height * (1f - bo / sprite.PixelRect.Height), uv.Y + uv.Height * t / sprite.PixelRect.Height, uv.Y };
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                var cell = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                var cellUv = new Rect(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
                context.DrawRect(sprite.Texture, cellUv, Matrix4x4.Identity, cell, color);
            }
        }
    }
}
