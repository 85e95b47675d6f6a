using Spindle.Host.Hosting;
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Tests.GamePlay.Lifecycle;

namespace Spindle.Game.Tests.Advertising;

public sealed class AdvertisingBootTests : IDisposable
{
    public void Dispose()
    {
        MainThreadDispatcher.Instance?.Destroy();
        HostState.Begin();
    }

    [Fact]
    public void The_game_boots_with_the_controller_over_the_simulated_network_and_the_shipped_settings()
    {
        var settings = AdSettings.Load();
        Assert.All([settings.mediation.sdkKey, settings.mediation.interstitialAdUnitId, settings.mediation.rewardedAdUnitId, settings.mediation.bannerAdUnitId, settings.mediation.adPlatform],
            value => Assert.False(string.IsNullOrWhiteSpace(value)));
        Assert.Equal(4, settings.activeNetwork.Length);

        var run = new LevelRun();
        run.Host.RunFor(3f);

        var controller = IAAController.Instance;
        Assert.NotNull(controller);
        var mediation = Assert.IsType<MediationNetworkManager>(Assert.Single(controller.networks));
        Assert.Equal(settings.mediation.interstitialAdUnitId, mediation.interstitialAds?.adId);
        Assert.Equal(settings.mediation.rewardedAdUnitId, mediation.rewardAds?.adId);
        Assert.Equal(AdsStatus.READY, mediation.interstitialAds?.adStatus);
        Assert.Equal(AdsStatus.READY, mediation.rewardAds?.adStatus);
        Assert.False(controller.IsShieldOn);
    }
}
