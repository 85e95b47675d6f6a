/*
 * Checks that insets given in reference pixels become screen pixels when Apply runs, and that a
 * change of screen size needs another Apply. The settings are static, so Dispose restores them
 * after each test.
 */
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.Host.Tests.Rendering;

public sealed class DisplaySettingsTests : IDisposable
{
    private readonly GameHost host = GameHost.Create();

    public void Dispose() => DisplaySettings.Restore();

    [Fact]
    public void InsetsInReferencePixelsScaleWithTheScreenAndFollowItsSize()
    {
        DisplaySettings.SetSafeArea(top: 100, bottom: 50);
        DisplaySettings.BannerInset = 150;
        Screen.SetSize(540, 1140);
        DisplaySettings.Apply();
        // Half the reference size halves the insets: 25 at the bottom, 50 at the top, leaving 1140
        // - 75 = 1065.
        Assert.Equal(new Rect(0f, 25f, 540f, 1065f), Screen.SafeArea);
        Assert.Equal(75, DisplaySettings.BannerInsetPixels);

        Screen.SetSize(1080, 2280);
        DisplaySettings.Apply();
        Assert.Equal(new Rect(0f, 50f, 1080f, 2130f), Screen.SafeArea);
        Assert.Equal(150, DisplaySettings.BannerInsetPixels);
    }

    [Fact]
    public void NoInsetsLeaveTheWholeScreenAndAZeroScreenStaysValid()
    {
        DisplaySettings.SetSafeArea(0, 0);
        Screen.SetSize(540, 1140);
        DisplaySettings.Apply();
        Assert.Equal(new Rect(0f, 0f, 540f, 1140f), Screen.SafeArea);

        DisplaySettings.SetSafeArea(3000, 3000);
        Screen.SetSize(0, 0);
        DisplaySettings.Apply();
        // Insets larger than the screen must not produce a negative size.
        Assert.Equal(new Rect(0f, 0f, 0f, 0f), Screen.SafeArea);
        Assert.Equal(0, DisplaySettings.BannerInsetPixels);
    }
}
