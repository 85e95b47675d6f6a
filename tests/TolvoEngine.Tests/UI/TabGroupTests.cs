/*
 * Checks how a tab group keeps its tabs, pages and current index in step. The constructor builds
 * three tabs, three pages and a viewport but runs no frame, because the group's first frame
 * numbers the tabs, links them to the group and makes the first choice, and some tests must set
 * options before that. After it, changeTab or a click moves the choice, and the tests read the
 * page states and the shared list of events. Re-enabling the group's object exercises its choice
 * on later enables.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using TolvoEngine.UI;

namespace TolvoEngine.Tests.UI;

public class TabGroupTests
{
    private const float WIDTH = 300f;

    private readonly GameHost host = GameHost.Create();
    private readonly TolvoGroupTabNGUI group;
    private readonly List<string> heard = new();

    /// <summary>
    /// Counts calls of the hook that a tab runs when its pressed state changes.
    /// </summary>
    private sealed class CountingTab : TolvoTabNGUI
    {
        public int Changes;

        public override void doSomeThingOnPressed() => Changes++;
    }

    public TabGroupTests()
    {
        var root = GameObject.CreateUI("tabs");
        group = root.AddComponent<TolvoGroupTabNGUI>();
        var bar = GameObject.CreateUI("bar");
        bar.Transform.SetParent(root.Transform, false);
        var viewport = GameObject.CreateUI("viewport");
        viewport.Transform.SetParent(root.Transform, false);
        viewport.RectTransform!.SizeDelta = new Vector2(WIDTH, 200f);
        // Away from the origin, so a slide that ignored the viewport's position would end in the
        // wrong place.
        viewport.Transform.LocalPosition = new Vector3(50f, 20f, 0f);
        group.viewPort = viewport.RectTransform;
        for (var i = 0; i < 3; i++)
        {
            var tab = GameObject.CreateUI("tab" + i);
            tab.Transform.SetParent(bar.Transform, false);
            var t = tab.AddComponent<CountingTab>();
            var index = i;
            // The number passed is the tab's index, which is only set once the group has run its
            // first frame.
            t.eventOnPressed.AddListener(n => heard.Add("pressed " + n));
            t.eventOnUnPress.AddListener(n => heard.Add("unpressed " + n));
            group.GroupTab.Add(t);
            var page = GameObject.CreateUI("page" + i);
            page.Transform.SetParent(root.Transform, false);
            group.GroupLayer.Add(page.Transform);
        }
        group.onChooseIndex.AddListener(n => heard.Add("chose " + n));
    }

    private GameObject Page(int i) => group.GroupLayer[i]!.GameObject;

    private CountingTab Tab(int i) => (CountingTab)group.GroupTab[i];

    [Fact]
    public void TheFirstFrameChoosesTheDefaultTabAtOnce()
    {
        group.AtleastOneTabChoosed = true;
        // Sliding is switched on to show that the first choice ignores it: the page is shown at
        // its own position, not moved to the viewport.
        group.pageSwapTween = true;
        group.defaultTab = 2;
        host.Step();

        Assert.False(group.isFirst);
        Assert.Equal(2, group.CurrentTab);
        Assert.Equal(new[] { false, false, true }, Enumerable.Range(0, 3).Select(i => Page(i).ActiveSelf));
        Assert.Equal(new[] { false, false, true }, Enumerable.Range(0, 3).Select(i => Tab(i).Pressed));
        // The group reports the choice before the tab reports its press, and tabs that were not
        // pressed send no release.
        Assert.Equal(new[] { "chose 2", "pressed 2" }, heard);
        Assert.Equal(new[] { 0, 1, 2 }, group.GroupTab.Select(t => t.Index));
        Assert.All(group.GroupTab, t => Assert.Same(group, t.ParentTab));
        Assert.Equal(Vector3.Zero, Page(2).Transform.LocalPosition);
    }

    /// <summary>
    /// Side is the direction in which the old page leaves. Going from 0 to 2 it is -1: the new page
    /// starts 300 to the right of the centre and the old one ends 300 to the left.
    /// </summary>
    [Theory]
    [InlineData(0, 2, -1f)]
    [InlineData(2, 0, 1f)]
    public void PagesSlideAcrossTheViewport(int from, int to, float side)
    {
        group.pageSwapTween = true;
        host.Step();
        // Settles the starting tab without a slide, so that only the next change moves pages.
        group.changeTab(from, false, true);
        var centre = group.viewPort!.Position;

        group.changeTab(to, true, false);
        // A higher index enters from the right, a lower one from the left, pushing the old page away.
        Assert.Equal(centre.X - side * WIDTH, Page(to).Transform.Position.X, 3);
        // Half a second of frames, enough for the slide to end exactly at the centre.
        host.RunFrames(30, 1f / 60f);
        Assert.Equal(centre, Page(to).Transform.Position);
        Assert.Equal(centre + new Vector3(side * WIDTH, 0f, 0f), Page(from).Transform.Position);
        Assert.Equal(to, group.CurrentTab);
        Assert.True(Page(to).ActiveSelf);
    }

    [Fact]
    public void ChoosingTheCurrentTabAgainSlidesNothingButReappliesEveryPage()
    {
        group.pageSwapTween = true;
        host.Step();
        group.changeTab(1, false, true);
        var before = Page(1).Transform.Position;
        // Puts both pages in the wrong state, so the checks can tell that choosing the same tab
        // sets every page again.
        Page(0).SetActive(true);
        Page(1).SetActive(false);
        heard.Clear();
        var changes = Tab(1).Changes;

        group.changeTab(1, true, false);
        Assert.Equal(before, Page(1).Transform.Position);
        Assert.True(Page(1).ActiveSelf);
        Assert.False(Page(0).ActiveSelf);
        // The choice is reported again, but the tab was already pressed, so it sends no event and
        // its hook does not run.
        Assert.Equal(new[] { "chose 1" }, heard);
        Assert.Equal(changes, Tab(1).Changes);
    }

    [Fact]
    public void PagesHideAndShowThroughWhatTheyHave()
    {
        group.useCanvasGroupHide = true;
        group.useCanvas = true;
        // Each page gets a different means of hiding, so one change of tab exercises all three.
        var element = Page(0).AddComponent<UIElement>();
        var fade = Page(1).AddComponent<CanvasGroup>();
        var canvas = Page(2).AddComponent<Canvas>();
        host.Step();

        group.changeTab(2, false, true);
        // A UIElement closes and takes its object with it. A CanvasGroup is faded to 0 and stops
        // taking input, and a Canvas is disabled, while the objects of these two stay active.
        Assert.False(Page(0).ActiveSelf);
        Assert.False(element.IsActive);
        Assert.Equal((0f, false, false), (fade.Alpha, fade.Interactable, fade.BlocksRaycasts));
        Assert.True(Page(1).ActiveSelf);
        Assert.True(canvas.Enabled);

        group.changeTab(1, false, true);
        Assert.Equal((1f, true, true), (fade.Alpha, fade.Interactable, fade.BlocksRaycasts));
        Assert.False(canvas.Enabled);
        Assert.True(Page(2).ActiveSelf);

        group.changeTab(0, false, true);
        Assert.True(Page(0).ActiveSelf);
        Assert.True(element.IsActive);
    }

    [Fact]
    public void APageWithNothingElseIsSimplyActivatedAndDeactivated()
    {
        // Hiding by canvas group is asked for, but no page has one, so the group falls back to
        // SetActive.
        group.useCanvasGroupHide = true;
        host.Step();
        group.changeTab(1, false, true);
        Assert.Equal(new[] { false, true, false }, Enumerable.Range(0, 3).Select(i => Page(i).ActiveSelf));
    }

    [Fact]
    public void LaterEnablesChooseTheFirstTabUnlessLocked()
    {
        group.AtleastOneTabChoosed = true;
        group.refreshPageOnEnable = true;
        // Uses up the first frame's choice, so that the enables below count as later ones.
        host.Step();
        group.changeTab(2, false, true);
        heard.Clear();

        // Switching the object off and on runs the enable logic at once, without a frame, and it
        // moves the choice from 2 to 0.
        group.GameObject.SetActive(false);
        group.GameObject.SetActive(true);
        Assert.Equal(0, group.CurrentTab);
        Assert.Contains("chose 0", heard);

        group.changeTab(2, false, true);
        // Locked, the same switch leaves the choice at 2.
        group.isLockOnEnable = true;
        group.GameObject.SetActive(false);
        group.GameObject.SetActive(true);
        Assert.Equal(2, group.CurrentTab);
    }

    [Fact]
    public void WithoutAChosenTabAnEnableCanReleaseEveryTab()
    {
        // AtleastOneTabChoosed is left unset, so neither the first frame nor a later enable
        // presses a tab.
        group.refreshPageOnEnable = true;
        host.Step();
        Assert.Equal(0, group.CurrentTab);
        Assert.All(group.GroupTab, t => Assert.False(t.Pressed));
        group.changeTab(1, false, true);
        group.GameObject.SetActive(false);
        group.GameObject.SetActive(true);
        Assert.All(group.GroupTab, t => Assert.False(t.Pressed));
        // Only the pressed states are released; the index keeps the last choice, so CurrentTab
        // does not prove that a tab is pressed.
        Assert.Equal(1, group.CurrentTab);
    }

    [Fact]
    public void AChosenTabCanComeToTheFront()
    {
        group.bringToFrontOnSelect = true;
        host.Step();
        group.changeTab(0, false, true);
        // Last of the three siblings; siblings share one parent, so the order of the tabs under
        // the bar changes while their indices do not.
        Assert.Equal(2, Tab(0).Transform.GetSiblingIndex());
    }

    [Fact]
    public void ATabReportsEachChangeOfItsState()
    {
        host.Step();
        var tab = Tab(1);
        tab.Pressed = true;
        // Setting the same state again is ignored, which leaves two changes out of three
        // assignments.
        tab.Pressed = true;
        tab.Pressed = false;
        Assert.Equal(new[] { "pressed 1", "unpressed 1" }, heard);
        Assert.Equal(2, tab.Changes);
    }

    [Fact]
    public void ClickingATabChoosesItInItsGroup()
    {
        host.Step();
        // The click goes through the group, which is why the choice is heard before the press.
        Tab(2).performClick();
        Assert.Equal(2, group.CurrentTab);
        Assert.Equal(new[] { "chose 2", "pressed 2" }, heard);
    }
}
