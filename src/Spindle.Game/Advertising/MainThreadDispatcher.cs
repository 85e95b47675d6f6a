using System.Collections;
using Spindle.Host.Diagnostics;
using Spindle.Host.Timing;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.Advertising;

/// <summary>
/// Runs actions on the main thread on the next frame or after a delay in real time. Queueing is safe
/// from any thread; the host calls <see cref="Update"/> once per frame.
/// </summary>
public sealed class MainThreadDispatcher
{
    public const string NAME = "MainThreadDispatcher";

    private static List<Action> _callback => GameState.Current.DispatcherCallbacks;
    private static List<float> _timeExecute => GameState.Current.DispatcherTimes;
    private static MainThreadDispatcher? _instance { get => GameState.Current.Dispatcher; set => GameState.Current.Dispatcher = value; }
    private static bool _initialization { get => GameState.Current.DispatcherInitialized; set => GameState.Current.DispatcherInitialized = value; }
    private static Action? _singletonCallback { get => GameState.Current.SingletonCallback; set => GameState.Current.SingletonCallback = value; }
    private static float _singletonTimeCountdown { get => GameState.Current.SingletonTimeCountdown; set => GameState.Current.SingletonTimeCountdown = value; }

    private readonly List<IEnumerator> routines = new();
    private readonly List<Action> running = new();

    private MainThreadDispatcher()
    {
    }

    public static MainThreadDispatcher? Instance => _instance;

    public string Name => NAME;

    /// <summary>Creates the dispatcher; called once at start-up, before the first scene.</summary>
    public static MainThreadDispatcher Initialization()
    {
        if (_instance is not null)
            return _instance;
        _instance = new MainThreadDispatcher();
        _initialization = true;
        return _instance;
    }

    /// <summary>Queues <paramref name="action"/> to run <paramref name="timeDelay"/> real seconds from now; returns its due time.</summary>
    public static float RunOnMainThread(Action? action, float timeDelay)
    {
        if (action is null)
            return 0f;
        if (!_initialization)
        {
            action();
            return 0f;
        }
        return Enqueue(action, (float)Time.RealtimeSinceStartup + timeDelay);
    }

    /// <summary>Queues <paramref name="action"/> for the next frame, after the others already queued for it.</summary>
    public static void RunOnMainThread(Action? action)
    {
        if (action is null)
            return;
        if (!_initialization)
        {
            action();
            return;
        }
        Enqueue(action, 0f);
    }

    /// <summary>Starts <paramref name="routine"/> on the next frame; it is then stepped once per frame.</summary>
    public static void RunOnMainThread(IEnumerator? routine)
    {
        if (routine is null)
            return;
        RunOnMainThread(() =>
        {
            if (_instance is null)
                Log.Warning("MainThreadDispatcher: a routine was queued after the dispatcher was destroyed; it does not run");
            else
                _instance.routines.Add(routine);
        });
    }

    /// <summary>Puts <paramref name="action"/> in the countdown slot, replacing what it held.</summary>
    public static void SingletonExecuteOnMainThread(Action action, float time)
    {
        _singletonCallback = action;
        _singletonTimeCountdown = time;
    }

    public void Update()
    {
        var now = (float)Time.RealtimeSinceStartup;
        lock (_timeExecute)
        {
            // The due entries are taken out before any of them runs: a failing action cannot run again
            // or hold back the rest, and one that queues itself for now waits for the next frame
            // instead of keeping this pass going for ever.
            var due = 0;
            while (due < _timeExecute.Count && _timeExecute[due] <= now)
                due++;
            if (due > 0)
            {
                // Kept past what is already there, so a pass started from inside an action leaves this one's list whole.
                var start = running.Count;
                for (var i = 0; i < due; i++)
                    running.Add(_callback[i]);
                _callback.RemoveRange(0, due);
                _timeExecute.RemoveRange(0, due);
                for (var i = start; i < start + due; i++)
                    Run(running[i]);
                running.RemoveRange(start, due);
            }
        }

        if (_singletonTimeCountdown > 0f)
        {
            _singletonTimeCountdown -= Time.UnscaledDeltaTime;
            if (_singletonTimeCountdown <= 0f)
            {
                _singletonTimeCountdown = -1f;
                var single = _singletonCallback;
                _singletonCallback = null;
                if (single is not null)
                    Run(single);
            }
        }

        StepRoutines();
    }

    /// <summary>Ends the dispatcher: its routines stop and queued actions wait for a new one.</summary>
    public void Destroy()
    {
        if (_instance != this)
            return;
        routines.Clear();
        _instance = null;
        _initialization = false;
    }

    internal static int Pending
    {
        get
        {
            lock (_timeExecute)
                return _timeExecute.Count;
        }
    }

    private static float Enqueue(Action action, float due)
    {
        lock (_timeExecute)
        {
            var index = _timeExecute.Count;
            for (var i = 0; i < _timeExecute.Count; i++)
            {
                if (_timeExecute[i] > due)
                {
                    index = i;
                    break;
                }
            }
            _timeExecute.Insert(index, due);
            _callback.Insert(index, action);
        }
        return due;
    }

    private static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error("MainThreadDispatcher: a queued action failed");
            Log.Exception(e);
        }
    }

    private void StepRoutines()
    {
        for (var i = routines.Count - 1; i >= 0; i--)
        {
            bool more;
            try
            {
                more = routines[i].MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                more = false;
            }
            if (!more)
                routines.RemoveAt(i);
        }
    }
}
