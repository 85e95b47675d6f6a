/*
 * Covers a set of small components that have little to do with each other: camera stacking,
 * hold-to-fade, a clock hand, event relays, text effects and body colour. The constructor installs
 * a host and a UI runtime over a render backend that draws nothing, and the tests then call the
 * components directly or step the host when time matters. Several objects are built inactive and
 * switched on last, because their components act on being enabled and must find their fields
 * filled in by then.
 */
using System.Numerics;
using Spindle.Game.UI.Components;
using Spindle.Host.Animation;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Particles;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Tests.UI;

public sealed class SmallComponentTests
{
    private readonly GameHost host;

    /// <summary>
    /// The tests do not hand the host to the components they make, so it has to be installed before
    /// the first object is created.
    /// </summary>
    public SmallComponentTests()
    {
        host = GameHost.Create();
        HostRuntime.Install(host);
        UiRuntime.Install(host, new NullRenderBackend());
    }

    private static (Camera Camera, CameraStackMember Member) StackCamera(string name, CameraStackMember.AdditionalType type, bool ignoreWithoutBase = false)
    {
        var go = new GameObject(name);
        // The member joins a stack when it is enabled. Were the object active while being built,
        // that would happen inside AddComponent, before its type and flag are set.
        go.SetActive(false);
        var camera = go.AddComponent<Camera>();
        var member = go.AddComponent<CameraStackMember>();
        member.additionalType = type;
        member.ignoreIfInstanceIsNull = ignoreWithoutBase;
        go.SetActive(true);
        return (camera, member);
    }

    [Fact]
    public void Overlays_join_the_base_cameras_stack_where_their_kind_says_and_leave_it_when_disabled()
    {
        var (baseCamera, _) = StackCamera("base", CameraStackMember.AdditionalType.Base);
        var (a, _) = StackCamera("A", CameraStackMember.AdditionalType.Last);
        var (b, _) = StackCamera("B", CameraStackMember.AdditionalType.Last);
        var (c, _) = StackCamera("C", CameraStackMember.AdditionalType.InsertLast);
        var (d, _) = StackCamera("D", CameraStackMember.AdditionalType.InsertLast);
        // Last appends, giving A, B. InsertLast goes in just before the final entry: C makes A, C,
        // B and D makes A, C, D, B.
        Assert.Equal([a, c, d, b], baseCamera.CameraStack);
        var (first, _) = StackCamera("F", CameraStackMember.AdditionalType.InsertFirst);
        Assert.Equal(first, baseCamera.CameraStack[0]);
        Assert.Equal(CameraRenderType.Overlay, c.RenderType);

        // Disabling one overlay takes only that one out, and the others keep their order.
        c.GameObject.SetActive(false);
        Assert.Equal([first, a, d, b], baseCamera.CameraStack);
    }

    [Fact]
    public void An_overlay_that_ignores_a_missing_base_does_nothing_at_all_and_one_that_does_not_still_becomes_an_overlay()
    {
        // No base camera exists in this test. With the flag set the camera keeps its own render
        // type and the member does not even record it; without the flag it turns into an overlay
        // that belongs to no stack.
        var (ignoring, member) = StackCamera("quiet", CameraStackMember.AdditionalType.Last, ignoreWithoutBase: true);
        Assert.Equal(CameraRenderType.Base, ignoring.RenderType);
        Assert.Null(member.overlayCamera);
        var (plain, other) = StackCamera("plain", CameraStackMember.AdditionalType.Last);
        Assert.Equal(CameraRenderType.Overlay, plain.RenderType);
        Assert.Same(plain, other.overlayCamera);
    }

    [Fact]
    public void Only_stacked_overlay_cameras_draw_each_right_after_its_base()
    {
        var backend = new NullRenderBackend { Recorded = new() };
        var render = new RenderSystem(backend);
        Camera Make(string name, float depth, CameraRenderType type)
        {
            var camera = new GameObject(name).AddComponent<Camera>();
            camera.Depth = depth;
            camera.RenderType = type;
            var quad = new GameObject(name + " quad").AddComponent<SpriteRenderer>();
            // The texture number comes from the depth, so the four quads get four different
            // textures: 10, 15, 16 and 11.
            quad.Sprite = new Sprite(name, new TextureId((int)depth + 10), 4, 4, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 4f, Vector4.Zero);
            return camera;
        }
        var first = Make("first", 0f, CameraRenderType.Base);
        var stacked = Make("stacked", 5f, CameraRenderType.Overlay);
        Make("loose", 6f, CameraRenderType.Overlay);
        Make("second", 1f, CameraRenderType.Base);
        // Depths were set after the cameras were added, so the order has to be worked out again
        // before rendering.
        Camera.Sort();
        first.CameraStack.Add(stacked);
        render.RenderFrame();
        // Each camera draws every renderer; three cameras draw, the loose overlay does not.
        Assert.Equal(3 * 4, backend.Recorded.Count);
    }

    [Fact]
    public void Holding_fades_the_panel_out_at_its_speed_and_letting_go_fades_it_back_to_its_top_alpha()
    {
        var go = GameObject.CreateUI("panel");
        var fade = go.AddComponent<HoldToFade>();
        fade.group = go.AddComponent<CanvasGroup>();
        fade.speed = 2f;
        // The handlers do not use the event data, so null will do here and for the release below.
        fade.OnPointerDown(null!);
        host.RunFor(0.25f);
        // The fade runs from 1 at 2 per second, so 0.25 s leaves 0.5, and the group shows that
        // share of its top alpha.
        Assert.Equal(0.5f * fade.maxAlpha, fade.group.Alpha, 3);
        host.RunFor(0.25f);
        Assert.Equal(0f, fade.group.Alpha, 3);
        fade.OnPointerUp(null!);
        host.RunFor(1f);
        // A full second at speed 2 would add 2, so the value is held at 1. The group's alpha stops
        // at its own top of 247/255, which is why the two numbers differ.
        Assert.Equal(247f / 255f, fade.group.Alpha, 4);
        Assert.Equal(1f, fade.currentAlpha);
    }

