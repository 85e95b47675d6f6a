/*
 * Checks that a looping feel list, once warmed up, runs frame after frame without allocating
 * managed memory. The test builds a scene under the fixture's player, adds a mix of animated,
 * shaking and waiting actions that find their targets by path, and starts an endless loop. It then
 * steps the frames in two stretches and compares the thread's allocation counter only around the
 * second.
 */
using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Sensa.Tests;

public class FrameAllocationTests : SensaFixture
{
    /// <summary>
    /// The names in these paths must match those of the objects created under the player, because
    /// "[Root]" stands for the player itself.
    /// </summary>
    private static T Path<T>(string path) where T : ObjectReference, new() => ObjectReference.FromPath<T>(path);

    [Fact]
    public void APlayingListAllocatesNothingPerFrameOnceStarted()
    {
        new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        Child("Coin");
        Child("Frog");
        Child("Box");
        Child("Glow").AddComponent<SpriteRenderer>();
        // One panel carries both the Image and the CanvasGroup, so the fade and the tint run on
        // the same object.
        var panel = GameObject.CreateUI("Panel");
        panel.Transform.SetParent(player.Transform, false);
        panel.AddComponent<Image>();
        panel.AddComponent<CanvasGroup>();

        var fade = new CanvasGroupAlphaFeel { canvasGroup = Path<CanvasGroupReference>("[Root] / Panel"), lerpAnimation = true, duration = 0.4f, fixedFrom = true, fromValue = 0f, target = 1f, isPendingPlayer = true };
        fade.ease.easeType = EaseType.OutBack;
        var tint = new GraphicColorFeel { graphic = Path<GraphicReference>("[Root] / Panel"), lerpAnimation = true, duration = 0.3f, target = Color.Red };
        tint.timing.loop = 2;
        var glow = new MaterialFloatFeel { rendererTarget = Path<RendererReference>("[Root] / Glow"), propertyName = "_Glow", lerpAnimation = true, duration = 0.5f, target = 2f };
        var move = new TransformPositionFeel { targetObjectReference = Path<SceneObjectReference>("[Root] / Box"), localSpace = true, lerpAnimation = true, duration = 0.5f, target = new Vector3(1f, 2f, 0f) };
        var jump = new TransformJumpFeel { targetObjectReference = Path<SceneObjectReference>("[Root] / Frog"), relativeTarget = true, duration = 0.5f };
        jump.ease.easeType = EaseType.OutQuad;
        var punch = new PunchScaleFeel { targetObjectReference = Path<SceneObjectReference>("[Root] / Coin"), isPendingPlayer = true };
        punch.timing.delay = 0.1f;
        foreach (var action in new SensaAction[]
        {
            fade, tint, glow, move, jump, punch,
            new ShakePositionFeel { target = Path<SceneObjectReference>("[Root] / Box"), duration = 0.3f },
            new CameraShakeFeel { duration = 0.3f, amplitude = 0.1f },
            new DelayTimerFeel { delay = 0.6f, isPendingPlayer = true },
        })
        {
            player.AddFeel(action);
        }
        // Keeps the list repeating through all 1240 frames, so the measured stretch includes
        // restarts and the 0.1 s pause between passes.
        player.loopCount = -1;
        player.delayBetweenLoop = 0.1f;

        player.PlayFeel();
        Steps(240, 1f / 60f); // warm-up: several passes, so every path has been taken and the routine pool is full
        // Counts bytes allocated by this thread only, and a garbage collection does not lower it.
        // Anything placed between the two readings becomes part of the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Steps(1000, 1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A list that had stopped would also allocate nothing, so the zero only counts while the
        // player is still running.
        Assert.True(player.IsPlaying);
        Assert.Equal(0, allocated);
    }
}
