/*
 * Drives add commands through a FlowFixture and checks what opening an element does to the popup
 * stack, the runtime registries, the probed events and the log. A test defines its elements,
 * starts the runtime, then either calls flow.Open, which hands back the opened instance or null,
 * or builds a GameCommand and steps frames until the queue is idle. Flow() supplies the common
 * set-up, while tests about scenes, excluded definitions or custom builds assemble their own
 * fixture. Registries, stack orders and instantiation counts are read through static members, so
 * that state is not held by the fixture variable.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Tests.Fixtures;

namespace Stagewise.Tests.Flow;

public sealed class AddCommandTests
{
    /// <summary>
    /// Only PopupA takes both modes and PlainElement takes just the active mode; PopupB, PopupC and
    /// PopupD keep the defaults of Define. Definitions are added before StartActive, and only
    /// PopupA and PlainElement are listened to, so opening the other popups leaves no trace in the
    /// probe's events.
    /// </summary>
    private static FlowFixture Flow(ElementActiveMode mode = ElementActiveMode.RE_ACTIVE, ElementReleaseMode release = ElementReleaseMode.RELEASE_ON_CLOSE)
    {
        var flow = new FlowFixture();
        flow.Define<PopupA>(mode, release, t => new GameObject("child").Transform.SetParent(t.Transform, false));
        flow.Define<PopupB>();
        flow.Define<PopupC>();
        flow.Define<PopupD>();
        flow.Define<PlainElement>(mode);
        flow.StartActive();
        flow.Probe.Listen<PopupA>();
        flow.Probe.Listen<PlainElement>();
        return flow;
    }

    [Fact]
    public void Sorting_orders_grow_by_five_and_closing_a_middle_element_leaves_the_others()
    {
        var flow = Flow();
        flow.Open<PopupA>();
        flow.Open<PopupB>();
        flow.Open<PopupC>();
        // The first popup gets order 0 and each later one gets five more than the one below it.
        Assert.Equal([0, 5, 10], FlowFixture.StackOrders());

        flow.Close<PopupB>();
        Assert.Equal([0, 10], FlowFixture.StackOrders());
        // PopupD gets 10 + 5 = 15, counted from the top element's order. Counting from the stack
        // size would give 2 * 5 = 10 and collide with PopupC.
        flow.Open<PopupD>();
        Assert.Equal(["PopupA", "PopupC", "PopupD"], FlowFixture.StackNames());
        Assert.Equal([0, 10, 15], FlowFixture.StackOrders());

        // A re-activated element is taken off and pushed again with a new order.
        flow.Open<PopupA>();
        Assert.Equal(["PopupC", "PopupD", "PopupA"], FlowFixture.StackNames());
        // The new order is again top plus five, 15 + 5 = 20. The remaining popups are not
        // renumbered, so the lowest order is now 10.
        Assert.Equal([10, 15, 20], FlowFixture.StackOrders());
    }

    [Fact]
    public void Opening_with_data_reports_the_instance_then_data_then_activation()
    {
        var flow = Flow();
        var order = new List<string>();
        // Subscribing before the command is built lets all three callbacks append to the same
        // list, so its sequence is the order of the calls.
        FlowObservableProbe(order);
        GameCommand.Add<PopupA>().ActiveData(7).OnCompleted(i => order.Add("completed " + i?.Name)).Build();
        flow.RunUntilIdle();
        Assert.Equal(["completed PopupA", "data 7", "active"], order);
    }

    /// <summary>
    /// Appends to the caller's list, so entries from these callbacks interleave with those of the
    /// completion callback. The data entry includes the value, which shows that 7 arrived
    /// unchanged.
    /// </summary>
    private static void FlowObservableProbe(List<string> order)
    {
        var callbacks = Stagewise.Observer.FlowObservable.Event<PopupA>();
        callbacks.OnActiveWithData += d => order.Add("data " + d);
        callbacks.OnActive += () => order.Add("active");
    }

    /// <summary>
    /// Each row opens PopupA twice. SINGLETON refuses the second open with null and a warning,
    /// RE_ACTIVE releases and activates the same instance, and MULTI_INSTANCE adds a second one,
    /// raising the count to 2.
    /// </summary>
    [Theory]
    [InlineData(ElementActiveMode.SINGLETON, true, 1, "")]
    [InlineData(ElementActiveMode.RE_ACTIVE, false, 1, "PopupA.OnRelease(True) PopupA.OnActive")]
    [InlineData(ElementActiveMode.MULTI_INSTANCE, false, 2, "PopupA.OnActive")]
    public void An_active_ui_element_opened_again_follows_its_active_mode(ElementActiveMode mode, bool refused, int instances, string events)
    {
        var flow = Flow(mode);
        var first = flow.Open<PopupA>();
        // Drops the OnActive of the first opening, so the expected events belong to the second one
        // alone.
        flow.Probe.Clear();
        using var log = Log.Capture();

        var second = flow.Open<PopupA>();

        Assert.Equal(refused, second is null);
        // Compared with the flag rather than just asserted, so the warning must also be absent in
        // the two modes that accept the second open.
        Assert.Equal(refused, log.Warnings.Contains("Stagewise: Element already exists, to re active please adjust in manager editor"));
        Assert.Equal(instances, UIElementsRuntimeManager.Count);
        // Joining no events gives an empty string, which is what the SINGLETON row expects.
        Assert.Equal(events, string.Join(' ', flow.Probe.Events));
        if (mode == ElementActiveMode.RE_ACTIVE)
            Assert.Same(first, second);
        if (mode == ElementActiveMode.MULTI_INSTANCE)
            Assert.NotSame(first, second);
    }

    [Fact]
    public void A_second_instance_binds_its_element_components_to_the_clone_and_goes_first_on_release()
    {
        var flow = new FlowFixture();
        flow.Define<PopupA>(ElementActiveMode.MULTI_INSTANCE, build: t =>
        {
            var child = GameObject.CreateUI("probe");
            child.Transform.SetParent(t.Transform, false);
            // The component sits on an inactive child, so the binding has to reach inactive
            // objects too. That is also why the lookup below passes includeInactive.
            child.SetActive(false);
            child.AddComponent<BindingProbe>();
        });
        flow.StartActive();
        var first = flow.Open<PopupA>()!;
        var second = flow.Open<PopupA>()!;

        var entries = UIElementsRuntimeManager.Elements;
        Assert.Equal(2, entries.Count);
        Assert.All(entries, e => Assert.Equal(typeof(PopupA), e.elementType));
        // Each live instance has its own registry entry, although both entries report the same
        // elementType. Entries stand in opening order, so index 1 belongs to the second instance.
        Assert.NotSame(entries[0], entries[1]);
        Assert.Same(second, entries[1].runtimeInstance);
        // The component must point at the entry of its own instance; if it pointed at entries[0],
        // the second popup would work on the first one's state.
        Assert.Same(entries[1], second.GetComponentInChildren<BindingProbe>(includeInactive: true)!.element);
        Assert.Equal(ElementReleaseMode.RELEASE_ON_CLOSE, entries[1].releaseMode);

        // Close names only the type, so with two instances open this settles which one goes: the
        // latest opened, leaving the first alive.
        Assert.True(flow.Close<PopupA>());
        flow.Step();
        Assert.False(second.IsAlive);
        Assert.True(first.IsAlive);
    }

    [Fact]
    public void Multi_instance_scenes_are_refused()
    {
        var flow = new FlowFixture();
        var scene = flow.DefineScene<SceneScreen>();
        scene.activeMode = ElementActiveMode.MULTI_INSTANCE;
        flow.StartActive();
        // The mode alone does not block a scene. The first open succeeds, and only a second open
        // while the first is present is refused.
        Assert.NotNull(flow.Open<SceneScreen>());
        // Capturing starts after the successful open, so the error can only come from the refused
        // one.
        using var log = Log.Capture();
        Assert.Null(flow.Open<SceneScreen>());
        Assert.Contains("Stagewise: Multi Instance Not Support Scene!", log.Errors);
    }

    [Fact]
    public void Re_activating_a_plain_element_keeps_its_registry_entry()
    {
        var flow = Flow();
        var first = flow.Open<PlainElement>();
        flow.Probe.Clear();
        Assert.Same(first, flow.Open<PlainElement>());
        Assert.Single(ElementsRuntimeManager.Elements);
        // The True argument marks a release that is part of a re-activation; an ordinary close of
        // the same element reports False.
        Assert.Equal(["PlainElement.OnRelease(True)", "PlainElement.OnActive"], flow.Probe.Events);
    }

    [Fact]
    public void Preloading_twice_gives_the_inactive_instance_then_none_and_a_later_add_needs_no_load()
    {
        var flow = Flow();
        var results = new List<GameObject?>();
        // Both preloads are queued before any frame runs, so the second one executes when the
        // first has already produced the instance and completes with null.
        GameCommand.Add<PopupA>().Preload().OnCompleted(results.Add).Build();
        GameCommand.Add<PopupA>().Preload().OnCompleted(results.Add).Build();
        flow.RunUntilIdle();

        Assert.Equal(2, results.Count);
        Assert.NotNull(results[0]);
        Assert.False(results[0]!.ActiveSelf);
        Assert.Null(results[1]);
        // A preloaded instance exists but is not open: it is neither registered nor activated, and
        // it stays inactive until an add picks it up.
        Assert.Empty(UIElementsRuntimeManager.Elements);
        Assert.Empty(flow.Probe.Events);

        Assert.Same(results[0], flow.Open<PopupA>());
        // Still 1 after two preloads and one open, which proves that the add took the preloaded
        // instance instead of loading another.
        Assert.Equal(1, FlowFixture.Instantiations);
        Assert.Equal(["PopupA.OnActive"], flow.Probe.Events);
    }

    [Fact]
    public void Two_adds_of_a_new_element_back_to_back_load_it_once()
    {
        var flow = Flow(ElementActiveMode.SINGLETON);
        var results = new List<GameObject?>();
        // Commands run in queue order, so results[0] belongs to the first add. The second runs
        // only after the first has finished, finds the singleton open and completes with null.
        GameCommand.Add<PopupA>().OnCompleted(results.Add).Build();
        GameCommand.Add<PopupA>().OnCompleted(results.Add).Build();
        flow.RunUntilIdle();
        Assert.Equal(1, FlowFixture.Instantiations);
        Assert.NotNull(results[0]);
        Assert.Null(results[1]);
    }

    [Fact]
    public void Only_the_first_definition_of_a_class_counts_even_when_it_is_excluded()
    {
        var flow = new FlowFixture();
        // The excluded definition comes first and hides the usable one after it. The lookup does
        // not fall through to the second, so the type counts as missing.
        flow.Define<PopupA>().includeInBuild = false;
        flow.Define<PopupA>();
        flow.StartActive();
        using var log = Log.Capture();
        Assert.Null(flow.Open<PopupA>());
        Assert.Contains("Stagewise: Element type PopupA not exists", log.Errors);
    }

    [Fact]
    public void A_failed_instantiation_completes_with_none()
    {
        var flow = Flow();
        var definition = (StagewiseElement)flow.Manager.elementCollection.GetElement(typeof(PopupB))!;
        // The reference is swapped after start-up, so the definition is still found and the
        // failure happens at instantiation, not at lookup.
        definition.reference = new AssetReferenceElement("missing");
        Assert.Null(flow.Open<PopupB>());
        // A failed load must leave no registry entry behind, or PopupB would look open without an
        // instance.
        Assert.Empty(UIElementsRuntimeManager.Elements);
    }

    [Fact]
    public void A_scene_element_opened_with_an_activation_handle_waits_for_its_holder()
    {
        var flow = new FlowFixture();
        flow.DefineScene<PlainScene>();
        flow.StartActive();
        flow.Probe.Listen<PlainScene>();
        GameObject? opened = null;
        var order = new List<string>();
        // The handle is handed out while the command is being assembled, so the test can subscribe
        // to it before the first frame runs.
        GameCommand.Add<PlainScene>().OnCompleted(i => opened = i).GetActiveHandle(out var handle).Build();
        handle.OnCompleted += _ => order.Add("activated");
        flow.Step(10);

        // Succeeded here means that loading is done, not that the scene is active. After ten
        // frames the command is still current, the scene cannot be found by name and nobody has
        // been told of an activation.
        Assert.Equal(ActiveHandleStatus.Succeeded, handle.status);
        Assert.NotNull(flow.Runtime!.Current);
        Assert.Null(SceneManager.GetSceneByName("PlainScene"));
        Assert.Empty(flow.Probe.Events);

        // Returns true because the handle is ready. The command then finishes over the following
        // frames, so completion is checked only after running until idle.
        Assert.True(handle.ActiveScene());
        flow.RunUntilIdle();
        Assert.NotNull(opened);
        Assert.Equal("PlainScene", opened!.Scene!.Name);
        Assert.Equal(["activated"], order);
        Assert.Equal(["PlainScene.OnActive"], flow.Probe.Events);
        Assert.Same(opened, ElementsRuntimeManager.GetElement(typeof(PlainScene))!.runtimeInstance);
    }

    [Fact]
    public void A_scene_that_fails_to_load_reports_failure_to_the_handle_and_none_to_the_caller()
    {
        var flow = new FlowFixture();
        // Built by the local helper so that the definition points at a scene name that cannot be
        // loaded.
        var definition = DataAsset<PlainScene>("NoSuchScene");
        flow.Add(definition);
        flow.StartActive();
        var result = new List<GameObject?>();
        GameCommand.Add<PlainScene>().OnCompleted(result.Add).GetActiveHandle(out var handle).Build();
        flow.RunUntilIdle();
        Assert.Equal(ActiveHandleStatus.Failed, handle.status);
        // Exactly one null means that the completion callback runs once on failure rather than
        // being skipped.
        Assert.Equal([null], result);
        // A failed handle refuses activation by returning false instead of throwing.
        Assert.False(handle.ActiveScene());
    }

    /// <summary>
    /// Creates a scene definition for any scene name. The host type is written with its full name
    /// because this method has the same short name and would be found first.
    /// </summary>
    private static T DataAsset<T>(string sceneName) where T : StagewiseElement, new()
    {
        var definition = Spindle.Host.Assets.DataAsset.Create<T>();
        definition.reference = new AssetReferenceElement(sceneName, isScene: true);
        return definition;
    }
}
