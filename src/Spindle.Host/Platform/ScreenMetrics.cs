namespace Spindle.Host.Platform;

/// <summary>The screen in pixels and its density in dots per inch.</summary>
public readonly record struct ScreenMetrics(int Width, int Height, float Dpi)
{
    /// <summary>The reference portrait canvas, until the window reports its own.</summary>
    public static readonly ScreenMetrics Default = new(1080, 2280, 440f);
}
