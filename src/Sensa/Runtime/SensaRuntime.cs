using System.Numerics;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Routines;
using Spindle.Host.Timing;

namespace Sensa;

/// <summary>
/// The feedback library's state in one host: the routines of every player's plays, the camera
/// registry and the action registry. Routines behave as the host's own: one started runs at once up
/// to its first wait, and they resume after Update in the order they were started, a routine started
/// during a pass first in a later one; waits for seconds run on scaled game time. Routines are pooled,
/// so a playing list allocates nothing per frame. <see cref="FeelPlayer.PlayAsync()"/>'s polls run
/// after the routines, as awaited tasks do after routines in the host.
/// </summary>
public sealed class SensaRuntime : IFrameSystem
{
    private const double TIME_EPSILON = 1e-5;

    private readonly List<FeelRoutine> routines = new();
    private readonly List<FeelRoutine> polls = new();
    private readonly Stack<FeelRoutine> spare = new();

    private SensaRuntime()
    {
    }

    /// <summary>The cameras registered by <see cref="CameraElement"/>s, in registration order.</summary>
    internal List<CameraElement> Cameras { get; } = new();

    /// <summary>Every action type a feedback list can name, by menu path.</summary>
    public SensaActionRegistry Actions { get; } = new();

    /// <summary>Routines running now (plays, actions, loops and polls).</summary>
    public int RoutineCount
    {
        get
        {
            var running = 0;
            foreach (var r in routines)
                running += r.Done ? 0 : 1;
            foreach (var r in polls)
                running += r.Done ? 0 : 1;
            return running;
        }
    }

    /// <summary>The running host's feedback state, installed on first use.</summary>
    public static SensaRuntime Current
    {
        get
        {
            var host = GameHost.Current ?? throw new InvalidOperationException("No game host is running; create one with GameHost.Create().");
            return host.GetSystem<SensaRuntime>() ?? Install(host);
        }
    }

