using Spindle.Game.GamePlay;
using Spindle.Host.Rendering;
using Spindle.Host.UI;
using Stagewise.Components;

namespace Spindle.Game.Tests.Boot;

public sealed class SimulatedBannerTests : IDisposable
{
    public void Dispose() => DisplaySettings.Restore();

    private static float BottomRowZ(GamePlayManager manager) => manager.woolGridManager!.GetGridSlot(0, 0).Transform.Position.Z;

    private static bool HasStrip() => Canvas.AllCanvases.Any(c => c.GameObject.Name == "Simulated Banner");

    [Fact]
    public void A_simulated_banner_is_reported_to_the_flow_drawn_and_lifts_the_grid_above_it()
    {
        var plain = new LevelRun(levelIndex: 45);
        var free = BottomRowZ(plain.RunUntilPlayable());
        Assert.False(HasStrip());
        Assert.Equal(0, FlowBannerController.CurrentBannerHeight);

        DisplaySettings.BannerInset = 160;
        var banner = new LevelRun(levelIndex: 45);
        var lifted = BottomRowZ(banner.RunUntilPlayable());
        Assert.True(DisplaySettings.BannerInsetPixels > 0);
        Assert.Equal(DisplaySettings.BannerInsetPixels, FlowBannerController.CurrentBannerHeight);
        Assert.True(FlowBannerController.IsShowBanner);
        Assert.True(HasStrip());
        Assert.True(lifted > free, $"bottom row at z {lifted} with the banner, {free} without");
    }
}
