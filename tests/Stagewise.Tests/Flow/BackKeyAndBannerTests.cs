/*
 * Checks when the runtime passes a back key press to the top popup and when banner height changes
 * reach subscribers. Both are decided per frame, so each test sets the input, steps the fixture
 * and then reads the probe's events or the list of heard heights. The back key tests need an
 * active runtime with popups on the stack, while the banner also works without a manager.
 */
using Stagewise.Commands;
using Stagewise.Components;
using Stagewise.Loading;
using Stagewise.Tests.Fixtures;

namespace Stagewise.Tests.Flow;

public sealed class BackKeyAndBannerTests
{
    /// <summary>
    /// Each value other than None names one condition that is enough by itself to keep the key from
    /// the popup.
    /// </summary>
    public enum Blocker
    {
        None,
        CommandRunning,
        Locked,
        KeyBackDisabled,
        LoadingShown,
        EmptyStack,
    }

    [Theory]
    [InlineData(Blocker.None, true)]
    [InlineData(Blocker.CommandRunning, false)]
    [InlineData(Blocker.Locked, false)]
    [InlineData(Blocker.KeyBackDisabled, false)]
    [InlineData(Blocker.LoadingShown, false)]
    [InlineData(Blocker.EmptyStack, false)]
    public void The_back_key_reaches_the_top_screen_only_on_an_idle_unlocked_frame(Blocker blocker, bool routed)
    {
        var flow = new FlowFixture();
        flow.Define<PopupA>();
        flow.Define<PopupB>();
        flow.Define<PopupC>();
        flow.StartActive();
        var screen = flow.AddScreen<DisplayLoading>();
        flow.Probe.Listen<PopupA>();
        flow.Probe.Listen<PopupB>();
        // PopupB is opened last and is therefore the top. Both popups are listened to, so a key
        // wrongly sent to PopupA would show up as well.
        if (blocker != Blocker.EmptyStack)
        {
            flow.Open<PopupA>();
            flow.Open<PopupB>();
        }
        switch (blocker)
        {
            case Blocker.CommandRunning:
                GameCommand.Add<PopupC>().Build();
                // One frame takes the command off the queue but does not finish it, so the key
                // press falls into a busy frame.
                flow.Step();
                break;
            case Blocker.Locked:
                GameCommand.LockFlow();
                break;
            case Blocker.KeyBackDisabled:
                GameCommand.DisableKeyBack();
                break;
            case Blocker.LoadingShown:
                GameCommand.LoadingOn(0);
                break;
        }
        flow.Probe.Clear();

        // Held for exactly one frame, so at most one OnKeyBack can be expected.
        flow.BackPressed = true;
        flow.Step();
        flow.BackPressed = false;

        Assert.Equal(routed ? ["PopupB.OnKeyBack"] : [], flow.Probe.Events);
        Assert.Equal(blocker == Blocker.LoadingShown, screen.isShow);
    }

    [Fact]
    public void The_back_key_in_the_frame_the_last_command_finishes_is_routed()
    {
        var flow = new FlowFixture();
        flow.Define<PopupA>();
        flow.StartActive();
        flow.Probe.Listen<PopupA>();
        GameCommand.Add<PopupA>().Build();
        // After two frames the add is still current. The third frame completes it and then routes
        // the key, which is why OnActive comes before OnKeyBack.
        flow.Step(2);
        Assert.NotNull(flow.Runtime!.Current);

        flow.BackPressed = true;
        flow.Step();
        Assert.Null(flow.Runtime.Current);
        Assert.Equal(["PopupA.OnActive", "PopupA.OnKeyBack"], flow.Probe.Events);
    }

    [Fact]
    public void Banner_changes_reach_subscribers_once_per_frame_with_the_last_height_and_only_while_shown()
    {
        var flow = new FlowFixture().StartActive();
        var heard = new List<float>();
        FlowBannerController.OnBannerUpdate += heard.Add;

        // A height set while the banner is hidden is not announced, and the current height still
        // reads 0.
        FlowBannerController.UpdateBannerHeight(150);
        flow.Step();
        Assert.Empty(heard);
        Assert.Equal(0, FlowBannerController.CurrentBannerHeight);

        FlowBannerController.UpdateBannerStatus(true);
        // 180 and 200 fall into the same frame, so only 200 is delivered. The second step shows
        // that an unchanged height is not repeated.
        FlowBannerController.UpdateBannerHeight(180);
        FlowBannerController.UpdateBannerHeight(200);
        flow.Step(2);
        Assert.Equal([200f], heard);

        // Hiding the banner is announced as height 0.
        FlowBannerController.UpdateBannerStatus(false);
        flow.Step();
        Assert.Equal([200f, 0f], heard);
    }

    [Fact]
    public void Banner_heights_are_delivered_while_the_runtime_is_inactive()
    {
        // Without a manager the runtime starts but stays inactive, which must not stop banner
        // updates.
        var flow = new FlowFixture(withManager: false).Start();
        var heard = new List<float>();
        FlowBannerController.OnBannerUpdate += heard.Add;
        FlowBannerController.UpdateBannerStatus(true);
        FlowBannerController.UpdateBannerHeight(90);
        flow.Step();
        Assert.False(flow.Runtime!.IsActive);
        Assert.Equal([90f], heard);
    }
}
