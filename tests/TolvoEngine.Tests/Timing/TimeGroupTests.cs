/*
 * Checks how frame time is scaled by groups and elements, and how waits, behaviours and feedback
 * components build on it. A TimeKeeper holds the groups in a list addressed from 1, with 0 meaning
 * the root; a group multiplies its scale by those of its ancestors, and an element takes its
 * topmost parent's group and scale. Most tests build groups in index order, step the host by a
 * fixed frame and compare the resulting deltas. The helpers at the end turn a wait into a flag
 * that can be polled between frames.
 */
using System.Collections;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using TolvoEngine.Timing;

namespace TolvoEngine.Tests.Timing;

public class TimeGroupTests
{
    /// <summary>
    /// Long enough that waits end after few frames: 0.8 s takes two and 1 s takes three.
    /// </summary>
    private const float FRAME = 0.4f;

    private readonly GameHost host = GameHost.Create();
    /// <summary>
    /// Initialisers run in textual order, so the host exists before the keeper's object is made.
    /// </summary>
    private readonly TimeKeeper keeper = new GameObject("time").AddComponent<TimeKeeper>();

    /// <summary>Adds a group; parent is a group index (0 the root).</summary>
    private TimeController Group(string name, float scale, int parent = 0)
    {
        var group = new GameObject(name).AddComponent<TimeController>();
        group.nameGroup = name;
        group.timScale = scale;
        group._parent = parent;
        // The order of these calls fixes the indices: the first group added is 1, the next 2,
        // which is what parent and element bindings refer to.
        keeper.addTimerGroup(group);
        return group;
    }

    private TimeControllerElement Element(int group, float scale = 1f, TimeControllerElement? parent = null)
    {
        var element = new GameObject("element").AddComponent<TimeControllerElement>();
        element._groupName = group;
        element.timeScale = scale;
        element.timeLineParent = parent;
        return element;
    }

    /// <summary>
    /// Parents are indices from 1, so { 0, 1, 2 } chains each group to the one before it: 2 × 3 ×
    /// 0.25 = 1.5. In the last row parent 9 does not exist and adds no factor, which leaves the
    /// group's own 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f }, new[] { 0 }, 2f)]
    [InlineData(new[] { 2f, 0.5f }, new[] { 0, 1 }, 1f)]
    [InlineData(new[] { 2f, 3f, 0.25f }, new[] { 0, 1, 2 }, 1.5f)]
    [InlineData(new[] { 0f, 4f }, new[] { 0, 1 }, 0f)]
    [InlineData(new[] { 5f, 3f }, new[] { 0, 9 }, 3f)]
    public void AGroupRunsOnTheScalesOfItselfAndItsAncestors(float[] scales, int[] parents, float lastGroupFactor)
    {
        TimeController? last = null;
        for (var i = 0; i < scales.Length; i++)
            last = Group("g" + i, scales[i], parents[i]);
        host.Step(FRAME);
        Assert.Equal(FRAME * lastGroupFactor, last!.getDeltaTime(), 5);
        // The deltaTime field keeps the unscaled frame delta; only getDeltaTime applies the chain.
        Assert.Equal(FRAME, last.deltaTime);
    }

    [Fact]
    public void AGroupFollowsTheGlobalTimeScaleToo()
    {
        var group = Group("slow", 0.5f);
        // The two scales multiply: 0.4 × 2 × 0.5 is the plain frame delta again.
        Time.TimeScale = 2f;
        host.Step(FRAME);
        Assert.Equal(FRAME, group.getDeltaTime(), 5);
    }

    [Fact]
    public void WithoutAKeeperAGroupRunsOnTheFrameDelta()
    {
        // The new host replaces the one holding the keeper, so this group finds none and its own
        // scale of 3 is ignored as well.
        GameHost.Create();
        var group = new GameObject("alone").AddComponent<TimeController>();
        group.timScale = 3f;
        GameHost.Current!.Step(FRAME);
        Assert.Equal(FRAME, group.getDeltaTime());
    }

