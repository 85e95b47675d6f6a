/*
 * Guards the frame loop against garbage: after a warm-up, a thousand frames must allocate exactly
 * zero bytes. One test runs a bare host with its services, the other adds endless tweens and
 * coroutines. Both measure through AllocatedOver.
 */
using System.Collections;
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;

namespace Spindle.Host.Tests.Hosting;

public class FrameAllocationTests
{
    private const int FRAMES = 1000;

    private sealed class Spinner : Component
    {
        public float Angle;

        protected internal override void Update() => Angle += 1f;
    }

    private static long AllocatedOver(GameHost host, int frames)
    {
        host.RunFrames(120); // warm-up: every path taken once
        // Counts this thread alone, so work on other threads is not measured and the host has to
        // be stepped here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            host.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void AnEmptyHostWithItsServicesInstalledAllocatesNothingPerFrame()
    {
        var host = GameHost.Create();
        HostRuntime.Install(host);
        Assert.Equal(0, AllocatedOver(host, FRAMES));
    }

    [Fact]
    public void RunningTweensAndRoutinesInSteadyStateAllocateNothingPerFrame()
    {
        var host = GameHost.Create();
        HostRuntime.Install(host);
        var go = new GameObject("busy");
        var spinner = go.AddComponent<Spinner>();
        var ui = GameObject.CreateUI("panel");

        var value = 0f;
        // Loops of -1 never finish, so the tweens last through the 120 warm-up and 1000 measured
        // frames.
        Tweens.To(() => value, v => value = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        go.Transform.TweenLocalMove(new Vector3(3f, 0f, 0f), 0.7f).SetLoops(-1);
        ui.RectTransform!.TweenAnchorPosY(208f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetId(7);
        Tweens.Sequence()
            .Append(go.Transform.TweenScale(2f, 0.3f))
            .Join(Tweens.To(() => value, v => value = v, 0.5f, 0.2f))
            .AppendInterval(0.1f)
            .SetLoops(-1);

        // The wait objects are created once and yielded again and again; a new one per yield would
        // show up in the count.
        var wait = new WaitForSeconds(0.05f);
        var realWait = new WaitForSecondsRealtime(0.1f);
        // Angle grows by 1 per Update, so the condition swings between true and false and the
        // coroutine goes through both waiting and resuming.
        var even = new WaitUntil(() => spinner.Angle % 2f == 0f);
        IEnumerator EveryFrame()
        {
            while (true)
                yield return null;
        }
        IEnumerator Timed()
        {
            while (true)
            {
                yield return wait;
                yield return realWait;
                yield return WaitForEndOfFrame.Instance;
            }
        }
        IEnumerator Conditional()
        {
            while (true)
            {
                yield return even;
                yield return null;
            }
        }
        spinner.StartCoroutine(EveryFrame());
        spinner.StartCoroutine(Timed());
        spinner.StartCoroutine(Conditional());

        Assert.Equal(0, AllocatedOver(host, FRAMES));
        // Three single tweens and the sequence; the two inside the sequence are not counted apart.
        // It also shows that the zero was not reached because everything had stopped.
        Assert.Equal(4, Tweens.PlayingCount);
    }
}
