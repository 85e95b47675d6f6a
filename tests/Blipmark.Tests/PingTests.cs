/*
 * Checks how dots on buttons gain and lose a graphic as PingController lights and darkens their
 * locations. The constructor gives each test a new host, a new in-memory preference store and an
 * active controller with a template for both graphic types. Tests build dots with the Dot helper,
 * drive the static Push and Pop, then read Graphic, which is null while nothing is shown. A dot
 * also reads the current state when it is enabled or retargeted, so a push may come first.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Prefs;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;

namespace Blipmark.Tests;

public class PingTests
{
    private readonly GameHost host = GameHost.Create();
    private readonly PingController controller;

    public PingTests()
    {
        HostRuntime.Install(host);
        StoredPrefs.Store = new MemoryPrefsStore();
        var go = new GameObject("dots");
        // Both templates are assigned while the object is inactive, so they are in place for
        // whatever runs on activation.
        go.SetActive(false);
        controller = go.AddComponent<PingController>();
        controller.dotGraphic = Template<JumpGraphic>("dot");
        controller.upgradeGraphic = Template<ShakeScaleGraphic>("upgrade");
        go.SetActive(true);
    }

    private static T Template<T>(string name) where T : PingGraphic, new()
    {
        var template = GameObject.CreateTemplate(name);
        return template.AddComponent<T>();
    }

    private static Ping Dot(string? id, GraphicType type = GraphicType.Dot)
    {
        var go = new GameObject("button");
        // Inactive until the location and type are set, so that enabling the dot looks up this
        // location and not the default.
        go.SetActive(false);
        var ping = go.AddComponent<Ping>();
        ping.locationId = id;
        ping.graphicType = type;
        go.SetActive(true);
        return ping;
    }

    [Fact]
    public void ADotShowsAGraphicWhileItsLocationIsLitAndGivesItBackAfter()
    {
        var shop = Dot("shop");
        var coins = Dot("shop/coins", GraphicType.Upgrade);
        Assert.Null(shop.Graphic);

        // Only the child is pushed; shop lights as its ancestor, so one call gives both dots a
        // graphic, each of its own type.
        PingController.Push("shop/coins", false);
        Assert.IsType<JumpGraphic>(shop.Graphic);
        Assert.IsType<ShakeScaleGraphic>(coins.Graphic);
        Assert.Same(shop.Transform, shop.Graphic!.Transform.Parent);
        Assert.Equal(Vector3.One, shop.Graphic.Transform.LocalScale);

        var held = shop.Graphic;
        PingController.Pop("shop/coins", false, false);
        Assert.Null(shop.Graphic);
        Assert.False(held.GameObject.ActiveSelf);
        Assert.Same(controller.Transform, held.Transform.Parent);

        // The idle graphic is taken again rather than a new copy made.
        PingController.Push("shop", false);
        Assert.Same(held, shop.Graphic);
    }

    [Fact]
    public void ADotOnAnUnknownLocationShowsNothingAndRetargetingAppliesTheNewState()
    {
        // Lit before the dot exists, so ChangeLocationId has to read the current state; no later
        // push announces it.
        PingController.Push("bag", false);
        var dot = Dot("nowhere");
        Assert.Null(dot.Graphic);
        dot.ChangeLocationId("bag");
        Assert.NotNull(dot.Graphic);
        dot.ChangeLocationId(null);
        Assert.Null(dot.Graphic);
        var blank = Dot(null);
        PingController.Push("", false);
        Assert.NotNull(blank.Graphic);
    }

    [Fact]
    public void AHiddenDotStopsListeningAndKeepsItsGraphicUnderIt()
    {
        var dot = Dot("gift");
        PingController.Push("gift", false);
        var held = dot.Graphic!;
        dot.GameObject.SetActive(false);
        // The inactive dot misses this pop and holds its graphic until enabling it again reads the
        // dark state.
        PingController.Pop("gift", true, false);
        Assert.Same(held, dot.Graphic);
        Assert.False(held.GameObject.ActiveInHierarchy);
        dot.GameObject.SetActive(true);
        Assert.Null(dot.Graphic);
    }

    [Fact]
    public void TheGraphicsLoopWhileShownAndStopWhenHidden()
    {
        var dot = Dot("shop");
        var upgrade = Dot("shop", GraphicType.Upgrade);
        PingController.Push("shop", false);
        var jump = dot.Graphic!;
        var shake = upgrade.Graphic!;

        // The runs add up to 0.25 s in mid-hop, 1.75 s at rest and 3.75 s in a later round.
        host.RunFor(0.25f);
        Assert.True(jump.Transform.LocalPosition.Y > 0f);
        Assert.NotEqual(Vector3.One, shake.Transform.LocalScale);
        // Rest after the hops and the shake: back in place.
        host.RunFor(1.5f);
        Assert.Equal(0f, jump.Transform.LocalPosition.Y, 3);
        Assert.Equal(Vector3.One, shake.Transform.LocalScale);
        // And again after the pause.
        host.RunFor(2f);
        Assert.True(jump.Transform.LocalPosition.Y > 0f);

        PingController.Pop("shop", true, false);
        Assert.False(Spindle.Host.Tweening.Tweens.IsTweening(jump));
        Assert.False(Spindle.Host.Tweening.Tweens.IsTweening(shake));
    }

    /// <summary>
    /// Two equal hops fill 0 to 1: each peaks at 15 halfway, at 0.25 and 0.75, and lands at 0.5 and
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 15f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 15f)]
    [InlineData(1f, 0f)]
    public void TheJumpHopsTwiceToItsPower(float t, float height) =>
        Assert.Equal(height, JumpGraphic.Height(t), 3);

    [Fact]
    public void WithoutAControllerADotLogsAndShowsNothing()
    {
        GameObject.DestroyImmediate(controller.GameObject);
        // Capture starts once the controller is gone, so the single warning covers making the dot
        // and pushing together.
        using var log = Spindle.Host.Diagnostics.Log.Capture();
        var dot = Dot("x");
        PingController.Push("x", false);
        Assert.Null(dot.Graphic);
        Assert.Single(log.Warnings);
    }
}
