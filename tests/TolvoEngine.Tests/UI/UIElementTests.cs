/*
 * Checks how a UIElement shows and hides its object, with and without tweens. Showing activates
 * the object and plays the show tween; closing clears IsActive at once but leaves the object
 * active until the close tween, or the show tween played backwards, arrives. The arrival event is
 * what deactivates the object, so the tests run frames and compare flag, object and gauge level on
 * the way. Passing true to show or close skips the playing and goes straight to the end.
 */
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using TolvoEngine.Tests.Fixtures;
using TolvoEngine.Tweening;
using TolvoEngine.UI;

namespace TolvoEngine.Tests.UI;

public class UIElementTests
{
    private const float STEP = 0.1f;

    private readonly GameHost host = GameHost.Create();
    private readonly GameObject panel = new("panel");
    private readonly Gauge gauge;
    private readonly List<string> heard = new();

    public UIElementTests() => gauge = panel.AddComponent<Gauge>();

    /// <summary>An element whose show tween moves the gauge 0 → 1 and whose close tween (optional) moves it 10 → 20.</summary>
    private UIElement Element(bool show = true, bool close = false)
    {
        // The two ranges do not overlap, so the gauge's level alone tells which tween wrote it
        // last.
        var showPlayer = show ? gauge.AddPlayer(0f, 1f) : null;
        var closePlayer = close ? gauge.AddPlayer(10f, 20f) : null;
        var element = panel.AddComponent<UIElement>();
        // The element is already awake on the active panel when it gets its players, so it cannot
        // rely on finding them on waking.
        element.localTweenShow = showPlayer;
        element.tweenClose = closePlayer;
        element.onShowEvent = () => heard.Add("show code");
        element._onShowSceneEvent.AddListener(() => heard.Add("show scene"));
        element.onHideEvent = () => heard.Add("hide code");
        element._onHideSceneEvent.AddListener(() => heard.Add("hide scene"));
        return element;
    }

    [Fact]
    public void ShowPlaysTheShowTweenAndCloseReversesItThenHides()
    {
        var element = Element();
        panel.SetActive(false);
        // Drops whatever was recorded while setting up, so that only the effects of show are
        // compared.
        heard.Clear();

        element.show();
        Assert.True(panel.ActiveSelf);
        Assert.True(element.IsActive);
        // The callback set in code runs before the event set up in the scene.
        Assert.Equal(new[] { "show code", "show scene" }, heard);
        host.RunFrames(11, STEP);
        Assert.Equal(1f, gauge.level, 3);

        element.close();
        Assert.False(element.IsActive);
        // Halfway back: the flag is already off, but the object must stay active for the tween to
        // be seen.
        host.RunFrames(5, STEP);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0.5f, gauge.level, 2);
        host.RunFrames(6, STEP);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(new[] { "show code", "show scene", "hide code", "hide scene" }, heard);
    }

    [Fact]
    public void ACloseTweenPlaysFromItsStartAndItsArrivalHides()
    {
        var element = Element(show: true, close: true);
        element.show(true);
        element.close();
        // The close tween's start value is applied by the call itself, before any frame runs.
        Assert.Equal(10f, gauge.level);
        host.RunFrames(11, STEP);
        Assert.Equal(20f, gauge.level, 3);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void WithoutTweensShowAndCloseSwitchTheObject()
    {
        var element = Element(show: false);
        // There is no arrival to wait for, so the object is switched off within the call.
        element.close();
        Assert.False(panel.ActiveSelf);
        element.ShowBool(true);
        Assert.True(panel.ActiveSelf);
        element.ShowBool(false);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void ClosingAnInactiveElementOnlyClearsItsFlag()
    {
        var element = Element(show: true, close: true);
        element.show(true);
        // Deactivated from outside, so the element still counts as shown.
        panel.SetActive(false);
        element.close();
        Assert.False(element.IsActive);
        host.RunFrames(20, STEP);
        // The level stays where show left it; had the close tween started, it would be at 10 or
        // above.
        Assert.Equal(1f, gauge.level);
    }

    [Fact]
    public void AnImmediateCloseJumpsToTheEndAndRaisesTheArrival()
    {
        var element = Element(show: true, close: true);
        var arrived = 0;
        element.tweenClose!.onForwardArrived.AddListener(() => arrived++);
        element.show(true);
        // Starts the close tween, which leaves the object active for now.
        element.close(false);
        Assert.True(panel.ActiveSelf);

        // The element is already closing, yet the immediate close must still finish the job: it
        // jumps to 20 and raises the arrival once, and that hides the object.
        element.close(true);
        Assert.Equal(20f, gauge.level);
        Assert.Equal(1, arrived);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void AnImmediateCloseWithOnlyAShowTweenRaisesItsBackArrival()
    {
        var element = Element();
        var back = 0;
        element.localTweenShow!.onBackArrived.AddListener(() => back++);
        element.show(true);
        // The show tween serves as the close tween here, so the end is its start: level 0 and the
        // back arrival instead of the forward one.
        element.close(true);
        Assert.Equal(0f, gauge.level);
        Assert.Equal(1, back);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void AnImmediateShowLeavesAHalfPlayedCloseTweenWhereItIs()
    {
        var element = Element(show: true, close: true);
        element.show(true);
        element.close();
        host.RunFrames(5, STEP);
        var closeAt = element.tweenClose!.NormalizedTime;

        // Stopped about halfway, so that any later change of its position must come from show.
        element.tweenClose.Stop();
        element.show(true);
        Assert.Equal(closeAt, element.tweenClose.NormalizedTime);
        Assert.Equal(1f, element.localTweenShow!.NormalizedTime);

        // Only a show that plays rewinds the close tween; it also starts the show tween again from
        // 0.
        element.show(false);
        Assert.Equal(0f, element.tweenClose.NormalizedTime);
        Assert.Equal(0f, element.localTweenShow.NormalizedTime);
        Assert.True(element.localTweenShow.IsPlaying);
    }

    [Fact]
    public void TheBackKeyClosesOnlyElementsThatAskForIt()
    {
        var element = Element(show: false);
        element.indexLayer = 3;
        // The members are called through the interface that back-key handling works with.
        IBackBehaviour back = element;
        back.OnBack();
        Assert.True(panel.ActiveSelf);
        Assert.False(back.BlockHere());

        // This one flag decides both whether the key closes the element and whether BlockHere
        // returns true, which it still does after the element has closed.
        element.RegisterOnBack = true;
        back.OnBack();
        Assert.False(panel.ActiveSelf);
        Assert.True(back.BlockHere());
        Assert.Equal(3, back.GetIndex());
    }

    [Fact]
    public void PlayersSetAfterWakingStillHideTheObjectOnArrival()
    {
        var element = panel.AddComponent<UIElement>();
        var player = gauge.AddPlayer();
        element.localTweenShow = player;
        element.show(true);
        element.close();
        host.RunFrames(11, STEP);
        Assert.False(panel.ActiveSelf);

        var other = gauge.AddPlayer();
        element.localTweenShow = other;
        element.show(true);
        element.close(true);
        // Replacing the player moves the hiding listener: the old player keeps none, and the new
        // one has exactly one even after being both shown and closed.
        Assert.Equal(0, player.onBackArrived.ListenerCount);
        Assert.Equal(1, other.onBackArrived.ListenerCount);
    }
}
