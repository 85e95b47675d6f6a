/*
 * Drives an Animator through states, transitions and copies, all described by one JSON controller.
 * Bag builds a small object tree whose names match the track paths, and each test then plays a
 * state and reads the pose back from the body and the icon. Tests that need exact times disable
 * the animator and call Update themselves; the others let the host's frames advance it.
 */
using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Up moves the body as y = 4t and turns the icon from black to white over one second. Jump
    /// plays it at speed 2, so it ends after 0.5 s and goes on to Idle, whose empty clip moves
    /// nothing. Turn covers 180 degrees in 2 s, which is 90 degrees a second.
    /// </summary>
    private const string JSON = """
        {
          "DefaultState": "Idle",
          "States": [
            { "Name": "Idle", "Clip": "", "Loop": true },
            { "Name": "Jump", "Clip": "Up", "Speed": 2, "Next": "Idle" },
            { "Name": "DTA", "Clip": "Up" },
            { "Name": "Spin", "Clip": "Turn", "Loop": true }
          ],
          "Clips": [
            { "Name": "Up", "Length": 1, "Tracks": [
              { "Path": "body", "Position": [ { "Time": 0, "Value": { "X": 0, "Y": 0, "Z": 0 } }, { "Time": 1, "Value": { "X": 0, "Y": 4, "Z": 0 } } ] },
              { "Path": "body/icon", "Color": [ { "Time": 0, "Value": { "R": 0, "G": 0, "B": 0, "A": 1 } }, { "Time": 1, "Value": { "R": 1, "G": 1, "B": 1, "A": 1 } } ],
                "Sprite": [ { "Time": 0, "Sprite": "closed" }, { "Time": 0.5, "Sprite": "open" } ] }
            ] },
            { "Name": "Turn", "Length": 2, "Tracks": [
              { "Path": "", "Rotation": [ { "Time": 0, "Value": { "X": 0, "Y": 0, "Z": 0 } }, { "Time": 2, "Value": { "X": 0, "Y": 0, "Z": 180 } } ] }
            ] }
          ],
          "Transitions": [
            { "From": "Idle", "To": "Spin", "Parameter": "Go", "Mode": 0 },
            { "From": "Spin", "To": "Idle", "Parameter": "Busy", "Mode": 2 }
          ]
        }
        """;

    /// <summary>
    /// Receives the colour and sprite tracks. It starts white, so reading a red value of 0 at time
    /// 0 proves that the pose was really written.
    /// </summary>
    private sealed class Icon : Component, IAnimatedVisual
    {
        public Color Color { get; set; } = Color.White;

        public Sprite? Sprite { get; set; }
    }

    /// <summary>
    /// The only sprite handed to the controller. The key named closed therefore finds no sprite,
    /// and the icon's sprite stays null until the open key at 0.5.
    /// </summary>
    private static readonly Sprite open = new("open", TextureId.None, 1, 1, new Rect(0, 0, 1, 1), Vector2.Zero);

    private readonly GameHost host = GameHost.Create();

    /// <summary>
    /// The names and nesting must match the paths body and body/icon in the JSON, or the tracks
    /// have nothing to move. Pass enabled: false when the test is to be the only one that advances
    /// time.
    /// </summary>
    private (Animator Animator, Transform Body, Icon Icon) Bag(bool enabled = true)
    {
        var root = new GameObject("bag");
        var body = new GameObject("body");
        body.Transform.SetParent(root.Transform, false);
        var icon = new GameObject("icon");
        icon.Transform.SetParent(body.Transform, false);
        var visual = icon.AddComponent<Icon>();
        var animator = root.AddComponent<Animator>();
        animator.Enabled = enabled;
        animator.Controller = AnimatorController.FromJson(JSON, [open]);
        return (animator, body.Transform, visual);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, null)]
    [InlineData(0.25f, 1f, 0.25f, null)]
    [InlineData(0.5f, 2f, 0.5f, "open")]
    [InlineData(0.999f, 3.996f, 0.999f, "open")]
    public void PlayingAtANormalisedTimePosesAtOnceWithAZeroStep(float normalized, float y, float grey, string? sprite)
    {
        var (animator, body, icon) = Bag(enabled: false);
        animator.Play("DTA", 0, normalized);
        // A zero step advances nothing but still applies the pose, so 0.25 must give exactly y = 4
        // × 0.25 = 1.
        animator.Update(0f);
        Assert.Equal(y, body.LocalPosition.Y, 3);
        Assert.Equal(grey, icon.Color.R, 3);
        Assert.Equal(sprite, icon.Sprite?.Name);
        Assert.Equal(normalized, animator.GetCurrentStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void AStateRunsAtItsSpeedReportsCompletionOnceAndMovesOn()
    {
        var (animator, body, _) = Bag();
        var completed = new List<string>();
        animator.StateCompleted += (_, name) => completed.Add(name);
        animator.Play("Jump");
        animator.Speed = 1f;
        // Two frames are 0.25 s, which speed 2 turns into 0.5 of the clip, so y is 2.
        host.RunFrames(2, 0.125f);
        Assert.Equal(2f, body.LocalPosition.Y, 3);
        Assert.True(animator.GetCurrentStateInfo().IsName("Jump"));
        // The total is now 0.625 s, past the end at 0.5 s. The body stays at the last key's 4
        // because Idle has no track that would move it.
        host.RunFrames(3, 0.125f);
        Assert.Equal(["Jump"], completed);
        Assert.Equal(4f, body.LocalPosition.Y, 3);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void TriggersAreUsedUpAndBoolsHoldTransitions()
    {
        var (animator, _, _) = Bag();
        host.Step(0.125f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        animator.SetBool("Busy", true);
        animator.SetTrigger("Go");
        // The transition is taken before time is spent: the whole 0.5 s goes to Spin, giving 0.5 ×
        // 90 = 45 degrees.
        host.Step(0.5f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Spin"));
        Assert.Equal(45f, animator.Transform.LocalEulerAngles.Z, 2);
        host.Step(0.5f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Spin"));
        // Spin may return to Idle only once Busy is false; the step before showed that it holds
        // while Busy is true.
        animator.SetBool("Busy", false);
        host.Step(0.5f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        // A trigger that was still set would send Idle back to Spin here, so staying in Idle
        // proves that Go was used up.
        host.Step(0.5f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void PlayingTheCurrentStateAgainGoesOnUnlessATimeIsGiven()
    {
        var (animator, body, _) = Bag(enabled: false);
        animator.Play("DTA");
        animator.Update(0.5f);
        // Without a time, this call keeps the 0.5 already played, so y is still 2. The later call
        // with an explicit 0 starts the state over.
        animator.Play("DTA");
        animator.Update(0f);
        Assert.Equal(2f, body.LocalPosition.Y, 3);
        animator.Play("DTA", 0, 0f);
        animator.Update(0f);
        Assert.Equal(0f, body.LocalPosition.Y, 3);
    }

    [Fact]
    public void AnUnknownStateIsLoggedAndChangesNothing()
    {
        using var log = Log.Capture();
        var (animator, _, _) = Bag(enabled: false);
        animator.Play("DTA", 0, 0.5f);
        // No state has this name, so the earlier DTA must remain current and the name must appear
        // in the log.
        animator.Play("Fly");
        Assert.True(animator.GetCurrentStateInfo().IsName("DTA"));
        Assert.True(log.Contains("Fly"));
    }

    [Fact]
    public void ACopiedAnimatorPosesItsOwnChildren()
    {
        var (animator, body, _) = Bag(enabled: false);
        animator.Play("DTA", 0, 0f);
        animator.Update(0f);
        // Original and copy are posed at different times, 0 and 0.5. If the copy still moved the
        // original's children, the original body would read 2 instead of 0.
        var copy = GameObject.Instantiate(animator.GameObject).GetComponent<Animator>()!;
        copy.Play("DTA", 0, 0.5f);
        copy.Update(0f);
        Assert.Equal(0f, body.LocalPosition.Y, 3);
        Assert.Equal(2f, copy.Transform.Find("body")!.LocalPosition.Y, 3);
    }
}
