/*
 * Plays the Sensa actions through a real player and checks what they did to transforms, UI,
 * renderers, materials, cameras, sound, particles and animators. Most tests build a child under
 * the player, point an action at it by a "[Root] / Name" path, then add, play and step the player
 * with PlayToEnd or by hand. The player keeps its list between plays, so a later play repeats
 * earlier actions unless the test removes them first. Tests that watch timing use Step or
 * PlayAsync instead, since PlayToEnd only shows the final state. Lost targets are expected to log
 * a warning or do nothing, not throw.
 */
using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Audio;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;
using Spindle.Host.Particles;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Sensa.Tests;

/// <summary>One test per action family, each on a real host object under the player.</summary>
public class ActionFamilyTests : SensaFixture
{
    /// <summary>Turns a value action's tween on (the value bases share these two fields).</summary>
    private static T Tween<T>(T action, float duration = 0.5f) where T : FeelBaseAction
    {
        // The fields are looked up by name on the runtime type, inherited public ones included. An
        // action lacking either one fails here with a null reference, so pass only actions that
        // have both.
        var type = action.GetType();
        type.GetField("lerpAnimation")!.SetValue(action, true);
        type.GetField("duration")!.SetValue(action, duration);
        return action;
    }

    private static TRef ByPath<TRef>(string path) where TRef : ObjectReference, new() => ObjectReference.FromPath<TRef>(path);

    /// <summary>Plays the list once and runs it to its end.</summary>
    private void PlayToEnd(params SensaAction[] actions)
    {
        // Actions are appended to whatever the player already holds, and PlayFeel then plays the
        // whole list. Call RemoveFeel first when an earlier action must not run again.
        foreach (var action in actions)
            player.AddFeel(action);
        player.PlayFeel();
        // A fixed number of steps is run without checking for completion, so an action lasting
        // longer than these thirty steps would still be in progress when the asserts run.
        Steps(30);
    }

    private GameObject UiChild(string name)
    {
        // CreateUI gives the object a RectTransform, which the UI references need and a plain
        // child may lack.
        var go = GameObject.CreateUI(name);
        go.Transform.SetParent(player.Transform, false);
        return go;
    }

