using Spindle.Host.Rendering;
using Stagewise.Internal;

namespace Stagewise.Components;

/// <summary>
/// Where the ad layer reports the bottom banner's height and visibility; canvases and the board layout
/// hear the effective inset (0 while hidden), at most once per frame, in the runtime's late update.
/// The height comes on the ad SDK's thread while the visibility comes on the main thread, so each report
/// and its evaluation are one step: neither can leave the effective inset of the other's old value.
/// </summary>
public static class FlowBannerController
{
    private static bool isShowBanner { get => FlowState.Current.IsShowBanner; set => FlowState.Current.IsShowBanner = value; }
    private static int bannerHeight { get => FlowState.Current.BannerHeight; set => FlowState.Current.BannerHeight = value; }

    /// <summary>The effective banner height in pixels.</summary>
    public static int CurrentBannerHeight { get => FlowState.Current.CurrentBannerHeight; set => FlowState.Current.CurrentBannerHeight = value; }

    public static event Action<float> OnBannerUpdate
    {
        add => StagewiseRuntimeController.OnBannerUpdate += value;
        remove => StagewiseRuntimeController.OnBannerUpdate -= value;
    }

    public static bool IsShowBanner => isShowBanner;

    public static void UpdateBannerStatus(bool isShow)
    {
        lock (FlowState.Current.BannerGate)
        {
            isShowBanner = isShow;
            Evaluate();
        }
    }

    public static void UpdateBannerHeight(int height)
    {
        lock (FlowState.Current.BannerGate)
        {
            bannerHeight = height;
            Evaluate();
        }
    }

    private static void Evaluate()
    {
        var effective = isShowBanner ? bannerHeight : 0;
        if (effective == CurrentBannerHeight)
            return;
        CurrentBannerHeight = effective;
        StagewiseRuntimeController.updateBanner = true;
    }

    public static float Dp2Px(float dp) => Screen.Dpi / 160f * dp;

    public static float Px2Dp(float px) => Screen.Dpi > 0f ? 160f / Screen.Dpi * px : 0f;
}
