using Spindle.Host.Timing;

namespace Spindle.Game.Advertising.Simulation;

/// <summary>
/// The simulated networks' timers on the host's real time: what a network would do some seconds from
/// now (a load's answer, a refresh). Stepped once a frame by the SDK that owns it, on the main thread.
/// </summary>
public sealed class SimulationClock
{
    private readonly List<(double Due, Action Action)> pending = new();
    private readonly List<Action> due = new();

    /// <summary>Runs <paramref name="action"/> <paramref name="seconds"/> real seconds from now, after what is already due then.</summary>
    public void Schedule(float seconds, Action action)
    {
        var at = Time.RealtimeSinceStartup + seconds;
        var index = pending.Count;
        while (index > 0 && pending[index - 1].Due > at)
            index--;
        pending.Insert(index, (at, action));
    }

    /// <summary>Runs what has come due.</summary>
    public void Tick()
    {
        var now = Time.RealtimeSinceStartup;
        var count = 0;
        while (count < pending.Count && pending[count].Due <= now)
            count++;
        if (count == 0)
            return;
        // Taken out first: what runs may schedule more.
        for (var i = 0; i < count; i++)
            due.Add(pending[i].Action);
        pending.RemoveRange(0, count);
        foreach (var action in due)
            SdkCallbackWorker.Run(action);
        due.Clear();
    }
}
