using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.GamePlay;
using Spindle.Host.Hosting;
using Spindle.Host.Rendering;
using Spindle.Host.UI;
using Stagewise.Components;

namespace Spindle.Game.Tests.Boot;

/// <summary>The simulated network's banner in the booted game: reported to the flow, drawn, and the grid laid out above it.</summary>
public sealed class SimulatedBannerTests : IDisposable
{
    public void Dispose()
    {
        DisplaySettings.Restore();
        MainThreadDispatcher.Instance?.Destroy();
        HostState.Begin();
    }

    private static float BottomRowZ(GamePlayManager manager) => manager.woolGridManager!.GetGridSlot(0, 0).Transform.Position.Z;

    private static bool HasStrip() => Canvas.AllCanvases.Any(c => c.GameObject.Name == TestBannerView.NAME && c.GameObject.ActiveInHierarchy);

    [Theory]
    [InlineData(0)]
    [InlineData(400)]
    public void The_banner_comes_once_the_game_has_started_and_lifts_the_grid_above_it(int inset)
    {
        DisplaySettings.BannerInset = inset;
        var run = new LevelRun(levelIndex: 45);
        var manager = run.RunUntilPlayable();
        Assert.False(HasStrip());
        Assert.Equal(0, FlowBannerController.CurrentBannerHeight);
        var free = BottomRowZ(manager);

        // A launch straight into a level: the game counts as started once the main menu has appeared.
        Spindle.Game.Boot.GameManager.IsStartGame = true;
        run.Host.RunUntil(() => FlowBannerController.CurrentBannerHeight > 0, 1000);
        run.Host.RunFor(0.2f);

        Assert.True(HasStrip());
        Assert.True(FlowBannerController.IsShowBanner);
        // The adaptive banner for the screen's width, or the height asked for on the command line.
        Assert.Equal(inset > 0 ? DisplaySettings.BannerInsetPixels : 54, FlowBannerController.CurrentBannerHeight);
        var lifted = BottomRowZ(manager);
        Assert.True(lifted > free, $"bottom row at z {lifted} with the banner, {free} without");
    }
}
