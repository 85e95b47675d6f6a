using System.Numerics;
using Spindle.Game.Scenes;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise.Components;

namespace Spindle.Game.Boot;

/// <summary>
/// The desktop's stand-in for a loaded bottom ad banner: reports the simulated inset to the flow as the
/// ad layer would (again whenever the screen's size changes it in pixels) and draws a placeholder strip there.
/// </summary>
public sealed class SimulatedBanner : IFrameSystem
{
    public static readonly Color STRIP = new(0.16f, 0.14f, 0.22f, 0.92f);

    private int reported = -1;

    /// <summary>Installs the reporter and the strip when a banner is simulated; nothing otherwise.</summary>
    public static SimulatedBanner? Install(GameHost host)
    {
        if (DisplaySettings.BannerInset <= 0)
            return null;
        var banner = host.GetSystem<SimulatedBanner>();
        if (banner is not null)
            return banner;
        banner = new SimulatedBanner();
        host.AddSystem(FramePhase.EarlyUpdate, banner);
        BuildStrip();
        return banner;
    }

    public void Tick(FramePhase phase)
    {
        var height = DisplaySettings.BannerInsetPixels;
        if (height == reported)
            return;
        reported = height;
        FlowBannerController.UpdateBannerHeight(height);
        FlowBannerController.UpdateBannerStatus(height > 0);
    }

    private static void BuildStrip()
    {
        var go = GameObject.CreateUI("Simulated Banner");
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrders.SIMULATED_BANNER;
        go.AddComponent<CanvasScaler>();
        GameObject.DontDestroyOnLoad(go);
        var strip = UiBuild.Rect("Strip", go.Transform, Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, DisplaySettings.BannerInset));
        UiBuild.Image(strip, null, STRIP);
        UiBuild.Text(UiBuild.Stretch("Label", strip), "Ad banner", 40f, new Color(1f, 1f, 1f, 0.7f));
    }
}
