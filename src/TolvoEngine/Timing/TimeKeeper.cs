using TolvoEngine.Singletons;

namespace TolvoEngine.Timing;

/// <summary>
/// The scene's time groups. Group index 0 is the root ("Root", no component); index k >= 1 is
/// <see cref="timerGroup"/>[k − 1]. Groups name their parent by index and must form a tree.
/// </summary>
public class TimeKeeper : PersistentSingleton<TimeKeeper>
{
    public const string ROOT_NAME = "Root";

    public List<TimeController> timerGroup = new();

    /// <summary>The 1-based index of the first group named <paramref name="name"/>; 1 when none is.</summary>
    public int getTimeLineIndex(string name)
    {
        for (var i = 0; i < timerGroup.Count; i++)
        {
            if (timerGroup[i] is { } g && string.Equals(g.nameGroup, name, StringComparison.Ordinal))
                return i + 1;
        }
        return 1;
    }

    /// <summary>"Root", then every group's name in list order.</summary>
    public List<string> getAllTimerName()
    {
        var names = new List<string>(timerGroup.Count + 1) { ROOT_NAME };
        foreach (var g in timerGroup)
            names.Add(g?.nameGroup ?? string.Empty);
        return names;
    }

    /// <summary>Group <paramref name="index"/>; none for the root and for indexes past the list.</summary>
    public TimeController? getTimeController(int index) =>
        index <= 0 || index > timerGroup.Count ? null : timerGroup[index - 1];

    public TimeController? getTimer(string name)
    {
        foreach (var g in timerGroup)
        {
            if (g is not null && string.Equals(g.nameGroup, name, StringComparison.Ordinal))
                return g;
        }
        return null;
    }

    public void addTimerGroup(TimeController group)
    {
        if (!timerGroup.Contains(group))
            timerGroup.Add(group);
    }

    public void removeTimerGroup(TimeController group) => timerGroup.Remove(group);

    /// <summary>The live keeper when there is one; time groups never make one just to read a delta.</summary>
    internal static TimeKeeper? Live => InstanceRaw is { IsAlive: true } k ? k : null;
}