    [Fact]
    public void TransformActionsMoveTurnAndScaleTheirTarget()
    {
        var box = Child("Box");
        // Moving the parent off the origin separates world from local space: a world target of
        // (12, 3) under a parent at (10, 0) must end at local (2, 3).
        player.Transform.Position = V(10f, 0f);
        PlayToEnd(
            Tween(new TransformPositionFeel { targetObjectReference = ByPath<SceneObjectReference>("[Root] / Box"), target = V(12f, 3f) }),
            new TransformEulerAngleFeel { targetReference = ByPath<SceneObjectReference>("[Root] / Box"), target = V(0f, 0f, 90f) },
            Tween(new TransformScaleFeel { targetObjectReference = SceneObjectReference.To(box), target = V(2f, 2f, 2f) }));

        Assert.Equal(V(12f, 3f), box.Transform.Position);
        Assert.Equal(V(2f, 3f), box.Transform.LocalPosition);
        Assert.Equal(90f, box.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(V(2f, 2f, 2f), box.Transform.LocalScale);
    }

    [Fact]
    public void ATransformActionWithoutATargetReadsZeroAndWritesNothing()
    {
        var missing = new TransformScaleFeel { targetObjectReference = ByPath<SceneObjectReference>("[Root] / Nobody"), target = V(2f, 2f, 2f) };
        // Init is called by hand because CurrentValue is read before the player has had a chance
        // to initialise the action.
        missing.Init(player);
        Assert.Equal(Vector3.Zero, missing.CurrentValue);
        PlayToEnd(missing);
        // The player's own scale is checked to show that an unresolved path does not fall back to
        // the player.
        Assert.Equal(Vector3.One, player.Transform.LocalScale);
    }

    [Fact]
    public void RectTransformActionsSizeMoveAndPivotARectangle()
    {
        var panel = UiChild("Panel").RectTransform!;
        panel.SizeDelta = new Vector2(200f, 100f);
        var corners = new Vector3[4];
        panel.GetWorldCorners(corners);
        var before = corners[0];
        // Moving the pivot from the middle to the corner of a 200×100 panel shifts the anchored
        // position by (-0.5 × 200, -0.5 × 100) = (-100, -50). That compensation is what keeps the
        // corners in place.
        var pivot = new RectTransformPivot { targetObjectReference = ByPath<RectTransformReference>("[Root] / Panel"), target = Vector2.Zero, remainPositon = true };
        PlayToEnd(pivot);

        Assert.Equal(new Vector2(-100f, -50f), panel.AnchoredPosition);
        panel.GetWorldCorners(corners);
        Assert.Equal(before, corners[0]); // the rectangle did not move

        var move = new RectTransformAnchorPosition { targetObjectReference = ByPath<RectTransformReference>("[Root] / Panel"), target = new Vector2(5f, 6f) };
        var size = Tween(new SizeDeltaFeel { targetRectTransformReference = ByPath<RectTransformReference>("[Root] / Panel"), target = new Vector2(40f, 20f) });
        // The pivot action goes first, otherwise it would play again beside the move and adjust
        // the same anchored position.
        player.RemoveFeel(0);
        PlayToEnd(move, size);
        Assert.Equal(new Vector2(5f, 6f), panel.AnchoredPosition);
        Assert.Equal(new Vector2(40f, 20f), panel.SizeDelta);
    }

    [Fact]
    public void UiActionsFadeTintFillAndSizeGraphics()
    {
        var icon = UiChild("Icon");
        var image = icon.AddComponent<Image>();
        // Three different colour channels make it visible if the alpha action overwrote more than
        // alpha.
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        image.ImageType = Image.Type.Filled;
        var label = UiChild("Label").AddComponent<TextComponent>();
        var element = icon.AddComponent<LayoutElement>();
        var sprite = new Sprite("star", TextureId.None, 1, 1, new Rect(0, 0, 1, 1), Vector2.Zero);
        var swap = new ImageSpriteFeel { image = ByPath<ImageReference>("[Root] / Icon"), sprite = sprite };
        // A long delay separates the two moments at which the sprite could be set: the start of
        // the pass and the action's own turn.
        swap.timing.delay = 1f;
        player.AddFeel(swap);
        player.PlayFeel();
        Assert.Same(sprite, image.Sprite); // shown at the pass start, before the delay
        // Twenty steps carry the swap past its delay before more actions join the list.
        Steps(20);

        PlayToEnd(
            Tween(new GraphicAlphaFeel { graphic = ByPath<GraphicReference>("[Root] / Icon"), target = 0.25f }),
            new GraphicColorFeel { graphic = ByPath<GraphicReference>("[Root] / Label"), target = Color.Red },
            Tween(new ImageFillAmountFeel { image = ByPath<ImageReference>("[Root] / Icon"), target = 0.3f }),
            new PreferWidthFeel { targetObjectReference = ByPath<LayoutElementReference>("[Root] / Icon"), target = 120f },
            Tween(new PreferHeightFeel { targetObjectReference = ByPath<LayoutElementReference>("[Root] / Icon"), target = 80f, fixedFrom = true, fromValue = 10f }));

        // Only alpha moved, from 1 to 0.25, and the red, green and blue set above survive.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
        Assert.Equal(Color.Red, label.Color);
        Assert.Equal(0.3f, image.FillAmount, 5);
        Assert.Equal(120f, element.PreferredWidth);
        Assert.Equal(80f, element.PreferredHeight);
    }

    [Fact]
    public void ACanvasGroupStopsTakingInputAtZeroAlphaAndTakesItAgainAboveZero()
    {
        // The group's input flags follow its alpha: on while anything is visible, off at exactly
        // zero. The test stops one step short of the end to see both sides of that switch.
        var group = UiChild("Group").AddComponent<CanvasGroup>();
        var fade = Tween(new CanvasGroupAlphaFeel { canvasGroup = ByPath<CanvasGroupReference>("[Root] / Group"), target = 0f }, 0.3f);
        player.AddFeel(fade);
        player.PlayFeel();
        Steps(3); // two frames to enter (the first update with it), then 0.2 of 0.3 s
        Assert.True(group.Alpha > 0f);
        Assert.True(group.Interactable && group.BlocksRaycasts);
        // This step brings the fade to its full 0.3 s, and alpha lands on exactly 0, not merely
        // near it.
        Step();
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.Interactable || group.BlocksRaycasts);

        // Execute writes a value directly, without the player, so a tiny alpha of 0.01 is enough
        // to show that input comes back.
        fade.Execute(0.01f);
        Assert.True(group.Interactable && group.BlocksRaycasts);
    }

