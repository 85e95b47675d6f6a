using System.Collections;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace TolvoEngine.Timing;

/// <summary>
/// Binds an object to a time group. Elements may hang under another element; only the top element's
/// group and scale count.
/// </summary>
public partial class TimeControllerElement : Component
{
    /// <summary>Group index; 0 is the root.</summary>
    public int _groupName;

    public TimeControllerElement? timeLineParent;

    public float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value;
    }

    /// <summary>The delta of the top element's group times the top element's scale.</summary>
    public float deltaTime
    {
        get
        {
            var top = Top();
            var keeper = TimeKeeper.Live;
            var group = keeper?.getTimeController(top._groupName);
            return group is null ? Time.DeltaTime * top.timeScale : group.getDeltaTime() * top.timeScale;
        }
    }

    /// <summary>Waits <paramref name="sec"/> seconds of this element's time, counted at each end of frame.</summary>
    public IEnumerator WaitForSeconds(float sec) => Wait(this, sec);

    internal static IEnumerator Wait(TimeControllerElement element, float sec)
    {
        var elapsed = 0f;
        while (elapsed < sec)
        {
            yield return WaitForEndOfFrame.Instance;
            elapsed += element.deltaTime;
        }
    }

    private TimeControllerElement Top()
    {
        // Two walkers at different speeds meet only when the links loop.
        var slow = this;
        var fast = this;
        while (fast.timeLineParent is { } next)
        {
            fast = next;
            if (fast.timeLineParent is not { } further)
                break;
            fast = further;
            slow = slow.timeLineParent!;
            if (ReferenceEquals(slow, fast))
                throw new InvalidOperationException($"Time elements loop through their parents (from '{Name}'); each element's parent must lead up to a top element.");
        }
        return fast;
    }
}
