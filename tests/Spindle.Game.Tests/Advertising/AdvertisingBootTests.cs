/*
 * Boots the game with the settings it ships and checks that its three ad adapters come up in a
 * fixed order with their slots filled. The test first checks the settings, then runs the game for
 * six seconds and reads the static controller, whose adapters are cast by position once their
 * types are confirmed. The banner is then followed from the simulated network's view to the height
 * the game reads. The dispatcher and the host state are static, so they are put back after the
 * test.
 */
using Spindle.Host.Hosting;
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Advertising.Wendo;
using Spindle.Game.Boot;
using Spindle.Game.Tests.GamePlay.Lifecycle;
using Stagewise.Components;

namespace Spindle.Game.Tests.Advertising;

public sealed class AdvertisingBootTests : IDisposable
{
    public void Dispose()
    {
        // The dispatcher instance would outlive the test, so it goes before the host state begins
        // anew; the null check covers a run that never got as far as making one.
        MainThreadDispatcher.Instance?.Destroy();
        HostState.Begin();
    }

    [Fact]
    public void The_game_boots_with_the_shipped_adapters_over_the_simulated_networks_and_shows_the_banner_once_started()
    {
        var settings = AdSettings.Load();
        Assert.All([settings.mediation.sdkKey, settings.mediation.interstitialAdUnitId, settings.mediation.rewardedAdUnitId, settings.mediation.vendor, settings.mediation.adPlatform,
                settings.bidFloor.rewardedAdUnitId, settings.bidFloor.bannerAdUnitId, settings.bidFloor.adPlatform, settings.publisher.adPlatform],
            value => Assert.False(string.IsNullOrWhiteSpace(value)));
        Assert.NotEmpty(settings.bidFloor.interstitialAdUnitIds);
        // The table has four blocks, one per ad format, each with one entry per adapter, so three
        // networks need twelve entries.
        Assert.Equal(4 * settings.networks.Length, settings.activeNetwork.Length);

        // A later launch: the main menu appears, and from then on the game counts as started.
        var prefs = new Spindle.Host.Prefs.MemoryPrefsStore();
        prefs.SetInt(Spindle.Game.GamePlay.GamePlayManager.IS_FIRST_OPEN, 0);
        var run = new LevelRun(levelIndex: null, prefs: prefs);
        run.Host.RunFor(6f);

        var controller = IAAController.Instance;
        Assert.NotNull(controller);
        Assert.IsType<InAppAdvertisingConfig>(controller.baseConfig);
        Assert.Collection(controller.networks,
            n => Assert.IsType<MediationNetworkManager>(n),
            n => Assert.IsType<MediationBitFloorNetworkManager>(n),
            n => Assert.IsType<WendoNetworkManager>(n));
        var mediation = (MediationNetworkManager)controller.networks[0];
        var floor = (MediationBitFloorNetworkManager)controller.networks[1];
        var publisher = (WendoNetworkManager)controller.networks[2];
        Assert.Equal(AdsStatus.READY, mediation.interstitialAds?.adStatus);
        Assert.Equal(AdsStatus.READY, mediation.rewardAds?.adStatus);
        Assert.Equal(AdsStatus.READY, floor.interstitialAds?.adStatus);
        // The first unit of the list fills, so the walk down the floors stops there.
        Assert.Equal(settings.bidFloor.interstitialAdUnitIds[0], floor.interstitialAds?.adLoadedId);
        Assert.Equal(AdsStatus.READY, publisher.interstitialAds?.adStatus);
        // An adapter has a slot just for the formats the table gives it, so a null here is as much
        // a part of the shipped set-up as a filled slot.
        Assert.Null(floor.rewardAds);
        Assert.Null(mediation.banner);
        Assert.Null(publisher.banner);
        Assert.False(controller.IsShieldOn);

        // The main menu has appeared: the game has started and the banner shows.
        Assert.NotNull(run.Menu);
        Assert.True(GameManager.IsStartGame);
        Assert.Equal(AdsStatus.READY, floor.banner?.adStatus);
        var view = ((SimulatedMediationSdk)floor.sdk!).BannerAds.View(settings.bidFloor.bannerAdUnitId);
        Assert.True(view?.IsShowing);
        Assert.True(FlowBannerController.CurrentBannerHeight > 0);
        // The game lays itself out by the static height, so it must agree with the view actually
        // on screen.
        Assert.Equal(view!.HeightPixels, FlowBannerController.CurrentBannerHeight);
    }
}
