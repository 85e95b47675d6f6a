/*
 * Checks how button transitions animate, raise clicks and share one updater, by pressing real
 * ExButtons on the headless host and stepping it by hand. A test creates a transition asset, hands
 * it to the Button helper of UiHost, presses, then calls Runs, where one run is two frames or 1/32
 * s. A press with a transition does not click at once: the updater shrinks the button, the click
 * is raised at the small pose, and the scale then grows back. The assets hold state shared by
 * their buttons, so several tests count registrations and updates on the asset rather than on a
 * button.
 */
using System.Globalization;
using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Assets;
using Spindle.Host.Timing;

namespace Panecraft.Tests;

public class TransitionTests : UiHost
{
    /// <summary>
    /// Counts how often the updater calls the asset, which separates one call per run from one call
    /// per registered button.
    /// </summary>
    private sealed class CountingTransition : ExSelectableTransition
    {
        public int Runs;

        public override void Update()
        {
            Runs++;
            base.Update();
        }

        public override bool OnUpdate(ExSelectable selectable) => true;
    }

    private sealed class Sound : IClickSound
    {
        public int Played;

        public bool IsExits() => true;

        public void PlayAudioCue() => Played++;
    }

    private static float ScaleOf(ExButton button) => button.Transform.LocalScale.X;

    /// <summary>
    /// Invariant culture keeps the point in "0.9375" a decimal separator on machines whose locale
    /// uses a comma.
    /// </summary>
    private static float[] Floats(string text) => text.Split(' ').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();

    // Runs are 1/32 s apart: speed 2 shrinks by 1/16 a run, speed 1 grows by 1/32.
    [Theory]
    [InlineData(2f, 1f, 1f, "0.9375 0.875 0.90625 0.9375 0.96875 1 1", 2)]
    [InlineData(2f, 1f, 0f, "0.9375 0.875 0.90625 0.9375 0.96875 1 1", 2)]
    [InlineData(2f, 1f, 5f, "0.9375 0.875 0.90625 0.9375 0.96875 1 1", 2)]
    [InlineData(0f, 1f, 1f, "0.875 0.90625 0.9375 0.96875 1 1", 1)]
    [InlineData(2f, 0f, 1f, "0.9375 0.875 1 1", 2)]
    [InlineData(-1f, -1f, 1f, "0.875 1 1", 1)]
    public void ASimplePressShrinksRaisesTheClickAtThePoseAndGrowsBackOnRealTime(float speedIn, float speedOut, float timeScale, string scales, int clickRun)
    {
        // The same scales are expected at time scale 0, 1 and 5, so an animation that followed
        // scaled time would freeze or rush here.
        Time.TimeScale = timeScale;
        var sound = new Sound();
        var transition = DataAsset.Create<SimpleButtonTransitions>();
        transition.speedIn = speedIn;
        transition.speedOut = speedOut;
        transition.highlightScale = 0.875f;
        transition.audioClick = sound;
        var button = Button(transition);
        button.isTracking = true;
        var clickedAt = -1;
        var run = 0;
        // The listener captures the loop variable itself, so clickedAt receives the number of the
        // run in progress when the click is raised.
        button.OnClick.AddListener(() => clickedAt = run);

        button.Press();
        Assert.Equal(-1, clickedAt);
        // With speeds 2 and 1 the scale goes 1, 0.9375, 0.875, clicks at run 2, then climbs by
        // 0.03125 back to 1. A speed of zero or below jumps to its end pose in a single run, hence
        // 0.875 at run 1 for speedIn 0.
        var expected = Floats(scales);
        for (run = 1; run <= expected.Length; run++)
        {
            Runs();
            // Exact equality works because the steps of 1/16 and 1/32 have no rounding error in
            // binary floats.
            Assert.True(expected[run - 1] == ScaleOf(button), $"run {run}: {ScaleOf(button)}");
        }
        Assert.Equal(clickRun, clickedAt);
        Assert.Equal(1, sound.Played);
        // The press went through the animation and was still reported.
        Assert.Single(tracker.Clicks);
        Assert.False(transition.IsAnimating(button));
        Assert.False(button.IgnoreClick);
    }