    /// <summary>Puts the feedback state into <paramref name="host"/>, after the host's own frame services.</summary>
    public static SensaRuntime Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.GetSystem<SensaRuntime>() is { } existing)
            return existing;
        HostRuntime.Install(host);
        var runtime = new SensaRuntime();
        host.AddSystem(FramePhase.AfterUpdate, runtime);
        return runtime;
    }

    public void Tick(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate)
            return;
        Run(routines);
        Run(polls);
    }

    // ---- starting and stopping ------------------------------------------------------------------

    internal void StartPlay(FeelPlayer player, Vector3 position)
    {
        var r = Take(RoutineKind.Play, player);
        r.Position = position;
        player.playsInProgress++;
        Start(routines, r);
    }

    internal void StartPoll(FeelPlayer player, FeelAsyncOperation operation)
    {
        var r = Take(RoutineKind.Poll, player);
        r.Operation = operation;
        Start(polls, r);
    }

    /// <summary>Ends every routine of <paramref name="player"/>; its pending operations complete as stopped.</summary>
    internal void StopPlayer(FeelPlayer player)
    {
        EndAll(routines, player);
        EndAll(polls, player);
    }

    /// <summary>Ends the given per-action routines (the player's stop).</summary>
    internal static void EndRoutines(List<FeelRoutine> list)
    {
        for (var i = 0; i < list.Count; i++)
            list[i].Done = true;
    }

    private void EndAll(List<FeelRoutine> list, FeelPlayer player)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.Done || r.Player != player)
                continue;
            r.Operation?.CompleteStopped();
            End(r, finished: false);
        }
    }

    private FeelRoutine Take(RoutineKind kind, FeelPlayer player)
    {
        var r = spare.Count > 0 ? spare.Pop() : new FeelRoutine();
        r.Kind = kind;
        r.Player = player;
        return r;
    }

    private void Start(List<FeelRoutine> list, FeelRoutine r)
    {
        r.StartFrame = Time.FrameCount;
        list.Add(r);
        Advance(r);
    }

    private void StartAction(FeelRoutine play, FeelSelector selector)
    {
        var r = Take(RoutineKind.Action, play.Player);
        r.Selector = selector;
        r.Action = selector.feelAction;
        r.Position = play.Position;
        play.Player.processingRoutines.Add(r);
        Start(routines, r);
    }

    private void StartLoop(FeelRoutine action, float offset)
    {
        var r = Take(RoutineKind.Loop, action.Player);
        r.Selector = action.Selector;
        r.Action = action.Action;
        r.Position = action.Position;
        r.Offset = offset;
        Start(routines, r);
    }

    private static void End(FeelRoutine r, bool finished)
    {
        if (r.Done)
            return;
        r.Done = true;
        switch (r.Kind)
        {
            case RoutineKind.Play:
                r.Player.PlayEnded(finished);
                break;
            case RoutineKind.Action:
                r.Player.processingRoutines.Remove(r);
                break;
        }
    }

    // ---- stepping --------------------------------------------------------------------------------

    private void Run(List<FeelRoutine> list)
    {
        var frame = Time.FrameCount;
        var now = Time.Elapsed;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var r = list[i];
            if (r.Done)
                continue;
            if (r.Kind == RoutineKind.Play && r.StartFrame < frame)
                FeelPlayer.Raise(r.Player.OnUpdate);
            if (frame < r.ReadyFrame || (!double.IsNaN(r.Until) && now < r.Until - TIME_EPSILON))
                continue;
            Advance(r);
        }
        var write = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.Done)
            {
                list[write++] = r;
                continue;
            }
            r.Clear();
            spare.Push(r);
        }
        if (write < list.Count)
            list.RemoveRange(write, list.Count - write);
    }

    /// <summary>Runs a routine until it waits or ends; a failure ends it with one log line, as a failing host routine does.</summary>
    private void Advance(FeelRoutine r)
    {
        try
        {
            switch (r.Kind)
            {
                case RoutineKind.Play:
                    StepPlay(r);
                    break;
                case RoutineKind.Action:
                    StepAction(r);
                    break;
                case RoutineKind.Loop:
                    StepLoop(r);
                    break;
                default:
                    StepPoll(r);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"Sensa: a feedback routine of {r.Player.Name} failed: {e}");
            End(r, finished: false);
        }
    }

    /// <summary>The passes of one play: each starts every action, then waits for the pending ones.</summary>
    private void StepPlay(FeelRoutine r)
    {
        var player = r.Player;
        while (!r.Done)
        {
            switch (r.State)
            {
                case 0:
                    r.Passes = player.loopCount;
                    r.State = 1;
                    break;
                case 1:
                    if (r.Passes == 0)
                    {
                        End(r, finished: true);
                        return;
                    }
                    var selectors = player.SelectorList;
                    for (var i = 0; i < selectors.Count; i++)
                    {
                        var selector = selectors[i];
                        if (selector.feelAction is not { } action)
                            continue;
                        if (action is IPreviewEditorAction preview)
                            preview.Sample(0f, 0f);
                        StartAction(r, selector);
                        if (r.Done)
                            return; // an action switched its own player off
                    }
                    r.State = 2;
                    break;
                default:
                    if (!player.CheckSubFeelDone())
                    {
                        WaitFrame(r);
                        return;
                    }
                    if (r.Passes == 1)
                    {
                        r.Passes = 0;
                        End(r, finished: true);
                        return;
                    }
                    if (r.Passes > 0)
                        r.Passes--;
                    WaitSeconds(r, player.delayBetweenLoop);
                    r.State = 1;
                    return;
            }
        }
    }

    /// <summary>One action in one pass: its delay, all its loops at their offsets, then its completion.</summary>
    private void StepAction(FeelRoutine r)
    {
        var action = r.Action!;
        while (!r.Done)
        {
            switch (r.State)
            {
                case 0:
                    action.CurrentLoopCount = 0;
                    WaitSeconds(r, action.Timing.delay);
                    r.State = 1;
                    return;
                case 1:
                    var timing = action.Timing;
                    var span = timing.delayBetweenLoops + action.TotalDuration;
                    for (var i = 0; i < timing.loop; i++)
                        StartLoop(r, i * span);
                    r.State = 2;
                    break;
                case 2:
                    if (action.IsDoneInternal)
                    {
                        action.InternalCompleteFeel();
                        FeelPlayer.Raise(r.Selector!.OnCompleted);
                        r.State = 3;
                    }
                    WaitFrame(r);
                    return;
                default:
                    End(r, finished: true);
                    return;
            }
        }
    }

    /// <summary>One loop of an action: wait its offset, enter, then update it each frame for its duration.</summary>
    private static void StepLoop(FeelRoutine r)
    {
        var action = r.Action!;
        while (!r.Done)
        {
            switch (r.State)
            {
                case 0:
                    WaitSeconds(r, r.Offset);
                    r.State = 1;
                    return;
                case 1:
                    action.InternalPlayFeel(r.Position);
                    action.CurrentLoopCount += 1;
                    FeelPlayer.Raise(r.Selector!.OnStart);
                    r.Elapsed = 0f;
                    r.State = 2;
                    break;
                default:
                    if (r.Elapsed < action.TotalDuration)
                    {
                        r.Elapsed += Time.DeltaTime;
                        action.InternalUpdateFeel();
                        FeelPlayer.Raise(r.Selector!.OnUpdate);
                        WaitFrame(r);
                        return;
                    }
                    End(r, finished: true);
                    return;
            }
        }
    }

    private static void StepPoll(FeelRoutine r)
    {
        if (r.Player.CheckAllDone())
        {
            r.Operation!.Complete();
            End(r, finished: true);
            return;
        }
        WaitFrame(r);
    }

    private static void WaitFrame(FeelRoutine r)
    {
        r.ReadyFrame = Time.FrameCount + 1;
        r.Until = double.NaN;
    }

    private static void WaitSeconds(FeelRoutine r, float seconds)
    {
        r.ReadyFrame = Time.FrameCount + 1;
        r.Until = Time.Elapsed + seconds;
    }
}

internal enum RoutineKind : byte
{
    Play,
    Action,
    Loop,
    Poll,
}

/// <summary>One routine of a play, as plain state so that it can be stepped and reused without allocating.</summary>
internal sealed class FeelRoutine
{
    public RoutineKind Kind;
    public FeelPlayer Player = null!;
    public FeelSelector? Selector;
    public SensaAction? Action;
    public FeelAsyncOperation? Operation;
    public Vector3 Position;
    public int State;
    public int Passes;
    public float Offset;
    public float Elapsed;
    public int StartFrame;
    public int ReadyFrame;
    public double Until = double.NaN;
    public bool Done;

    public void Clear()
    {
        Player = null!;
        Selector = null;
        Action = null;
        Operation = null;
        State = 0;
        Passes = 0;
        Offset = 0f;
        Elapsed = 0f;
        ReadyFrame = 0;
        Until = double.NaN;
        Done = false;
    }
}
