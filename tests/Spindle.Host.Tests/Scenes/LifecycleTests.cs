/*
 * Checks the order in which component hooks run as objects are created, copied, switched on and
 * off, and destroyed. Probe writes each hook call to a static list, and the tests compare that
 * list with the expected sequence after stepping the host. The constructor creates a new current
 * host and empties the list, which would otherwise carry entries from one test to the next. Some
 * hooks run inside calls such as AddComponent, SetActive or Instantiate, others only during a
 * frame, so the point at which a test clears the list decides what it measures.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tests.Scenes;

public class LifecycleTests
{
    private static readonly List<string> calls = new();

    private sealed class Probe : Component
    {
        public string Id = "";
        public Action<Probe>? OnUpdateOnce;

        protected internal override void Awake() => calls.Add(Id + ".Awake");
        protected internal override void OnEnable() => calls.Add(Id + ".OnEnable");
        protected internal override void Start() => calls.Add(Id + ".Start");

        protected internal override void Update()
        {
            calls.Add(Id + ".Update");
            // The callback is taken out of the field before it runs, so it fires once even if it
            // throws, and a callback it assigns for a later frame is not wiped.
            var once = OnUpdateOnce;
            OnUpdateOnce = null;
            once?.Invoke(this);
        }

        protected internal override void LateUpdate() => calls.Add(Id + ".LateUpdate");
        protected internal override void OnDisable() => calls.Add(Id + ".OnDisable");
        protected internal override void OnDestroy() => calls.Add(Id + ".OnDestroy");
    }

    public LifecycleTests()
    {
        GameHost.Create();
        calls.Clear();
    }

    [Fact]
    public void HooksRunInTheDocumentedOrderAcrossFrames()
    {
        var host = GameHost.Current!;
        var go = new GameObject("a");
        go.AddComponent<Probe>().Id = "a"; // Awake/OnEnable run inside AddComponent, before Id is set
        // Drops the Awake and OnEnable entries written during AddComponent, so the expected list
        // begins with Start.
        calls.Clear();
        host.Step();
        host.Step();
        // Outside a frame, switching off and on calls OnDisable and OnEnable at once, and Start is
        // not run a second time.
        go.SetActive(false);
        go.SetActive(true);
        GameObject.Destroy(go);
        Assert.True(go.IsAlive); // deferred to the end of the frame
        // The doomed object still gets its full Update and LateUpdate in this frame before
        // OnDisable and OnDestroy.
        host.Step();
        Assert.False(go.IsAlive);
        Assert.Equal(new[]
        {
            "a.Start", "a.Update", "a.LateUpdate",
            "a.Update", "a.LateUpdate",
            "a.OnDisable", "a.OnEnable",
            "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy",
        }, calls);
    }

    [Fact]
    public void ObjectMadeDuringUpdateStartsNextFrameAndDestroyDuringUpdateLandsAtFrameEnd()
    {
        var host = GameHost.Current!;
        var template = GameObject.CreateTemplate("t");
        // A template's component does not wake, so the Id is in place before any hook runs, and
        // the copy takes it over and logs as "late".
        template.AddComponent<Probe>().Id = "late";
        var first = new GameObject("first");
        var probe = first.AddComponent<Probe>();
        probe.Id = "first";
        GameObject? made = null;
        probe.OnUpdateOnce = p =>
        {
            made = GameObject.Instantiate(template);
            GameObject.Destroy(p.GameObject);
        };
        calls.Clear();
        host.Step();
        // The copy wakes inside Instantiate, in the middle of first's Update, but gets no Start,
        // Update or LateUpdate until the next frame. The destroyed object still receives
        // LateUpdate before it goes.
        Assert.Equal(new[] { "first.Start", "first.Update", "late.Awake", "late.OnEnable", "first.LateUpdate", "first.OnDisable", "first.OnDestroy" }, calls);
        calls.Clear();
        host.Step();
        Assert.Equal(new[] { "late.Start", "late.Update", "late.LateUpdate" }, calls);
        Assert.NotNull(made);
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenActivatedAndChildrenFollowParents()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        // The child is itself active, but under an inactive parent it is not active in the
        // hierarchy, so the component added next stays asleep.
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>().Id = "c";
        Assert.Empty(calls);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, calls);
        Assert.True(child.ActiveInHierarchy);
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal("c.OnDisable", calls[^1]);
    }

    [Fact]
    public void InstantiateCopiesChildrenComponentsAndRemapsInternalReferences()
    {
        var template = GameObject.CreateTemplate("root");
        var child = GameObject.CreateTemplate("child");
        child.Transform.SetParent(template.Transform);
        child.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 3);
        var holder = template.AddComponent<Holder>();
        // Target lies inside the copied tree and must point at the copied child afterwards,
        // whereas Outside lies beyond it and must stay the same object.
        holder.Target = child.AddComponent<Probe>();
        holder.Outside = new GameObject("outside");
        holder.Items.Add(holder.Target);
        Assert.Empty(calls); // templates never run

        var copy = GameObject.Instantiate(template);
        var copyHolder = copy.GetComponent<Holder>()!;
        var copyChild = copy.Transform.Find("child")!;
        Assert.NotSame(holder, copyHolder);
        Assert.Same(copyChild.GameObject.GetComponent<Probe>(), copyHolder.Target);
        Assert.Same(holder.Outside, copyHolder.Outside);
        // The list must be a new one with its elements remapped as well; a shared list would let a
        // change in the copy alter the template.
        Assert.NotSame(holder.Items, copyHolder.Items);
        Assert.Same(copyHolder.Target, copyHolder.Items[0]);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copyChild.LocalPosition);
        // The single pair comes from the copied child's Probe, whose Id was never assigned; Holder
        // overrides no hooks and logs nothing.
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, calls);
    }

    private sealed class Holder : Component
    {
        public Probe? Target;
        public GameObject? Outside;
        public List<Probe> Items = new();
    }

    [Fact]
    public void AFailingHookIsLoggedAndOthersStillRun()
    {
        using var log = Log.Capture();
        // Created before the healthy object, so an exception that escaped the first Update could
        // keep the second from running.
        new GameObject("bad").AddComponent<Throwing>();
        var ok = new GameObject("ok").AddComponent<Probe>();
        ok.Id = "ok";
        GameHost.Current!.Step();
        Assert.Contains(log.Errors, e => e.Contains("Throwing on bad"));
        Assert.Contains("ok.Update", calls);
    }

    private sealed class Throwing : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
