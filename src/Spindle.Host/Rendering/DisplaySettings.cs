using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// Simulated phone display insets for the desktop: a safe area (notch at the top, home bar at the
/// bottom) and the height of a bottom ad banner, all in pixels of the 1080×2280 reference canvas.
/// </summary>
public static class DisplaySettings
{
    // The simulated phone's insets are launch options of the process, not of one run: they outlive a new host.
    private static readonly State state = new();

    private static int appliedWidth { get => state.AppliedWidth; set => state.AppliedWidth = value; }

    private static int appliedHeight { get => state.AppliedHeight; set => state.AppliedHeight = value; }

    public static int SafeAreaTop { get => state.SafeAreaTop; private set => state.SafeAreaTop = value; }

    public static int SafeAreaBottom { get => state.SafeAreaBottom; private set => state.SafeAreaBottom = value; }

    /// <summary>Height of the simulated bottom banner in reference pixels; 0 for none.</summary>
    public static int BannerInset { get => state.BannerInset; set => state.BannerInset = value; }

    /// <summary>The banner height in pixels of the current screen.</summary>
    public static int BannerInsetPixels => (int)(BannerInset * Scale);

    private static float Scale => Screen.Height / (float)Screen.REFERENCE_HEIGHT;

    public static void SetSafeArea(int top, int bottom)
    {
        SafeAreaTop = Math.Max(top, 0);
        SafeAreaBottom = Math.Max(bottom, 0);
        appliedWidth = -1;
    }

    /// <summary>Sets the screen's safe area from the insets when the screen size changed since the last call.</summary>
    public static void Apply()
    {
        if (appliedWidth == Screen.Width && appliedHeight == Screen.Height)
            return;
        appliedWidth = Screen.Width;
        appliedHeight = Screen.Height;
        if (SafeAreaTop == 0 && SafeAreaBottom == 0)
        {
            Screen.SetSafeArea(null);
            return;
        }
        var scale = Scale;
        var bottom = MathF.Min(SafeAreaBottom * scale, Screen.Height);
        var height = MathF.Max(Screen.Height - bottom - SafeAreaTop * scale, 0f);
        Screen.SetSafeArea(new Rect(0f, bottom, Screen.Width, height));
    }

    /// <summary>Back to no insets, as a plain launch has them.</summary>
    public static void Restore()
    {
        SafeAreaTop = 0;
        SafeAreaBottom = 0;
        BannerInset = 0;
        appliedWidth = -1;
        appliedHeight = -1;
    }

    /// <summary>The insets: none, and not yet applied to the screen, until the launch options set them.</summary>
    internal sealed class State
    {
        public int AppliedWidth = -1;
        public int AppliedHeight = -1;
        public int SafeAreaTop;
        public int SafeAreaBottom;
        public int BannerInset;
    }
}