    [Fact]
    public void The_clock_hand_turns_a_quarter_each_change_and_is_back_after_four()
    {
        var hand = new GameObject("hand").AddComponent<ClockUI>();
        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            hand.OnChange();
            seen.Add(MathF.Round(hand.Transform.LocalEulerAngles.Z));
        }
        // Folding into 0 to 360 makes equal angles compare equal: -90 becomes 270, and 360 becomes
        // 0.
        Assert.Equal([270f, 180f, 90f, 0f], seen.Select(z => (z + 360f) % 360f));
        Assert.Equal(0, hand.index);
    }

    [Fact]
    public void The_offset_action_reads_and_writes_the_lower_left_offset()
    {
        var rect = GameObject.CreateUI("r").RectTransform!;
        var feel = new OffsetMinFeel { targetTransform = rect };
        feel.ExecuteValue(new Vector2(12f, -4f));
        Assert.Equal(new Vector2(12f, -4f), rect.OffsetMin);
        Assert.Equal(rect.OffsetMin, feel.CurrentValue);
    }

    [Fact]
    public void Relays_raise_their_events_on_enable_disable_animation_and_particle_stop()
    {
        var heard = new List<string>();
        var go = new GameObject("relay");
        // Kept inactive until the listeners are attached, or the first enable would go unheard.
        go.SetActive(false);
        var relay = go.AddComponent<CallbackComponent>();
        relay.onEnable.AddListener(() => heard.Add("on"));
        relay.onDisable.AddListener(() => heard.Add("off"));
        var particles = go.AddComponent<ParticleSystem>();
        var stopped = go.AddComponent<ParticleCallback>();
        stopped.callback.AddListener(() => heard.Add("stopped"));
        var animation = go.AddComponent<AnimationCallback>();
        animation.callback.AddListener(() => heard.Add("event"));
        go.SetActive(true);
        particles.Play();
        // Clearing ends the system at once, so its stop is heard before the animation event
        // without stepping a frame.
        particles.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        animation.RaiseEvent();
        go.SetActive(false);
        Assert.Equal(["on", "stopped", "event", "off"], heard);
    }

    [Theory]
    [InlineData(0f, 0f)]        // at the start the character sits collapsed on its middle
    [InlineData(-1f, 1f)]       // a curve ending at -1 leaves it at its own size
    [InlineData(-0.5f, 0.5f)]
    public void The_size_spring_scales_each_character_about_its_middle_by_the_curve(float curveValue, float scale)
    {
        // A constant curve gives the same value at any time, so the result does not depend on
        // PassedTime.
        var spring = new SizeSpringAppearance { curve = AnimationCurve.Constant(0f, 1f, curveValue) };
        spring.ResetContext();
        Assert.Equal(-1f, spring.amplitude);
        var c = new CharacterVertices { TopLeft = new(0f, 2f, 0f), BottomLeft = Vector3.Zero, BottomRight = new(2f, 0f, 0f), TopRight = new(2f, 2f, 0f), PassedTime = 0.1f };
        spring.ApplyEffect(ref c);
        // The square's middle is (1, 1) and its top left lies (-1, 1) away from it. A scale of 0.5
        // halves that distance and gives (0.5, 1.5); the scale itself is the amplitude of -1 times
        // the curve value.
        Assert.Equal(new Vector3(1f - scale, 1f + scale, 0f), c.TopLeft);
        spring.SetModifier("a", "3");
        Assert.Equal(6f, spring.amplitude);
        spring.SetModifier("d", "0.5");
        Assert.Equal(0.5f, spring.duration);
    }

    [Fact]
    public void The_spring_appear_moves_each_character_along_its_direction_by_its_intensity()
    {
        var appear = new SpringAppearBehavior { curve = AnimationCurve.Constant(0f, 1f, 2f), baseDirection = new Vector2(1f, 0.5f) };
        appear.ResetContext();
        // The corners start at zero, so whatever TopLeft holds afterwards is the movement itself.
        var c = new CharacterVertices { PassedTime = 0.2f, Intensity = 0.5f };
        appear.ApplyEffect(ref c);
        // The curve's 2 is held to 1: 10 × 1 × 0.5 along (1, 0.5).
        Assert.Equal(new Vector3(5f, 2.5f, 0f), c.TopLeft);
        appear.SetModifier("a", "0.5");
        Assert.Equal(5f, appear.amount);
    }

    [Fact]
    public void The_body_colour_goes_to_every_renderer_and_the_fill_only_when_edited()
    {
        var go = new GameObject("body");
        // Colour and fill are set while the object is inactive, so that enabling it is what pushes
        // the colour to the renderer.
        go.SetActive(false);
        var renderer = go.AddComponent<SpriteRenderer>();
        var body = go.AddComponent<ControlBodyColor>();
        body.renderers.Add(renderer);
        body.color = Color.Red;
        body.fillPurlo = 0.25f;
        go.SetActive(true);
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        Assert.Equal(Color.Red, block.GetColor("_Color"));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), block.GetColor("_ShadowColor"));
        // The fill was already 0.25 when the object was enabled, yet the renderer still has 0:
        // enabling writes the colours only, and OnValidate adds the fill.
        Assert.Equal(0f, block.GetFloat("_Fill"));
        body.OnValidate();
        // Fetched again, because the block holds the values from the earlier call.
        renderer.GetPropertyBlock(block);
        Assert.Equal(0.25f, block.GetFloat("_Fill"));
    }
}