    [Fact]
    public void APressDuringTheAnimationIsIgnoredAndOverriddenAudioStaysSilent()
    {
        var sound = new Sound();
        var transition = DataAsset.Create<SimpleButtonTransitions>();
        transition.speedIn = 2f;
        transition.speedOut = 1f;
        transition.highlightScale = 0.875f;
        transition.audioClick = sound;
        var button = Button(transition);
        button.OverrideAudio = true;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.Press();
        Runs();
        // One run in, the button is still shrinking, so this press must not queue a second click.
        button.Press();
        Runs(10);
        Assert.Equal(1, clicks);
        Assert.Equal(0, sound.Played);

        // The click interval runs from the raised click (at 1/16 s): at 11/32 s a press is still refused.
        button.Press();
        Runs(10);
        Assert.Equal(1, clicks);
        // Once a whole click interval has passed since the last attempt, the next press is
        // accepted again.
        host.RunFor(ExButton.DEFAULT_CLICK_INTERVAL, FRAME);
        button.Press();
        Runs(10);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void DisablingAButtonMidPressDropsItWithoutAClickAndKeepsItsScale()
    {
        var transition = DataAsset.Create<SimpleButtonTransitions>();
        transition.speedIn = 2f;
        transition.highlightScale = 0.875f;
        var button = Button(transition);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Press();
        Runs();
        button.GameObject.SetActive(false);
        Runs(5);
        Assert.Equal(0, clicks);
        // One run at speed 2 took the scale from 1 to 0.9375, and the five runs after the disable
        // leave it there.
        Assert.Equal(0.9375f, ScaleOf(button));
        Assert.False(transition.IsAnimating(button));
    }

    [Fact]
    public void AnAssetSharedByThreeButtonsRunsOnceAndLeavesWithTheLastOne()
    {
        var transition = DataAsset.Create<CountingTransition>();
        var buttons = new[]
        {
            Button(transition, "a", new Vector2(0f, 300f)),
            Button(transition, "b"),
            Button(transition, "c", new Vector2(0f, -300f)),
        };
        Assert.Equal(3, transition.RegisterCount);
        // Four runs give four updates, not twelve, although three buttons are registered.
        Runs(4);
        Assert.Equal(4, transition.Runs);

        // Deactivating the object and disabling only the component both have to give up a
        // registration: 3 - 1 - 1 = 1.
        buttons[0].GameObject.SetActive(false);
        buttons[1].Enabled = false;
        Assert.Equal(1, transition.RegisterCount);
        Assert.True(PanecraftUpdate.Instance.IsMember(transition));
        buttons[2].GameObject.SetActive(false);
        Assert.False(PanecraftUpdate.Instance.IsMember(transition));
        Runs(2);
        Assert.Equal(4, transition.Runs);
    }

    [Fact]
    public void TheUpdaterSkipsOddFramesAndItsStepSpansTwoFrames()
    {
        var transition = DataAsset.Create<CountingTransition>();
        Button(transition);
        // The first frame is one the updater skips, but its time is not lost: it is added to the
        // next run's step.
        host.Step(FRAME);
        Assert.Equal(0, transition.Runs);
        // An uneven frame shows that the step is a sum: 1 + 3 frames make 4, where doubling the
        // last frame would give 6.
        host.Step(FRAME * 3f);
        Assert.Equal(1, transition.Runs);
        Assert.Equal(FRAME * 4f, PanecraftUpdate.DeltaTime);
        host.Step(FRAME);
        host.Step(FRAME);
        Assert.Equal(2, transition.Runs);
        Assert.Equal(FRAME * 2f, PanecraftUpdate.DeltaTime);
    }

    [Fact]
    public void AClickThatHidesOtherButtonsMidRunBreaksNothing()
    {
        var shrink = DataAsset.Create<SimpleButtonTransitions>();
        // A negative speed finishes the shrink in the first run, so the click, and the two
        // deactivations in its listener, happen while the updater is still working through that
        // run.
        shrink.speedIn = -1f;
        var other = DataAsset.Create<CountingTransition>();
        var close = Button(shrink, "close");
        var behind = Button(other, "behind", new Vector2(0f, 300f));
        close.OnClick.AddListener(() =>
        {
            behind.GameObject.SetActive(false);
            close.GameObject.SetActive(false);
        });
        using var log = Spindle.Host.Diagnostics.Log.Capture();
        close.Press();
        Runs(3);
        Assert.Empty(log.Errors);
        Assert.False(behind.GameObject.ActiveSelf);
        Assert.False(PanecraftUpdate.Instance.IsMember(other));
        Assert.False(PanecraftUpdate.Instance.IsMember(shrink));
    }

    private PlayButtonTransitions Pulse(float speedOut = 0.25f)
    {
        var transition = DataAsset.Create<PlayButtonTransitions>();
        transition.speedIn = 2f;
        transition.speedOut = speedOut;
        transition.highlightScale = 0.875f;
        // The curve maps phase 0 to scale 1 and phase 1 to 1.25, so a pulsing button is visibly
        // larger than a resting one.
        transition.normalCurve = AnimationCurve.Linear(0f, 1f, 1f, 1.25f);
        return transition;
    }

    /// <summary>
    /// For example, 8 runs give 8 / 128 = 0.0625, and 200 runs give 1.5625, which wraps to 0.5625.
    /// Three buttons must not triple that.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(3, 8)]
    [InlineData(3, 200)]
    public void ThePulsePhaseAdvancesOncePerRunHoweverManyButtonsShareItAndStaysBounded(int buttons, int runs)
    {
        // 0.25 cycles a second, 1/32 s a run: 1/128 of a cycle per run.
        var transition = Pulse();
        for (var i = 0; i < buttons; i++)
            Button(transition, $"b{i}", new Vector2(0f, 200f * i));
        Assert.Equal(buttons, transition.Animating.Count);
        Runs(runs);
        var expected = runs / 128f % 1f;
        Assert.Equal(expected, transition.normalCurveValue, 5);
        Assert.InRange(transition.normalCurveValue, 0f, 1f);
    }

    [Fact]
    public void APlayButtonShrinksOnPressRaisesTheClickAndPulsesAgain()
    {
        var sound = new Sound();
        var transition = Pulse();
        transition.audioClick = sound;
        var button = Button(transition);
        button.isTracking = true;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Four runs bring the phase to 4 / 128, which the curve turns into a scale just under
        // 1.008, enough to tell pulsing from rest.
        Runs(4);
        var pulsing = ScaleOf(button);
        Assert.True(pulsing > 1f);

        button.Press();
        Assert.True(transition.isClicking);
        Assert.False(button.IgnoreClick);
        var run = 0;
        // The cap of 20 runs turns a click that is not raised into a failed assertion instead of
        // an endless loop.
        while (clicks == 0 && run++ < 20)
            Runs();
        Assert.Equal(1, clicks);
        // The loop stops on the run that raised the click, so the scale is still exactly the
        // pressed pose.
        Assert.Equal(0.875f, ScaleOf(button));
        Assert.Equal(1, sound.Played);
        Assert.Single(tracker.Clicks);
        Runs(3);
        Assert.True(ScaleOf(button) > 0.875f);
        Assert.True(transition.IsAnimating(button));
    }

    [Fact]
    public void APlayButtonShownAgainPulsesAndStillPresses()
    {
        var transition = Pulse();
        var button = Button(transition);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.GameObject.SetActive(false);
        Assert.False(transition.IsAnimating(button));
        button.GameObject.SetActive(true);
        Assert.True(transition.IsAnimating(button));

        // With the flag off, showing the button again starts no pulse, yet a press must still
        // reach its click.
        button.isActiveTransition = false;
        button.GameObject.SetActive(false);
        button.GameObject.SetActive(true);
        Assert.False(transition.IsAnimating(button));
        button.Press();
        Runs(20);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APlayButtonThatLosesItsGraphicLeavesTheList()
    {
        var transition = Pulse();
        var button = Button(transition);
        // Without a graphic there is nothing to scale, and the next run has to drop the button
        // from the animating list.
        button.TargetGraphic = null;
        Runs();
        Assert.False(transition.IsAnimating(button));
    }
}
