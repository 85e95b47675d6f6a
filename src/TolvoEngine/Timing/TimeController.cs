using System.Text;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace TolvoEngine.Timing;

/// <summary>
/// One named time group: its delta is its parent's delta times its own scale, so a group runs on the
/// frame delta times the scales of itself and every group above it.
/// </summary>
public class TimeController : Component
{
    public string nameGroup = string.Empty;

    /// <summary>Group index of the parent; 0 is the root.</summary>
    public int _parent;

    public float timScale = 1f;

    public float TimScale
    {
        get => timScale;
        set => timScale = value;
    }

    /// <summary>The plain frame delta (scaled only by the global time scale).</summary>
    public float deltaTime => Time.DeltaTime;

    /// <summary>
    /// This group's delta. Without a keeper it is the frame delta. Parent links that loop are refused
    /// with an error naming the groups, rather than followed for ever.
    /// </summary>
    public float getDeltaTime()
    {
        var keeper = TimeKeeper.Live;
        if (keeper is null)
            return Time.DeltaTime;
        // A chain of parents longer than the list of groups has come back on itself.
        var steps = 0;
        for (var g = keeper.getTimeController(_parent); g is not null; g = keeper.getTimeController(g._parent))
        {
            if (++steps > keeper.timerGroup.Count)
                throw new InvalidOperationException(LoopMessage(keeper));
        }
        return DeltaIn(keeper);
    }

    private float DeltaIn(TimeKeeper keeper)
    {
        var parent = keeper.getTimeController(_parent);
        return parent is null ? Time.DeltaTime * timScale : parent.DeltaIn(keeper) * timScale;
    }

    private string LoopMessage(TimeKeeper keeper)
    {
        var text = new StringBuilder("Time groups loop through their parents: ");
        var seen = new List<TimeController>();
        for (var g = this; g is not null; g = keeper.getTimeController(g._parent))
        {
            if (seen.Count > 0)
                text.Append(" -> ");
            text.Append('\'').Append(g.nameGroup).Append('\'');
            if (seen.Contains(g))
                break;
            seen.Add(g);
        }
        return text.Append("; each group's parent must lead up to the root.").ToString();
    }
}
