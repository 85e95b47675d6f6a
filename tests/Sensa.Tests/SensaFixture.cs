using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;

namespace Sensa.Tests;

/// <summary>A fresh host with a player on its own object; frames are stepped by hand.</summary>
public abstract class SensaFixture
{
    protected readonly GameHost host = GameHost.Create();
    protected readonly FeelPlayer player;

    protected SensaFixture()
    {
        host.Step(0.5f); // a frame first, so the game clock is not at zero when plays start
        player = new GameObject("Player").AddComponent<FeelPlayer>();
    }

    protected void Step(float seconds = 0.1f) => host.Step(seconds);

    protected void Steps(int frames, float seconds = 0.1f) => host.RunFrames(frames, seconds);

    protected GameObject Child(string name, GameObject? parent = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent((parent ?? player.GameObject).Transform, false);
        return go;
    }

    protected static Vector3 V(float x, float y, float z = 0f) => new(x, y, z);
}

/// <summary>An action that writes down what the player did to it, frame by frame.</summary>
public sealed class ProbeAction : FeelBaseAction
{
    public float duration;
    public bool doneAfterDuration;
    private float elapsed;

    public override float TotalDuration => duration;

    public override bool IsDone => !doneAfterDuration || elapsed >= duration;

    public int Enters { get; private set; }

    public int Updates { get; private set; }

    public int Completes { get; private set; }

    public int Stops { get; private set; }

    public List<int> EnterFrames { get; } = new();

    public List<double> EnterTimes { get; } = new();

    protected override void ResetFeel() => elapsed = 0f;

    protected override void EnterFeel()
    {
        Enters++;
        EnterFrames.Add(Spindle.Host.Timing.Time.FrameCount);
        EnterTimes.Add(Spindle.Host.Timing.Time.Elapsed);
    }

    protected override void UpdateFeel()
    {
        Updates++;
        elapsed += Spindle.Host.Timing.Time.DeltaTime;
    }

    protected override void CompleteFeel() => Completes++;

    public override void StopFeel() => Stops++;
}
