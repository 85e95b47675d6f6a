/*
 * Checks that a tree described with Node objects turns into game objects, either as a template
 * that stays asleep or as a live tree. Tree describes a root with two children and one grandchild,
 * and hands back the component instances and the hidden node so that tests can inspect them after
 * building. Waker records what it could see when Awake ran, which shows whether the tree was
 * already complete by then. Each test creates its own host before it builds anything.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tests.Scenes;

public sealed class NodeTests
{
    /// <summary>Notes, as it wakes, its authored value and how many children its object already has.</summary>
    private sealed class Waker : Component
    {
        public string label = "";
        /// <summary>
        /// Stays null until Awake has run, so null serves as the sign of a component that never
        /// woke.
        /// </summary>
        public string? sawAtAwake;

        protected internal override void Awake() => sawAtAwake = $"{label}:{Transform.ChildCount}";
    }

    /// <summary>
    /// The out values are assigned inside the initializer, so the caller holds the very components
    /// that are placed in the tree. The hidden node is returned as a node because its game object
    /// exists only after building, through Built.
    /// </summary>
    private static Node Tree(out Waker root, out Waker leaf, out Node hidden) =>
        new("Root")
        {
            Position = new Vector3(1f, 2f, 3f),
            Components = [root = new Waker { label = "root" }],
            Children =
            [
                new Node("Arm")
                {
                    Rotation = new Vector3(90f, 0f, 0f),
                    UniformScale = 0.5f,
                    Children = [new Node("Hand") { Components = [leaf = new Waker { label = "leaf" }] }],
                },
                hidden = new Node("Hidden") { Active = false },
            ],
        };

    [Fact]
    public void A_template_tree_keeps_its_names_order_placement_and_authored_values_and_never_wakes()
    {
        GameHost.Create();
        var go = Tree(out var root, out var leaf, out var hidden).BuildTemplate();
        Assert.True(go.IsTemplate);
        Assert.Equal(new Vector3(1f, 2f, 3f), go.Transform.LocalPosition);
        Assert.Equal(["Arm", "Hidden"], [go.Transform.GetChild(0).GameObject.Name, go.Transform.GetChild(1).GameObject.Name]);
        var arm = go.Transform.GetChild(0);
        // A UniformScale of 0.5 is spread over all three axes.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), arm.LocalScale);
        // Same, not merely equal: the build attaches the authored instance and makes no copy of
        // it.
        Assert.Same(leaf, arm.GetChild(0).GameObject.GetComponent<Waker>());
        Assert.Same(root, go.GetComponent<Waker>());
        Assert.False(hidden.Built!.ActiveSelf);
        Assert.Null(root.sawAtAwake);
        Assert.Null(leaf.sawAtAwake);
    }

    [Fact]
    public void A_live_tree_wakes_only_once_whole_and_after_its_wiring()
    {
        var host = GameHost.Create();
        string? wiredBeforeWake = null;
        Waker root = null!;
        // Tree has already assigned root when the callback runs, so the callback can read the
        // component and note that it has not woken yet.
        var go = Tree(out root, out var leaf, out var hidden).Build(wire: () => wiredBeforeWake = root.sawAtAwake ?? "not awake");
        Assert.Equal("not awake", wiredBeforeWake);
        // The count of 2 includes the inactive Hidden child, so both children were attached before
        // the root woke.
        Assert.Equal("root:2", root.sawAtAwake);
        Assert.Equal("leaf:0", leaf.sawAtAwake);
        Assert.True(go.ActiveSelf);
        Assert.False(hidden.Built!.ActiveSelf);
        host.Step();
    }

    [Fact]
    public void A_live_tree_left_inactive_wakes_nothing()
    {
        GameHost.Create();
        var go = new Node("Off") { Active = false, Components = [new Waker { label = "off" }] }.Build();
        Assert.False(go.ActiveSelf);
        Assert.Null(go.GetComponent<Waker>()!.sawAtAwake);
        // The first activation wakes the component late, with its authored label still in place.
        go.SetActive(true);
        Assert.Equal("off:0", go.GetComponent<Waker>()!.sawAtAwake);
    }

    [Fact]
    public void A_ui_graphic_takes_its_authored_values_before_it_joins_its_object()
    {
        GameHost.Create();
        var sprite = new Spindle.Host.Rendering.Sprite("panel", Spindle.Host.Rendering.TextureId.None, 4, 4, new Spindle.Host.Mathematics.Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        // The image is configured while it belongs to no object, so the later checks show that
        // joining one keeps the instance and its sprite.
        var image = new Spindle.Host.UI.Image { Sprite = sprite, RaycastTarget = false };
        var go = new Node("Panel") { Ui = true, SizeDelta = new Vector2(200f, 100f), Components = [image] }.Build();
        Assert.Same(image, go.GetComponent<Spindle.Host.UI.Image>());
        Assert.Same(sprite, image.Sprite);
        Assert.Equal(new Vector2(200f, 100f), go.RectTransform!.SizeDelta);
    }
}