    /// <summary>
    /// Names count from 0 but indices from 1, so { 2, 1 } means g0's parent is g1 and g1's parent
    /// is g0. The path ends at the first group met twice, which need not be the one asked: in the
    /// last row g0 leads into a loop between g1 and g2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1 }, 1, "'g0' -> 'g1' -> 'g0'")]
    [InlineData(new[] { 1 }, 1, "'g0' -> 'g0'")]
    [InlineData(new[] { 0, 3, 2 }, 2, "'g1' -> 'g2' -> 'g1'")]
    [InlineData(new[] { 2, 3, 2 }, 1, "'g0' -> 'g1' -> 'g2' -> 'g1'")]
    public void ALoopOfParentsIsRefusedWithTheGroupsNamed(int[] parents, int asked, string path)
    {
        for (var i = 0; i < parents.Length; i++)
            Group("g" + i, 1f, parents[i]);
        // Stepping with a loop in place does not throw; the error is raised when a delta is read.
        host.Step(FRAME);
        var first = keeper.getTimeController(asked)!;
        var error = Assert.Throws<InvalidOperationException>(() => first.getDeltaTime());
        Assert.Contains("loop", error.Message);
        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void LookUpsByNameAndIndex()
    {
        // A name that is not found gives index 1, even while the keeper has no groups.
        Assert.Equal(1, keeper.getTimeLineIndex("Global"));
        var ui = Group("UI", 1f);
        var fx = Group("FX", 1f);
        // A second group of the same name is kept and listed, but lookups by name return the
        // first.
        Group("UI", 1f);
        Assert.Equal(1, keeper.getTimeLineIndex("UI"));
        Assert.Equal(2, keeper.getTimeLineIndex("FX"));
        Assert.Equal(1, keeper.getTimeLineIndex("Nothing"));
        Assert.Equal(new[] { "Root", "UI", "FX", "UI" }, keeper.getAllTimerName());
        // The root has no controller of its own, and 4 lies past the three groups added, so both
        // give null.
        Assert.Null(keeper.getTimeController(0));
        Assert.Null(keeper.getTimeController(4));
        Assert.Same(fx, keeper.getTimeController(2));
        Assert.Same(ui, keeper.getTimer("UI"));
        Assert.Null(keeper.getTimer("Root"));

        // Adding a group that is already listed changes nothing, so the count stays at three.
        keeper.addTimerGroup(fx);
        Assert.Equal(3, keeper.timerGroup.Count);
        // Removal closes the gap, moving FX from 2 to 1; an index stored earlier may then mean
        // another group.
        keeper.removeTimerGroup(ui);
        Assert.Equal(1, keeper.getTimeLineIndex("FX"));
    }

    [Fact]
    public void OnlyTheTopElementsGroupAndScaleCount()
    {
        // Only the top element counts: group scale 2 times its own 3 gives 6. The 100 and 0
        // further down, and the missing group 7, would show up in the result if they were used.
        Group("fast", 2f);
        var top = Element(group: 1, scale: 3f);
        var middle = Element(group: 0, scale: 100f, parent: top);
        var bottom = Element(group: 7, scale: 0f, parent: middle);
        host.Step(FRAME);
        Assert.Equal(FRAME * 6f, bottom.deltaTime, 5);
        Assert.Equal(FRAME * 6f, top.deltaTime, 5);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void AnElementOnTheRootOrAMissingGroupRunsOnTheFrameDelta(int group)
    {
        // A group with scale 2 exists but is not referred to, so only the element's own 0.5 may
        // apply.
        Group("fast", 2f);
        var element = Element(group, scale: 0.5f);
        host.Step(FRAME);
        Assert.Equal(FRAME * 0.5f, element.deltaTime, 5);
    }

    [Fact]
    public void ALoopOfElementsIsRefused()
    {
        var a = Element(0);
        var b = Element(0, parent: a);
        // The loop can only be closed afterwards, since b needs a to exist first.
        a.timeLineParent = b;
        Assert.Contains("loop", Assert.Throws<InvalidOperationException>(() => b.deltaTime).Message);
    }

    /// <summary>
    /// Each frame counts 0.4 s: a wait of 1 s passes at 1.2 on the third frame, and 0.8 s ends on
    /// reaching it exactly, on the second. Zero and negative waits end without any frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(1f, 3)]
    [InlineData(0.8f, 2)]
    public void AWaitCountsItsElementsTimeAtEachEndOfFrame(float seconds, int frames)
    {
        var element = Element(0);
        var done = Track(element, element.WaitForSeconds(seconds));
        var stepped = 0;
        // Asking before stepping lets an immediate finish count as 0 frames, and the cap of 10
        // turns a wait that does not end into a failure instead of a hang.
        while (!done() && stepped < 10)
        {
            host.Step(FRAME);
            stepped++;
        }
        Assert.Equal(frames, stepped);
    }

    [Fact]
    public void APausedGroupHoldsItsWaitsUntilItRunsAgain()
    {
        var paused = Group("paused", 0f);
        // Parent 1 is the paused group, so this group's factor is 1 × 0 and the element bound to
        // index 2 stands still.
        var below = Group("below", 1f, parent: 1);
        var element = Element(2);
        var custom = new TimeControllerElement.WaitCustom(element);
        var done = Track(element, custom.WaitForSeconds(0.5f));
        // Eight seconds of frame time pass without using up any of the half-second wait.
        host.RunFrames(20, FRAME);
        Assert.False(done());
        Assert.Equal(0f, below.getDeltaTime());
        paused.TimScale = 1f;
        // With the parent running again the wait needs two frames, 0.4 and then 0.8 s.
        host.RunFrames(2, FRAME);
        Assert.True(done());
    }

    private sealed class Behaviour : TimeControlBehavior
    {
    }

    [Fact]
    public void ABehaviourBindsToTheGlobalGroupOrGroupOne()
    {
        // No group is called Global yet, so the lookup falls back to index 1.
        Group("UI", 1f);
        var first = new GameObject("a").AddComponent<Behaviour>();
        Assert.Equal(1, first.time._groupName);
        Assert.Same(first.time, first.GetComponent<TimeControllerElement>());

        // Added second, so Global has index 2, and behaviours bound from now on use it.
        Group("Global", 1f);
        var second = new GameObject("b").AddComponent<Behaviour>();
        Assert.Equal(2, second.time._groupName);

        var owned = new GameObject("c");
        var existing = owned.AddComponent<TimeControllerElement>();
        existing._groupName = 1;
        // An element already on the object is reused instead of adding another.
        Assert.Same(existing, owned.AddComponent<Behaviour>().time);
    }

    [Fact]
    public void ARawBindingAddsARootElementEvenBesideAnother()
    {
        var go = new GameObject("raw");
        var existing = go.AddComponent<TimeControllerElement>();
        existing._groupName = 1;
        // Unlike time, timeRaw does not take the element that is there: it adds its own, bound to
        // the root.
        var raw = go.AddComponent<Behaviour>().timeRaw;
        Assert.NotSame(existing, raw);
        Assert.Equal(0, raw._groupName);
        Assert.Equal(2, go.GetComponents<TimeControllerElement>().Length);
    }

    [Fact]
    public void FeedbacksAndStylesPlayTheirEvents()
    {
        var go = new GameObject("feel");
        var pop = go.AddComponent<FeedBackAction>();
        var shake = go.AddComponent<FeedBackAction>();
        var played = new List<string>();
        pop.onPlayEvent.AddListener(() => played.Add("pop"));
        pop.onStopEvent.AddListener(() => played.Add("pop stop"));
        shake.onPlayEvent.AddListener(() => played.Add("shake"));
        var styles = go.AddComponent<VariantStyleObject>();
        styles.datas = new[]
        {
            new VariantStyleInfo { styleName = "empty" },
            new VariantStyleInfo { styleName = "hit", feedBackAction = shake },
            new VariantStyleInfo { styleName = "hit", feedBackAction = pop },
        };

        // Two entries are called hit, and only the first in the array, shake, plays. An entry
        // without an action and a name without an entry both do nothing.
        styles.ExecuteStyle("hit");
        styles.ExecuteStyle("empty");
        styles.ExecuteStyle("none");
        pop.Play();
        pop.Stop();
        Assert.Equal(new[] { "shake", "pop", "pop stop" }, played);
    }

    /// <summary>
    /// Runs the wait as a coroutine on its owner and returns a function that reads the captured
    /// flag, so callers can ask after each frame whether the wait has ended.
    /// </summary>
    private static Func<bool> Track(Component owner, IEnumerator wait)
    {
        var done = false;
        owner.StartCoroutine(Then(wait, () => done = true));
        return () => done;
    }

    private static IEnumerator Then(IEnumerator wait, Action after)
    {
        // Yielding the wait runs it to its end before the line below is reached.
        yield return wait;
        after();
    }
}
