using Spindle.Host.Scenes;

namespace TolvoEngine.Timing;

/// <summary>Base of components that run on a time group: <see cref="time"/> finds or makes their element.</summary>
public class TimeControlBehavior : Component
{
    public const string GLOBAL_GROUP = "Global";

    protected TimeControllerElement? _time;

    /// <summary>
    /// The cached element; else the object's own; else a new one on the group named "Global"
    /// (group 1 when no group has that name).
    /// </summary>
    public TimeControllerElement time
    {
        get
        {
            if (_time is { IsAlive: true })
                return _time;
            var own = GetComponent<TimeControllerElement>();
            if (own is null)
            {
                own = GameObject.AddComponent<TimeControllerElement>();
                own._groupName = TimeKeeper.Live?.getTimeLineIndex(GLOBAL_GROUP) ?? 1;
            }
            return _time = own;
        }
    }

    /// <summary>The cached element; when none is cached, a new root-bound one is added, even beside an existing one.</summary>
    public TimeControllerElement timeRaw
    {
        get
        {
            if (_time is { IsAlive: true })
                return _time;
            return _time = GameObject.AddComponent<TimeControllerElement>();
        }
    }
}
