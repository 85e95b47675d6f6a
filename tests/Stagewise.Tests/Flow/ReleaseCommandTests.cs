/*
 * Covers closing elements and loading scenes: which callbacks run, in what order, and what remains
 * of the instance, its definition and the stack afterwards. Tests open elements through the
 * fixture, clear the probe so that only release events count, then close with flow.Close or build
 * a Release or Load command and step frames. A release can be held up by a hide handler until its
 * handle's Next is called, and a load by an activation handle until ActiveScene is called.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Observer;
using Stagewise.Tests.Fixtures;

namespace Stagewise.Tests.Flow;

public sealed class ReleaseCommandTests
{
    /// <summary>
    /// The release mode applies to PopupB and PlainElement, while PopupA keeps the default. With
    /// holdHide the probe keeps PopupB's hide handle in PendingHide, so the test decides when the
    /// animation ends.
    /// </summary>
    private static FlowFixture Flow(ElementReleaseMode release = ElementReleaseMode.RELEASE_ON_CLOSE, bool holdHide = false)
    {
        var flow = new FlowFixture();
        flow.Define<PopupA>();
        flow.Define<PopupB>(release: release);
        flow.Define<PlainElement>(release: release);
        flow.StartActive();
        flow.Probe.Listen<PopupA>();
        flow.Probe.Listen<PopupB>(holdHide);
        flow.Probe.Listen<PlainElement>();
        return flow;
    }

    /// <summary>
    /// kept says whether the instance survives the close, and callbacksDropped whether the type's
    /// subscriptions are discarded with it. Only RELEASE_ON_CLOSE_INCLUDE_CALLBACK does the latter.
    /// </summary>
    [Theory]
    [InlineData(ElementReleaseMode.RELEASE_ON_CLOSE, false, false)]
    [InlineData(ElementReleaseMode.RELEASE_ON_CLOSE_INCLUDE_CALLBACK, false, true)]
    [InlineData(ElementReleaseMode.NONE_RELEASE, true, false)]
    public void Releasing_a_popup_follows_its_release_mode_and_refocuses_the_one_below(ElementReleaseMode mode, bool kept, bool callbacksDropped)
    {
        var flow = Flow(mode);
        flow.Open<PopupA>();
        var popup = flow.Open<PopupB>()!;
        // Taken before the close so that it can be compared by reference later: a different object
        // from the same call means that the old callbacks were dropped.
        var callbacks = FlowObservable.Event<PopupB>();
        flow.Probe.Clear();

        Assert.True(flow.Close<PopupB>());
        flow.Step();

        // The False argument marks an ordinary close. PopupA lies directly below and is told that
        // it has focus again once PopupB has been released.
        Assert.Equal(["PopupB.OnRelease(False)", "PopupA.OnReFocus"], flow.Probe.Events);
        Assert.Equal(["PopupA"], FlowFixture.StackNames());
        Assert.Equal(kept, popup.IsAlive);
        // A destroyed popup passes through IsAlive, so this really tests the kept one, which must
        // be inactive.
        Assert.False(popup.ActiveSelf && popup.IsAlive);
        var definition = flow.Manager.elementCollection.GetElement(typeof(PopupB))!;
        Assert.Equal(kept, definition.runtimeInstance is not null);
        Assert.Equal(callbacksDropped, !ReferenceEquals(callbacks, FlowObservable.Event<PopupB>()));
    }

    [Fact]
    public void A_kept_element_is_opened_again_without_a_load()
    {
        var flow = Flow(ElementReleaseMode.NONE_RELEASE);
        var popup = flow.Open<PopupB>();
        flow.Close<PopupB>();
        // The same object comes back and the count stays at 1 over two opens, so the kept instance
        // was shown again rather than loaded.
        Assert.Same(popup, flow.Open<PopupB>());
        Assert.Equal(1, FlowFixture.Instantiations);
        Assert.True(popup!.ActiveSelf);
        Assert.Equal(["PopupB"], FlowFixture.StackNames());
    }

    [Fact]
    public void Releasing_a_plain_element_removes_it_from_the_registry()
    {
        var flow = Flow();
        var plain = flow.Open<PlainElement>()!;
        Assert.True(flow.Close<PlainElement>());
        flow.Step();
        Assert.False(plain.IsAlive);
        Assert.Empty(ElementsRuntimeManager.Elements);
        Assert.Contains("PlainElement.OnRelease(False)", flow.Probe.Events);
    }

    [Fact]
    public void Releasing_a_type_that_is_not_open_warns_and_reports_false()
    {
        var flow = Flow();
        using var log = Log.Capture();
        // Closing something that is not open is a warning and a false result, not an error, and no
        // callback runs.
        Assert.False(flow.Close<PopupB>());
        Assert.Equal(["Stagewise: Element type PopupB is not exists in pool"], log.Warnings);
        Assert.Empty(flow.Probe.Events);
    }

    [Fact]
    public void An_animated_popup_stays_until_its_hide_ends_and_a_late_second_next_changes_nothing()
    {
        var flow = Flow(holdHide: true);
        flow.Open<PopupA>();
        var popup = flow.Open<PopupB>()!;
        flow.Probe.Clear();
        var results = new List<bool>();
        GameCommand.Release<PopupB>().OnCompleted(results.Add).Build();
        flow.Step(5);

        // After five frames only the hide has begun. The command is still running, so the popup
        // lives on and the input shield stays up.
        Assert.Equal(["PopupB.OnHide"], flow.Probe.Events);
        Assert.True(popup.IsAlive);
        Assert.True(Stagewise.Loading.LoadingController.transparentEnable);

        flow.Probe.PendingHide!.Next();
        // The second call arrives before the release has been carried out and the third, further
        // down, after it has finished. Neither may add events or complete the command again.
        flow.Probe.PendingHide.Next();
        flow.RunUntilIdle();
        flow.Probe.PendingHide.Next();
        flow.Step();

        Assert.Equal(["PopupB.OnHide", "PopupB.OnRelease(False)", "PopupA.OnReFocus"], flow.Probe.Events);
        Assert.Equal([true], results);
        Assert.False(popup.IsAlive);
    }

    [Fact]
    public void Ignoring_the_hide_animation_releases_in_the_first_step()
    {
        var flow = Flow(holdHide: true);
        flow.Open<PopupB>();
        flow.Probe.Clear();
        Assert.True(flow.Close<PopupB>(ignoreHide: true));
        // PopupB has a hide handler that would hold the release, but no OnHide is recorded, so the
        // handler was skipped altogether.
        Assert.Equal(["PopupB.OnRelease(False)"], flow.Probe.Events);
    }

    [Fact]
    public void A_hide_handler_that_fails_releases_at_once_and_its_late_next_cannot_release_twice()
    {
        var flow = Flow();
        flow.Open<PopupA>();
        var popupB = flow.Open<PopupB>();
        ICommandReleaseHandle? held = null;
        FlowObservable.UIEvent<PopupB>().OnHide += handle =>
        {
            // Stored before the throw, so the test still holds a handle to a release that the
            // runtime finishes without waiting for Next.
            held = handle;
            throw new InvalidOperationException("hide");
        };
        var results = new List<bool>();
        using var log = Log.Capture();
        GameCommand.Release<PopupB>().OnCompleted(results.Add).Build();
        flow.RunUntilIdle();
        Assert.Contains(log.Errors, e => e.StartsWith("OnHide:\n", StringComparison.Ordinal));

        // A second popup of the same type is open when the failed animation finally calls back.
        flow.Open<PopupB>();
        flow.Probe.Clear();
        // The old handle belongs to a finished command. Were it tied to the type instead, this
        // call would close the newly opened PopupB.
        held!.Next();
        flow.Step(3);

        Assert.Equal([true], results);
        Assert.Empty(flow.Probe.Events);
        Assert.Equal(["PopupA", "PopupB"], FlowFixture.StackNames());
    }

    [Fact]
    public void Loading_a_scene_releases_every_open_popup_from_the_top_before_it_activates()
    {
        var flow = Flow();
        flow.DefineScene<SceneScreen>();
        flow.Define<PopupC>();
        flow.Probe.Listen<PopupC>();
        flow.Probe.Listen<SceneScreen>();
        flow.Open<PopupA>();
        flow.Open<PopupB>();
        flow.Open<PopupC>();
        flow.Probe.Clear();

        // Starts at -1 so that an event that never fires cannot pass for a count. The handler
        // stores how many probe events had been recorded when the scene loaded.
        var loadedAt = -1;
        SceneManager.SceneLoaded += (scene, _) =>
        {
            if (scene.Name == "SceneScreen")
                loadedAt = flow.Probe.Events.Count;
        };
        GameObject? screen = null;
        GameCommand.Load<SceneScreen>().OnCompleted(i => screen = i).Build();
        flow.RunUntilIdle();

        // Releases run from the top of the stack downwards, with True as argument and no OnReFocus
        // in between, since every popup is going away.
        Assert.Equal(
            ["PopupC.OnRelease(True)", "PopupB.OnRelease(True)", "PopupA.OnRelease(True)", "SceneScreen.OnActive"],
            flow.Probe.Events);
        // Three events at load time means that all three releases came before the scene loaded and
        // its OnActive came after.
        Assert.Equal(3, loadedAt);
        Assert.Equal(["SceneScreen"], FlowFixture.StackNames());
        // The stack was emptied first, so the scene's order starts again at 0 instead of
        // continuing from the popups' orders.
        Assert.Equal([0], FlowFixture.StackOrders());
        Assert.Equal("SceneScreen", screen!.Scene!.Name);
    }

    [Fact]
    public void A_load_whose_handle_was_taken_releases_nothing_until_the_holder_activates()
    {
        var flow = Flow();
        flow.DefineScene<SceneScreen>();
        flow.Open<PopupA>();
        flow.Probe.Clear();
        GameCommand.Load<SceneScreen>().GetActiveHandle(out var handle).Build();
        // Ten frames leave the command waiting for the holder. Popups are released only on
        // activation, so PopupA stays on the stack until then.
        flow.Step(10);
        Assert.Empty(flow.Probe.Events);
        Assert.Equal(["PopupA"], FlowFixture.StackNames());

        Assert.True(handle.ActiveScene());
        flow.RunUntilIdle();
        Assert.Equal(["SceneScreen"], FlowFixture.StackNames());
    }

    [Fact]
    public void A_kept_scene_hides_its_roots_and_restores_their_own_flags_when_reopened()
    {
        var flow = new FlowFixture();
        flow.DefineScene<PlainScene>(ElementReleaseMode.NONE_RELEASE);
        // Gives the scene two roots with different active flags, so that restoring the flags can
        // be told apart from simply activating everything.
        SceneManager.RegisterScene("PlainScene", _ =>
        {
            new GameObject("shown");
            new GameObject("hidden").SetActive(false);
        });
        flow.StartActive();
        var handle = flow.Open<PlainScene>()!;
        var roots = handle.Scene!.GetRootGameObjects();
        var shown = Array.Find(roots, r => r.Name == "shown")!;
        var hidden = Array.Find(roots, r => r.Name == "hidden")!;

        flow.Close<PlainScene>();
        // Closing a kept scene deactivates its roots instead of unloading it.
        Assert.False(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);

        Assert.Same(handle, flow.Open<PlainScene>());
        Assert.True(shown.ActiveSelf);
        // This root was inactive before the close and must stay so; activating every root on
        // reopening would break this.
        Assert.False(hidden.ActiveSelf);
    }

    [Fact]
    public void Releasing_a_scene_element_unloads_its_scene()
    {
        var flow = new FlowFixture();
        flow.DefineScene<PlainScene>();
        flow.StartActive();
        flow.Open<PlainScene>();
        Assert.NotNull(SceneManager.GetSceneByName("PlainScene"));
        Assert.True(flow.Close<PlainScene>());
        Assert.Null(SceneManager.GetSceneByName("PlainScene"));
        // After the unload the element can be opened again, so no stale instance blocks a new
        // load.
        Assert.NotNull(flow.Open<PlainScene>());
    }
}
