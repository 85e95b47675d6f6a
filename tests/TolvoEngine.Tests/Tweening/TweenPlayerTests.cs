/*
 * Checks TweenPlayer's playback: direction, duration, stopping, sampling and the arrival events. A
 * Gauge's level is the tweened value, so each test plays or samples, runs frames of 0.1 s and
 * reads the level to see the position, while a shared list records arrivals in order. The last
 * test copies a template to check which references a copy takes along.
 */
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.Tweening;
using TolvoEngine.Reflection;
using TolvoEngine.Tests.Fixtures;
using TolvoEngine.Tweening;

namespace TolvoEngine.Tests.Tweening;

public class TweenPlayerTests
{
    private readonly GameHost host = GameHost.Create();
    private readonly Gauge gauge = new GameObject("gauge").AddComponent<Gauge>();
    private readonly List<string> arrivals = new();

    private TweenPlayer Player(float seconds = 1f)
    {
        // The level runs from 0 to 10, so it reads as ten times the normalised time.
        var player = gauge.AddPlayer(0f, 10f, seconds);
        player.onForwardArrived.AddListener(() => arrivals.Add("forward"));
        player.onBackArrived.AddListener(() => arrivals.Add("back"));
        return player;
    }

    [Fact]
    public void PlayingForwardRunsTheTweensOverTheDurationAndArrivesOnce()
    {
        var player = Player(seconds: 1f);
        player.PlayForward();
        host.RunFrames(5, 0.1f);
        Assert.Equal(5f, gauge.level, 3);
        Assert.True(player.IsPlaying);
        // Runs well past the end: only five of these ten frames are needed, and the rest would
        // reveal a second arrival.
        host.RunFrames(10, 0.1f);
        Assert.Equal(10f, gauge.level, 3);
        Assert.Equal(1f, player.NormalizedTime);
        Assert.False(player.IsPlaying);
        Assert.Equal(new[] { "forward" }, arrivals);
    }

    [Fact]
    public void PlayingBackwardFromMidwayTakesOnlyTheWayBack()
    {
        var player = Player(seconds: 2f);
        // From the middle of a two-second player one second is left, so nine frames fall short and
        // eleven are enough.
        player.Sample(0.5f);
        Assert.Equal(5f, gauge.level);
        player.PlayBackward();
        host.RunFrames(9, 0.1f);
        Assert.Empty(arrivals);
        host.RunFrames(2, 0.1f);
        Assert.Equal(0f, gauge.level, 3);
        Assert.Equal(new[] { "back" }, arrivals);
        Assert.False(player.IsForward);
    }

    [Fact]
    public void PlayingTowardsWhereItAlreadyIsArrivesAtOnce()
    {
        var player = Player();
        // The player starts at 0, so it arrives without a frame being run. Sample then moves it to
        // the end without raising an arrival, which is why the list holds just two entries.
        player.PlayBackward();
        player.Sample(1f);
        player.PlayForward();
        Assert.Equal(new[] { "back", "forward" }, arrivals);
    }

    [Fact]
    public void StopHoldsAndRestartGoesBackToTheStartFacingForward()
    {
        var player = Player();
        player.PlayForward();
        host.RunFrames(3, 0.1f);
        player.Stop();
        host.RunFrames(20, 0.1f);
        Assert.Equal(3f, gauge.level, 3);
        Assert.Empty(arrivals);

        // Turns the player round first, so that the restart has a direction to reset as well as a
        // position. The list later shows that this cut-off run back raised no arrival.
        player.PlayBackward();
        player.RestartAndDisable();
        Assert.Equal(0f, gauge.level);
        Assert.True(player.IsForward);
        Assert.False(player.IsPlaying);
        player.Play();
        host.RunFrames(11, 0.1f);
        Assert.Equal(new[] { "forward" }, arrivals);
    }

    [Fact]
    public void TweensKeepToTheirSpanAndEase()
    {
        var player = gauge.GameObject.AddComponent<TweenPlayer>();
        var late = new FloatReflectionTween
        {
            valueFloat = new ReflectedMember(gauge, nameof(Gauge.level)),
            from = 0f,
            destiny = 1f,
            startTime = 0.5f,
            endTime = 1f,
            ease = Ease.InQuad,
        };
        player.tweens.Add(late);
        // Before its span the tween holds its from value.
        player.Sample(0.25f);
        Assert.Equal(0f, gauge.level);
        // 0.75 is halfway through the span from 0.5 to 1, and InQuad turns 0.5 into 0.5² = 0.25.
        player.Sample(0.75f);
        Assert.Equal(0.25f, gauge.level, 5);
        // Positions above 1 are clamped, both for the tween and for NormalizedTime.
        player.Sample(2f);
        Assert.Equal(1f, gauge.level);
        Assert.Equal(1f, player.NormalizedTime);
    }

    [Fact]
    public void RealTimePlayersIgnoreTheTimeScale()
    {
        var player = Player(seconds: 1f);
        player.ignoreTimeScale = true;
        // At scale 0 scaled time stands still, so arriving shows that real time was used.
        Time.TimeScale = 0f;
        player.PlayForward();
        host.RunFrames(11, 0.1f);
        Assert.Equal(new[] { "forward" }, arrivals);
    }

    [Fact]
    public void ACopiedTemplateDrivesItsOwnObjects()
    {
        var template = GameObject.CreateTemplate("panel");
        var bar = GameObject.CreateTemplate("bar");
        bar.Transform.SetParent(template.Transform, false);
        var barGauge = bar.AddComponent<Gauge>();
        var player = template.AddComponent<TweenPlayer>();
        player.tweens.Add(new FloatReflectionTween { valueFloat = new ReflectedMember(barGauge, nameof(Gauge.level)), destiny = 4f });
        var heard = 0;
        player.onForwardArrived.AddListener(() => heard++);

        // In the copy, the tween's target points to the copied bar instead of the template's, so
        // the template's gauge stays at 0. Listeners added by code are not carried over, so
        // raising the copy's event leaves the counter alone.
        var copy = GameObject.Instantiate(template);
        var copyPlayer = copy.GetComponent<TweenPlayer>()!;
        copyPlayer.Sample(1f);
        copyPlayer.RaiseForwardArrived();

        Assert.Equal(4f, copy.Transform.GetChild(0).GameObject.GetComponent<Gauge>()!.level);
        Assert.Equal(0f, barGauge.level);
        Assert.Equal(0, heard);
    }
}