    [Fact]
    public void RendererColourAndWidthActionsDriveBothEndsAndReadTheStart()
    {
        var sprite = Child("Sprite").AddComponent<SpriteRenderer>();
        var line = Child("Line").AddComponent<LineRenderer>();
        // Different widths at the two ends reveal which one is read: CurrentValue must be 2, from
        // the start, while a write later sets both ends.
        line.StartWidth = 2f;
        line.EndWidth = 5f;
        var trail = Child("Trail").AddComponent<TrailRenderer>();
        var width = new LineRendererWidth { lineRenderer = ByPath<LineRendererReference>("[Root] / Line"), target = 0.5f };
        width.Init(player);
        Assert.Equal(2f, width.CurrentValue);
        // The path finds an object, but one with a LineRenderer and no SpriteRenderer. The action
        // must treat that like a missing target and read the default colour.
        var noRenderer = new SpriteRendererColor { spriteRenderer = ByPath<SpriteRendererReference>("[Root] / Line") };
        noRenderer.Init(player);
        Assert.Equal(default, noRenderer.CurrentValue);

        PlayToEnd(
            Tween(new SpriteRendererColor { spriteRenderer = ByPath<SpriteRendererReference>("[Root] / Sprite"), target = Color.Blue }),
            new LineRendererColor { lineRenderer = ByPath<LineRendererReference>("[Root] / Line"), target = Color.Green },
            width,
            new TrailRendererColor { trailRenderer = ByPath<TrailerReference>("[Root] / Trail"), target = Color.Red },
            Tween(new TrailRendererWidth { trailRenderer = ByPath<TrailerReference>("[Root] / Trail"), target = 0.2f }));

        Assert.Equal(Color.Blue, sprite.Color);
        Assert.Equal(Color.Green, line.StartColor);
        Assert.Equal(Color.Green, line.EndColor);
        Assert.Equal(0.5f, line.StartWidth);
        Assert.Equal(0.5f, line.EndWidth);
        Assert.Equal(Color.Red, trail.EndColor);
        Assert.Equal(0.2f, trail.StartWidth, 5);
        Assert.Equal(0.2f, trail.EndWidth, 5);
    }

