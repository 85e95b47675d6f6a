using Spindle.Host.Hosting;
using Spindle.Host.Timing;

namespace Panecraft;

/// <summary>
/// The one updater behind every button animation: a hidden frame service of the running host, made on
/// first use and kept for the host's life. It runs every second frame (even frame counts), after the
/// components' Update, and hands each registered member one run. <see cref="DeltaTime"/> is the real time
/// between two runs, so a paused game (time scale 0) or auto play (time scale 5) presses buttons as usual.
/// </summary>
public sealed class PanecraftUpdate : IFrameSystem
{
    public const int INITIAL_CAPACITY = 5;

    private readonly GameHost host;
    private readonly List<IUpdatable> members = new(INITIAL_CAPACITY);
    private readonly List<IUpdatable> running = new(INITIAL_CAPACITY);
    private double lastTimeUpdate;
    private float deltaTime;

    private PanecraftUpdate(GameHost host)
    {
        this.host = host;
        lastTimeUpdate = Time.UnscaledElapsed;
    }

    /// <summary>The running host's updater, made when none exists yet.</summary>
    public static PanecraftUpdate Instance
    {
        get
        {
            var running = GameHost.Current ?? throw new InvalidOperationException("No game host is running; create one with GameHost.Create().");
            var state = PanecraftState.Current;
            if (state.Update is { } current && current.host == running)
                return current;
            var made = running.GetSystem<PanecraftUpdate>();
            if (made is null)
            {
                made = new PanecraftUpdate(running);
                running.AddSystem(FramePhase.AfterUpdate, made);
            }
            state.Update = made;
            return made;
        }
    }

    /// <summary>Whether the running host has its updater yet.</summary>
    public static bool HasInstance => PanecraftState.Current.Update is { } current && current.host == GameHost.Current;

    /// <summary>Real seconds between the updater's last two runs (two frames).</summary>
    public static float DeltaTime
    {
        get => HasInstance ? PanecraftState.Current.Update!.deltaTime : 0f;
        set => Instance.deltaTime = value;
    }

    public int MemberCount => members.Count;

    public bool IsMember(IUpdatable updatable) => members.Contains(updatable);

    public static void Register(IUpdatable updatable) => Instance.Add(updatable);

    public static void Unregister(IUpdatable updatable)
    {
        if (HasInstance)
            PanecraftState.Current.Update!.Remove(updatable);
    }

    private void Add(IUpdatable updatable)
    {
        if (members.Contains(updatable))
        {
            updatable.RegisterCount += 1;
            return;
        }
        updatable.RegisterCount = 1;
        members.Add(updatable);
    }

    private void Remove(IUpdatable updatable)
    {
        if (!members.Contains(updatable))
            return;
        var before = updatable.RegisterCount;
        updatable.RegisterCount = before - 1;
        if (before == 1)
            members.Remove(updatable);
    }

    public void Tick(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate || (Time.FrameCount & 1) == 1)
            return;
        var now = Time.UnscaledElapsed;
        deltaTime = (float)(now - lastTimeUpdate);
        lastTimeUpdate = now;
        // A click heard during the run may disable buttons and unregister their assets: run over a copy
        // and skip whoever left on the way.
        running.Clear();
        running.AddRange(members);
        for (var i = 0; i < running.Count; i++)
        {
            var member = running[i];
            if (members.Contains(member))
                member.Update();
        }
        running.Clear();
    }
}
