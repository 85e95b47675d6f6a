using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// Sets the scale factor of the canvas on its object: a fixed factor, or one that fits a reference
/// resolution to the screen, matching its width, its height or a blend of both in log space.
/// </summary>
public sealed class CanvasScaler : Component
{
    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
    }

    public enum ScreenMatchMode
    {
        MatchWidthOrHeight,
        /// <summary>The canvas is at least the reference size on both axes.</summary>
        Expand,
        /// <summary>The canvas is at most the reference size on both axes.</summary>
        Shrink,
    }

    private float matchWidthOrHeight;

    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(Screen.REFERENCE_WIDTH, Screen.REFERENCE_HEIGHT);

    public ScreenMatchMode ScreenMatch { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The factor used in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The factor this scaler gives for a screen of the given size.</summary>
    public float ComputeScaleFactor(int screenWidth, int screenHeight) => UiScaleMode == ScaleMode.ConstantPixelSize
        ? (ScaleFactor > 0f ? ScaleFactor : 1f)
        : ScaleForScreen(new Vector2(screenWidth, screenHeight), ReferenceResolution, ScreenMatch, matchWidthOrHeight);

    /// <summary>
    /// The scale that fits <paramref name="reference"/> to <paramref name="screen"/>. An empty screen or
    /// reference gives 1, so an unsized window never divides by zero.
    /// </summary>
    public static float ScaleForScreen(Vector2 screen, Vector2 reference, ScreenMatchMode mode, float match)
    {
        if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f)
            return 1f;
        var w = screen.X / reference.X;
        var h = screen.Y / reference.Y;
        switch (mode)
        {
            case ScreenMatchMode.Expand:
                return MathF.Min(w, h);
            case ScreenMatchMode.Shrink:
                return MathF.Max(w, h);
            default:
                var logW = MathF.Log2(w);
                var logH = MathF.Log2(h);
                var blend = logW + (logH - logW) * Math.Clamp(match, 0f, 1f);
                return MathF.Pow(2f, blend);
        }
    }

    protected internal override void OnEnable() => GetComponent<Canvas>()?.UpdateRootRect();

    protected internal override void OnDisable() => GetComponent<Canvas>()?.UpdateRootRect();
}
