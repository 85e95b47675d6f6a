/*
 * Runs the ad controller through 200 shows with random failures, offline spells and player
 * behaviour, then checks that it has come to rest. Each round may switch the network, rewrites
 * both slots' scripts, perhaps closes the open ad, perhaps makes a request, and then lets a short
 * random time pass. Each request owns one entry in the callback and reward lists, which are
 * counted after a final wait. The seed fixes the random choices, so a failing case can be run
 * again.
 */
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Advertising.Simulation;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Tests.Advertising;

public sealed class AdSoakTests : IDisposable
{
    /// <summary>
    /// Five times the rig's own step, which keeps the long run affordable.
    /// </summary>
    private const float STEP = 0.05f;
    /// <summary>
    /// Handed to the settings as the show time-out and also used to decide how long an ad is left
    /// open on purpose.
    /// </summary>
    private const float SHOW_TIMEOUT = 6f;
    private const float INTERVAL = 3f;

    private AdsRig? rig;

    public void Dispose() => rig?.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Two_hundred_shows_through_failures_and_offline_spells_leave_no_shield_up_no_gate_shut_and_nothing_thrown(int seed)
    {
        var random = new Random(seed);
        rig = new AdsRig(
            s =>
            {
                s.Interstitial.LoadSeconds = 0.4f;
                s.Rewarded.LoadSeconds = 0.6f;
                s.Rewarded.RewardSeconds = 1f;
            },
            s =>
            {
                s.showTimeout = SHOW_TIMEOUT;
                s.delayShow = 0.2f;
                s.delayHide = 0.1f;
            });
        rig.Remote.ads_interval = INTERVAL;
        using var log = Log.Capture();
        var callbacks = new List<int>();
        var rewards = new List<int>();
        var shows = 0;
        var offlineUntil = -1f;
        var offlineSpells = 0;
        // Null while no ad is up or no closing time has been chosen for it.
        float? closeAt = null;

        // Steps the host directly, because the rig's Run would use its finer step.
        void Run(float seconds) => rig.Host.RunFor(seconds, STEP);

        for (var round = 0; shows < 200; round++)
        {
            // A shield or gate that stuck would stop new shows, and the loop would never end; the
            // limit turns that into a failure.
            Assert.True(round < 20_000, $"only {shows} shows in {round} rounds");
            var now = AdsRig.Now;
            // A 3% chance each round while online; the spell lasts between 5 and 35 seconds. A
            // negative offlineUntil means online.
            if (offlineUntil < 0f && random.NextDouble() < 0.03)
            {
                offlineUntil = now + 5f + (float)random.NextDouble() * 30f;
                rig.Online = false;
                offlineSpells++;
            }
            else if (offlineUntil >= 0f && now >= offlineUntil)
            {
                offlineUntil = -1f;
                rig.Online = true;
            }
            Script(rig.Script.Interstitial, random);
            Script(rig.Script.Rewarded, random);

            var overlay = rig.Sdk.Overlay;
            if (overlay is not null)
            {
                // Some players close at once, some watch, a few leave it up past the time-out.
                closeAt ??= now + (random.NextDouble() < 0.1 ? SHOW_TIMEOUT + 1f : (float)random.NextDouble() * 2f);
                if (now >= closeAt)
                {
                    overlay.Close();
                    closeAt = null;
                }
            }
            else
            {
                closeAt = null;
            }

            if (!IAAController.IsAdsShowing() && random.NextDouble() < 0.5)
            {
                // Copied into a local so that each lambda keeps its own index; callbacks.Count
                // would have moved on by the time an ad closes.
                var id = callbacks.Count;
                callbacks.Add(0);
                rewards.Add(0);
                var ignore = random.NextDouble() < 0.2;
                // Of the values 0 to 9, four give an interstitial, five a rewarded ad and one an
                // app-open request.
                switch (random.Next(10))
                {
                    case < 4:
                        IAAController.ShowInterstitialAds(() => callbacks[id]++, "level_completed", ignore);
                        break;
                    case < 9:
                        IAAController.ShowRewardAds(() => callbacks[id]++, () => rewards[id]++, "re_fill");
                        break;
                    default:
                        IAAController.ShowAppOpenAds(() => callbacks[id]++, "test", ignore);
                        break;
                }
                // Refused requests are not counted as shows, but their entry stays in the list and
                // must still get its callback.
                if (IAAController.IsAdsShowing())
                    shows++;
            }
            Run(0.1f + (float)random.NextDouble() * 0.6f);
        }

        // Back online, every ad closed, and long enough for every time-out and delay to pass.
        rig.Online = true;
        rig.Sdk.Overlay?.Close();
        // The wait is longer than the time-out plus both delays. Closing and waiting a second time
        // deals with an ad that came up during the first wait.
        Run(SHOW_TIMEOUT + 2f);
        rig.Sdk.Overlay?.Close();
        Run(SHOW_TIMEOUT + 2f);

        Assert.False(rig.Controller.IsShieldOn);
        Assert.False(IAAController.IsAdsShowing());
        // A gate left at float.MaxValue falls outside this range.
        Assert.InRange(rig.Controller.NextTimeShowAds, 0f, AdsRig.Now + INTERVAL);
        Assert.Empty(log.Errors);
        // Exactly once for each request, whether it was shown, refused, timed out or failed.
        Assert.All(callbacks, count => Assert.Equal(1, count));
        Assert.All(rewards, count => Assert.InRange(count, 0, 1));
        // Without a single reward, the upper limit above would hold for a run that tested nothing.
        Assert.Contains(rewards, count => count == 1);
        // The run went through every kind of trouble it was meant to.
        Assert.Contains(rig.Events, e => e.EndsWith(MediationBaseAds.SHOW_TIMED_OUT, StringComparison.Ordinal));
        Assert.Contains(rig.Events, e => e.EndsWith(SimulatedFullScreenAds.DISPLAY_FAILED, StringComparison.Ordinal));
        Assert.Contains(rig.Events, e => e.EndsWith(SimulatedFullScreenAds.NO_FILL, StringComparison.Ordinal));
        Assert.Contains(rig.Events, e => e.EndsWith(AdsNetworkManager.AD_NOT_READY, StringComparison.Ordinal));
        Assert.Contains(IAAController.ADS_NOT_READY, rig.Toast.Shown);
        Assert.True(offlineSpells > 0);
    }

    private static void Script(AdSimulationPlan plan, Random random)
    {
        // One entry repeats for each draw, so the chosen outcome lasts until the next round
        // replaces it.
        plan.Loads.Clear();
        plan.Loads.Add(random.NextDouble() < 0.3 ? SimulatedLoad.Fail : SimulatedLoad.Fill);
        plan.Shows.Clear();
        var show = random.NextDouble();
        // Fail below 0.1, Silent from there to 0.15, Show for the remaining 85%; a draw of 0.12 is
        // therefore Silent.
        plan.Shows.Add(show < 0.1 ? SimulatedShow.Fail : show < 0.15 ? SimulatedShow.Silent : SimulatedShow.Show);
    }
}