    [Fact]
    public void MaterialActionsWriteThroughABlockTheSharedMaterialOrAnOwnCopy()
    {
        var shared = new Material("Glow");
        shared.SetFloat("_Glow", 1f);
        // The four renderers hold the very same material object, so a write to it shows on each of
        // them while a write to a block or a copy does not.
        SpriteRenderer Renderer(string name)
        {
            var r = Child(name).AddComponent<SpriteRenderer>();
            r.SharedMaterial = shared;
            return r;
        }
        var a = Renderer("A");
        var b = Renderer("B");
        var c = Renderer("C");
        var other = Renderer("Other");

        // This action stays in the player's list, so the PlayToEnd below plays it too and writes 5
        // to the copy made by Init.
        var instance = new MaterialFloatFeel { rendererTarget = ByPath<RendererReference>("[Root] / C"), propertyName = "_Glow", typeSetMaterial = TypeSetMaterial.InstanceMaterial, target = 5f };
        player.AddFeel(instance);
        player.Init();
        Assert.NotSame(shared, c.SharedMaterial); // the copy is made when the player initialises, before playing
        PlayToEnd(
            new MaterialFloatFeel { rendererTarget = ByPath<RendererReference>("[Root] / A"), propertyName = "_Glow", target = 3f },
            new MaterialVector2Feel { rendererTarget = ByPath<RendererReference>("[Root] / A"), propertyName = "_Offset", target = new Vector2(1f, 2f) },
            new MaterialColorFeel { rendererTarget = ByPath<RendererReference>("[Root] / B"), propertyName = "_Tint", typeSetMaterial = TypeSetMaterial.SharedMaterial, target = Color.Red },
            new MaterialVector3 { rendererTarget = ByPath<RendererReference>("[Root] / B"), propertyName = "_Wind", typeSetMaterial = TypeSetMaterial.SharedMaterial, target = V(1f, 2f, 3f) });

        // A's actions leave typeSetMaterial unset, which writes to the renderer's property block.
        // The values therefore have to be read back from the block, not from the material.
        var block = new MaterialPropertyBlock();
        a.GetPropertyBlock(block);
        Assert.Equal(3f, block.GetFloat("_Glow"));
        // Shader vectors have four components, so (1, 2) is stored as (1, 2, 0, 0).
        Assert.Equal(new Vector4(1f, 2f, 0f, 0f), block.GetVector("_Offset"));
        Assert.Equal(1f, shared.GetFloat("_Glow")); // the block left the material alone
        Assert.Equal(Color.Red, other.SharedMaterial!.GetColor("_Tint")); // seen by every renderer of the shared material
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), shared.GetVector("_Wind"));
        Assert.Equal(5f, c.SharedMaterial!.GetFloat("_Glow"));
        // Writing to the shared material must not swap B onto a copy, unlike C.
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void CameraActionsFindTheMainCameraOrOneByNumber()
    {
        var main = new GameObject("Main") { Tag = "MainCamera" }.AddComponent<Camera>();
        var first = new GameObject("First").AddComponent<Camera>();
        // Two cameras share number 4 on purpose: the first registered answers while it is active,
        // and the second takes over once the first is switched off.
        first.GameObject.AddComponent<CameraElement>().CameraID = 4;
        var second = new GameObject("Second").AddComponent<Camera>();
        second.GameObject.AddComponent<CameraElement>().CameraID = 4;
        Assert.Same(first, CameraContainer.GetCamera(4)!.Camera);

        // Left at its defaults, the zoom targets the main camera, whereas the field of view action
        // is told to look up number 4.
        var zoom = new CameraOrthographicSizeFeel { target = 2f };
        PlayToEnd(zoom, new CameraFieldOfViewFeel { useMainCamera = false, cameraID = 4, target = 30f });
        Assert.Equal(2f, main.OrthographicSize);
        Assert.Equal(30f, first.FieldOfView);

        first.GameObject.SetActive(false);
        Assert.Same(second, CameraContainer.GetCamera(4)!.Camera);
        Assert.Null(CameraContainer.GetCamera(9));

        // A cached camera stays the action's even after another becomes the main one.
        main.GameObject.Tag = "Untagged";
        second.GameObject.Tag = "MainCamera";
        // A new target value makes the second play distinguishable from the first, which left the
        // size at 2.
        zoom.target = 7f;
        player.PlayFeel();
        Steps(5);
        Assert.Equal(7f, main.OrthographicSize);
    }

    [Fact]
    public void AudioActionsPlayStopAndBendThePitch()
    {
        var source = Child("Sound").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        // 44100 samples at 44100 Hz last one second. The eight steps must outlast the 0.5 s pitch
        // tween yet end before the clip does, or IsPlaying would be false without any stop.
        source.Clip = AudioClip.Create("beep", 44100, 1, 44100);
        player.AddFeel(new PlayAudioFeel { source = ByPath<AudioSourceReference>("[Root] / Sound") });
        player.AddFeel(Tween(new AudioPitchFeel { audioSource = ByPath<AudioSourceReference>("[Root] / Sound"), target = 1.5f }));
        player.PlayFeel();
        Steps(8);
        Assert.True(source.IsPlaying);
        Assert.Equal(1.5f, source.Pitch, 5);

        // Stopping the player has to reach the audio source too, not just end the list.
        player.StopFeel();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ParticleActionsPlayAtThePlayerStopAndTint()
    {
        var system = new GameObject("Sparks").AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        // The system is halted first, so that IsPlaying below can be credited to the action.
        system.Stop();
        system.GameObject.Transform.SetParent(player.Transform, false);
        player.Transform.Position = V(3f, 4f);
        var play = new PlayParticleFeel { _particleSystemReference = ByPath<SceneObjectReference>("[Root] / Sparks") };
        PlayToEnd(play, new ParticleSystemColorFeel { _particleSystemReference = ByPath<ParticleSystemReference>("[Root] / Sparks"), color = Color.Yellow });

        Assert.Equal(V(3f, 4f), system.Transform.Position);
        Assert.True(system.IsPlaying);
        // Both gradients are sampled at the same point, which compares the colours they yield.
        Assert.Equal(new MinMaxGradient(Color.Yellow).Evaluate(0f, 0f), system.StartColor.Evaluate(0f, 0f));
        player.StopFeel();
        // Emission is what stopping must end, and particles already in the air are not part of the
        // check.
        Assert.False(system.IsEmitting);

        using var log = Log.Capture();
        var lost = new PlayParticleFeel { _particleSystemReference = ByPath<SceneObjectReference>("[Root] / Nothing") };
        // The earlier actions remain in the list, so the missing target must not keep the pass
        // from running.
        player.AddFeel(lost);
        player.PlayFeel();
        Steps(3);
        Assert.Contains("Particle System not found.", log.Warnings);
    }

    [Fact]
    public void ASpriteSheetIsDoneOnceItsFramesHavePlayed()
    {
        var renderer = Child("Flip").AddComponent<SpriteRenderer>();
        var frames = Enumerable.Range(0, 4).Select(i => new Sprite($"f{i}", TextureId.None, 1, 1, new Rect(0, 0, 1, 1), Vector2.Zero)).ToArray();
        // Four frames at 10 a second take 0.4 s, while the duration allows 5 s. Being pending, the
        // sheet holds the PlayAsync operation open, so the moment IsDone turns true shows which of
        // the two limits counted.
        var sheet = new SpriteRendererSpriteSheet { spriteRenderer = ByPath<SpriteRendererReference>("[Root] / Flip"), frames = frames, frameRate = 10f, duration = 5f, isPendingPlayer = true };
        player.AddFeel(sheet);
        var operation = player.PlayAsync();
        Assert.Same(frames[0], renderer.Sprite); // the pass start shows the first frame
        var shown = new HashSet<Sprite>();
        // The bound of ten steps lies far short of 5 s, so a sheet that waited for its duration
        // would leave the operation unfinished and fail below.
        for (var i = 0; i < 10 && !operation.IsDone; i++)
        {
            Step();
            shown.Add(renderer.Sprite!);
        }
        Assert.True(operation.IsDone); // 0.4 s of frames, well before the 5 s duration
        // Three of the four frames are enough, since stepping may end the loop before each one has
        // been observed.
        Assert.True(shown.Count >= 3);
    }

    /// <summary>
    /// In the first case 90 frames at 30 a second would need 3 s, but the duration of 0.2 s must
    /// win.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.2f)]  // more frames than the duration holds: done when the duration ends
    [InlineData(0f, 1f)]     // no frame rate: nothing to wait for, and no division by zero
    public void ASpriteSheetNeverHoldsItsPlayerBack(float frameRate, float duration)
    {
        var image = UiChild("Icon").AddComponent<Image>();
        var frames = Enumerable.Range(0, 90).Select(i => new Sprite($"f{i}", TextureId.None, 1, 1, new Rect(0, 0, 1, 1), Vector2.Zero)).ToArray();
        player.AddFeel(new ImageSpriteSheet { image = ByPath<ImageReference>("[Root] / Icon"), frames = frames, frameRate = frameRate, duration = duration, isPendingPlayer = true });
        var operation = player.PlayAsync();
        Steps(15);
        Assert.True(operation.IsDone);
        Assert.NotNull(image.Sprite);
    }

    [Fact]
    public void AnimatorActionsSetTriggersAndBoolsAndPlayStatesForTheirClipLength()
    {
        // Spin can be entered from Idle through the Go trigger, while Wave has no transition
        // leading to it and is reached only by playing the state directly. Its clip length of 0.75
        // differs from the others so that TotalDuration can be traced to it.
        const string controller = """
            { "DefaultState": "Idle",
              "States": [ { "Name": "Idle", "Clip": "Idle" }, { "Name": "Spin", "Clip": "Spin" }, { "Name": "Wave", "Clip": "Wave" } ],
              "Clips": [ { "Name": "Idle", "Length": 1 }, { "Name": "Spin", "Length": 1 }, { "Name": "Wave", "Length": 0.75 } ],
              "Transitions": [ { "From": "Idle", "To": "Spin", "Parameter": "Go", "Mode": 0 } ] }
            """;
        var animator = Child("Dancer").AddComponent<Animator>();
        animator.Controller = AnimatorController.FromJson(controller);
        var setBool = new AnimatorSetBoolFeel { targetObjectReference = ByPath<AnimatorReference>("[Root] / Dancer"), boolName = "Happy", value = true, revertOnStop = true };
        PlayToEnd(new AnimatorTriggerFeel { targetObjectReference = ByPath<AnimatorReference>("[Root] / Dancer"), triggerName = "Go" }, setBool);
        Assert.True(animator.GetCurrentStateInfo().IsName("Spin"));
        Assert.True(animator.GetBool("Happy"));
        // Because revertOnStop is set, stopping puts the flag back to false instead of leaving the
        // last value written.
        player.StopFeel();
        Assert.False(animator.GetBool("Happy"));

        var clip = new PlayAnimationClip { animatorReference = ByPath<AnimatorReference>("[Root] / Dancer"), state = "Wave" };
        clip.Init(player);
        // The duration comes from the clip behind the named state, which is known only after Init
        // has resolved the animator.
        Assert.Equal(0.75f, clip.TotalDuration);
        var none = new PlayAnimationClip { animatorReference = ByPath<AnimatorReference>("[Root] / Dancer"), state = "Nope" };
        none.timing.delay = 0.4f;
        none.Init(player);
        // An unknown state adds no clip length, so only the delay of 0.4 s remains.
        Assert.Equal(0.4f, none.TotalDuration);
        // Removing from the back keeps the remaining index valid: taking out 0 first would move
        // the bool action down to 0.
        player.RemoveFeel(1);
        player.RemoveFeel(0);
        PlayToEnd(clip);
        Assert.True(animator.GetCurrentStateInfo().IsName("Wave"));

        using var log = Log.Capture();
        var lost = new AnimatorTriggerFeel { targetObjectReference = ByPath<AnimatorReference>("[Root] / Nobody"), triggerName = "Go" };
        PlayToEnd(lost);
        Assert.Contains("Animator not found on target object.", log.Warnings);
    }

    [Fact]
    public void SceneObjectActionsSwitchCopyAndDestroyObjects()
    {
        var badge = Child("Badge");
        var shown = new ActiveObjectFeel { targetObjectReference = ByPath<SceneObjectReference>("[Root] / Badge"), value = true };
        // The delay opens a gap in which the object must be hidden: the pass start applies the
        // opposite of the target value, and the value itself follows only when the delay is over.
        shown.timing.delay = 1f;
        player.AddFeel(shown);
        player.PlayFeel();
        Assert.False(badge.ActiveSelf); // switched off at the pass start
        // Nine steps stop just before the delay of one second ends, and the three after them cross
        // it.
        Steps(9);
        Assert.False(badge.ActiveSelf);
        Steps(3);
        Assert.True(badge.ActiveSelf);

        var holder = Child("Holder");
        var template = GameObject.CreateTemplate("Star");
        var doomed = Child("Doomed");
        player.Transform.Position = V(1f, 1f);
        // Without this the delayed badge action would replay with the next list.
        player.RemoveFeel(0);
        PlayToEnd(
            new InstantiateSceneObjectFeel { templateObject = template, parent = ByPath<SceneObjectReference>("[Root] / Holder"), offsetPosition = V(0f, 2f) },
            new DestroyObjectFeel { targetObjectReference = ByPath<SceneObjectReference>("[Root] / Doomed") });
        var copy = Assert.Single(Enumerable.Range(0, holder.Transform.ChildCount).Select(holder.Transform.GetChild));
        Assert.Equal("Star_Instance", copy.GameObject.Name);
        // The copy is parented to Holder but placed from the player: (1, 1) plus the offset (0, 2)
        // gives (1, 3).
        Assert.Equal(V(1f, 3f), copy.Position);
        Assert.False(doomed.IsAlive);

        using var log = Log.Capture();
        // The two earlier actions play again here as well, so from this point only the warnings
        // are checked, not the scene's objects.
        PlayToEnd(
            new InstantiateSceneObjectFeel { templateObject = template, parent = ByPath<SceneObjectReference>("[Root] / Gone") },
            new ActiveObjectFeel { targetObjectReference = ByPath<SceneObjectReference>("[Root] / Gone") });
        Assert.Contains("Parent object not found for instantiation.", log.Warnings);
        Assert.Contains("Target object is not set or not found.", log.Warnings);
    }

    [Fact]
    public void AnEventRunsWhenItsLoopStartsAndAgainWhenStopped()
    {
        // One listener counts both calls, because stopping raises the same PlayEvent as starting
        // the loop does.
        var runs = 0;
        var feel = new EventFeel();
        feel.PlayEvent.AddListener(() => runs++);
        PlayToEnd(feel);
        Assert.Equal(1, runs);
        player.StopFeel();
        Assert.Equal(2, runs);
    }

    [Fact]
    public void APendingDelayTimerHoldsThePlayerForItsTime()
    {
        player.AddFeel(new DelayTimerFeel { delay = 1f, isPendingPlayer = true });
        var operation = player.PlayAsync();
        var start = Spindle.Host.Timing.Time.Elapsed;
        // RunUntil steps the host until the condition holds, and its result is asserted so that
        // giving up does not pass for success.
        Assert.True(player.RunUntil(host, () => operation.IsDone));
        Assert.True(Spindle.Host.Timing.Time.Elapsed - start >= 1.0);
    }

    /// <summary>
    /// The members differ in kind and type to exercise the conversions: an int field, a Vector3
    /// property, a Vector2 field and a property without a setter.
    /// </summary>
    private sealed class Gauge : Component
    {
        /// <summary>
        /// The start value of -1 cannot be confused with a default of 0 or with the target of 7.
        /// </summary>
        public int level = -1;

        public Vector3 Offset { get; set; }

        public Vector2 Size = Vector2.One;

        public float ReadOnly => 1f;
    }

    [Fact]
    public void ReflectionActionsDriveNamedMembersWithConversion()
    {
        var gauge = Child("Gauge").AddComponent<Gauge>();
        var member = new ReflectedMember { target = ByPath<SceneObjectReference>("[Root] / Gauge"), component = nameof(Gauge), member = nameof(Gauge.level) };
        // Each action's type differs from its member's: a float of 7 goes into an int, (1, 2)
        // gains a zero Z, and (3, 4, 5) loses its Z.
        PlayToEnd(
            Tween(new ReflectionFloatFeel { targetMember = member, target = 7f }),
            new ReflectionVector2Feel { targetMember = new ReflectedMember { target = ByPath<SceneObjectReference>("[Root] / Gauge"), component = nameof(Gauge), member = nameof(Gauge.Offset) }, target = new Vector2(1f, 2f) },
            new ReflectionVector3Feel { targetMember = new ReflectedMember { target = ByPath<SceneObjectReference>("[Root] / Gauge"), component = nameof(Gauge), member = nameof(Gauge.Size) }, target = V(3f, 4f, 5f) });

        Assert.Equal(7, gauge.level);
        Assert.Equal(V(1f, 2f, 0f), gauge.Offset);
        Assert.Equal(new Vector2(3f, 4f), gauge.Size);

        using var log = Log.Capture();
        var readOnly = new ReflectedMember { target = ByPath<SceneObjectReference>("[Root] / Gauge"), component = nameof(Gauge), member = nameof(Gauge.ReadOnly) };
        readOnly.Set(player.Transform, 3f);
        var unknown = new ReflectedMember { target = ByPath<SceneObjectReference>("[Root] / Gauge"), component = nameof(Gauge), member = "Nope" };
        Assert.Equal(0f, unknown.GetFloat(player.Transform));
        // One warning comes from writing the property without a setter, the other from reading an
        // unknown member, which also falls back to 0.
        Assert.Equal(2, log.Warnings.Count());
    }

    [Fact]
    public void ACircleShakeTurnsAroundTheCameraWhileItsRadiusFadesAndEndsWhereItStarted()
    {
        var camera = new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        // A rest position away from the origin shows that the shake is added to where the camera
        // was.
        camera.Transform.LocalPosition = V(1f, 2f, -10f);
        var shake = new CameraShakeFeel { usePerlin = false, frequency = 25f, amplitude = 1f, duration = 1f };
        player.AddFeel(shake);
        player.PlayFeel();
        Steps(2, 0.01f); // entered and first update
        var radii = new List<float>();
        // The loop covers 1.2 s, longer than the shake of 1 s, so its last steps also cover the
        // return to rest.
        for (var i = 0; i < 120; i++)
        {
            Step(0.01f);
            var p = camera.Transform.LocalPosition;
            Assert.Equal(-10f, p.Z);
            // The distance from the rest position is the radius of the circle, whatever the
            // current angle is.
            radii.Add(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(1f, 2f)));
        }
        // Samples early, midway and late must shrink in turn, which a circle of constant radius
        // would fail.
        Assert.True(radii[5] > radii[50] && radii[50] > radii[90]);
        Assert.True(radii[0] > 0.9f);
        Assert.Equal(V(1f, 2f, -10f), camera.Transform.LocalPosition);
    }

    [Fact]
    public void AShakeOfNoDurationNeverMovesTheCameraToNowhere()
    {
        var camera = new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.LocalPosition = V(1f, 2f, -10f);
        var shake = new CameraShakeFeel { duration = 0f, isPendingPlayer = true };
        shake.timing.delay = 0.3f; // its updates run for the delay, with nothing left to shake
        player.AddFeel(shake);
        var operation = player.PlayAsync();
        Steps(10);
        var p = camera.Transform.LocalPosition;
        // A fraction taken of a zero duration would be NaN or infinite, so finiteness is tested
        // before the position itself.
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
        Assert.Equal(V(1f, 2f, -10f), p);
        Assert.True(operation.IsDone);
    }

    [Fact]
    public void APositionShakeWandersAroundWhereTheObjectWasAtEachEnter()
    {
        var box = Child("Box");
        box.Transform.LocalPosition = V(5f, 5f, 1f);
        var shake = new ShakePositionFeel { target = ByPath<SceneObjectReference>("[Root] / Box"), duration = 0.5f, amplitude = 0.3f };
        player.AddFeel(shake);
        player.PlayFeel();
        var moved = false;
        // Eight steps of 0.05 s make 0.4 s, which stays inside the duration of 0.5 s, so each
        // sample is taken before the shake ends.
        for (var i = 0; i < 8; i++)
        {
            Step(0.05f);
            var p = box.Transform.LocalPosition;
            Assert.Equal(1f, p.Z);
            // The amplitude limits each axis separately, so the farthest point is the diagonal,
            // 0.3 × √2 ≈ 0.424. The factor 1.42 leaves a little room for rounding.
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(5f, 5f)) <= 0.3f * 1.42f);
            moved |= p != V(5f, 5f, 1f);
        }
        Assert.True(moved);
        Steps(20, 0.05f);
        Assert.Equal(V(5f, 5f, 1f), box.Transform.LocalPosition, new Near());

        // Moving the box between plays proves that the centre is read again on entry: around the
        // old centre the distance would be about 8.6.
        box.Transform.LocalPosition = V(-2f, 0f, 1f);
        player.PlayFeel();
        Steps(4, 0.05f);
        Assert.True(Vector2.Distance(new Vector2(box.Transform.LocalPosition.X, box.Transform.LocalPosition.Y), new Vector2(-2f, 0f)) <= 0.43f);
    }

    [Fact]
    public void APunchSwingsTheScaleTenTimesAndPutsItBack()
    {
        var coin = Child("Coin");
        var punch = new PunchScaleFeel { targetObjectReference = ByPath<SceneObjectReference>("[Root] / Coin") };
        player.AddFeel(punch);
        player.PlayFeel();
        var xs = new List<float>();
        // Steps of one millisecond sample the swings finely enough that a crossing of the rest
        // scale is not skipped.
        for (var i = 0; i < 400; i++)
        {
            Step(0.001f);
            var s = coin.Transform.LocalScale;
            Assert.Equal(1f, s.Z);
            Assert.Equal(s.X, s.Y);
            Assert.InRange(s.X, 0.75f, 1.25f);
            xs.Add(s.X);
        }
        // Counts how often the scale changes side around 1. A sample exactly at 1 has no side and
        // is passed over, so 1.1, 1, 0.9 counts as one crossing, and the first sample with a side
        // counts as none.
        var crossings = 0;
        var side = 0;
        foreach (var x in xs)
        {
            var now = MathF.Sign(x - 1f);
            if (now == 0)
                continue;
            crossings += side != 0 && now != side ? 1 : 0;
            side = now;
        }
        Assert.InRange(crossings, 18, 20); // ten swings cross the rest scale twenty times (the last ones may be too small to see)
        Assert.Equal(Vector3.One, coin.Transform.LocalScale);
    }

    [Fact]
    public void APassStartLeavesAPunchedOrShakenTargetWhereItIs()
    {
        var coin = Child("Coin");
        // Scale and position are moved off their defaults, so a reset to one or zero at the pass
        // start would show.
        coin.Transform.LocalScale = new Vector3(2f);
        coin.Transform.LocalPosition = V(4f, 4f);
        var punch = new PunchScaleFeel { targetObjectReference = ByPath<SceneObjectReference>("[Root] / Coin") };
        punch.timing.delay = 0.5f;
        var shake = new ShakePositionFeel { target = ByPath<SceneObjectReference>("[Root] / Coin") };
        shake.timing.delay = 0.5f;
        player.AddFeel(punch);
        player.AddFeel(shake);

        player.PlayFeel();
        // Three steps end within the delay of 0.5 s, so neither action has begun and anything that
        // moved was moved by the pass start.
        Steps(3);

        Assert.Equal(new Vector3(2f), coin.Transform.LocalScale);
        Assert.Equal(V(4f, 4f), coin.Transform.LocalPosition);
        Steps(30);
        Assert.Equal(new Vector3(2f), coin.Transform.LocalScale); // punched around its own scale and put back
    }

    [Fact]
    public void APunchOfNoDurationLeavesTheScaleWhole()
    {
        var coin = Child("Coin");
        // Zero duration leaves no swing to play, and the scale must come out as exactly one rather
        // than as the result of a division by zero.
        player.AddFeel(new PunchScaleFeel { targetObjectReference = ByPath<SceneObjectReference>("[Root] / Coin"), duration = 0f });
        player.PlayFeel();
        Steps(5);
        Assert.Equal(Vector3.One, coin.Transform.LocalScale);
    }

    [Fact]
    public void AJumpFollowsItsEasedArcAndStaysAtItsLastPlacement()
    {
        var frog = Child("Frog");
        var jump = new TransformJumpFeel { targetObjectReference = ByPath<SceneObjectReference>("[Root] / Frog"), targetJump = V(4f, 0f), targetHeight = 1f, duration = 1f, isFixedFromStart = true, isPendingPlayer = true };
        player.AddFeel(jump);
        var operation = player.PlayAsync();
        Assert.True(operation.IsDone is false);
        // Steps of a quarter second split the jump of one second into progress 0, 0.25, 0.5 and
        // 0.75.
        Steps(2, 0.25f); // entered and placed at progress 0
        var placements = new List<Vector3> { frog.Transform.Position };
        for (var i = 0; i < 5; i++)
        {
            Step(0.25f);
            placements.Add(frog.Transform.Position);
        }
        Assert.Equal(V(0f, 0f), placements[0]);
        // The height follows a parabola, 4 × height × t × (1 - t): at t = 0.25 that is 4 × 1 ×
        // 0.25 × 0.75 = 0.75, and at 0.5 it peaks at 1. X advances evenly, 4 × 0.25 = 1 a step.
        Assert.Equal(V(1f, 0.75f), placements[1], new Near());
        Assert.Equal(V(2f, 1f), placements[2], new Near());
        Assert.Equal(V(3f, 0.75f), placements[3], new Near());
        Assert.Equal(placements[3], placements[5]);
        Assert.True(operation.IsDone); // a jump is done as soon as its last loop starts
    }

    [Fact]
    public void ARelativeJumpHopsInPlaceAndOneOfNoDurationLandsAtOnce()
    {
        var frog = Child("Frog");
        frog.Transform.Position = V(2f, 2f);
        // No targetJump is given, so the relative offset is zero and only the height changes.
        var hop = new TransformJumpFeel { targetObjectReference = ByPath<SceneObjectReference>("[Root] / Frog"), relativeTarget = true, isFixedFromStart = false, targetHeight = 3f, duration = 1f };
        player.AddFeel(hop);
        player.PlayFeel();
        var peak = 0f;
        for (var i = 0; i < 12; i++)
        {
            // Steps of 1/8 s land exactly on the middle of the jump, so the sampled peak is the
            // true one: 2 + 3 = 5.
            Step(0.125f);
            peak = MathF.Max(peak, frog.Transform.Position.Y);
            Assert.Equal(2f, frog.Transform.Position.X, 4);
        }
        Assert.Equal(5f, peak, 4);

        // The hop has to leave the list, or it would move the frog at the same time as the instant
        // jump.
        player.RemoveFeel(0);
        PlayToEnd(new TransformJumpFeel { targetObjectReference = ByPath<SceneObjectReference>("[Root] / Frog"), targetJump = V(9f, 9f), duration = 0f });
        Assert.Equal(V(9f, 9f), frog.Transform.Position);
    }

    /// <summary>
    /// Compares by distance, so that tiny rounding in eased or shaken positions does not fail a
    /// test that exact equality would reject.
    /// </summary>
    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash, which only a
        /// constant can promise here.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
