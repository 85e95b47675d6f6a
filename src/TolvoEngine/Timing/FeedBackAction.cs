using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace TolvoEngine.Timing;

/// <summary>A feedback on a time group whose play and stop are wired in the scene.</summary>
public class FeedBackAction : TimeControlBehavior
{
    public UIEvent onPlayEvent = new();

    public UIEvent onStopEvent = new();

    public virtual void Play() => onPlayEvent.Invoke();

    public virtual void Stop() => onStopEvent.Invoke();

    protected override void OnCloned(Component source)
    {
        onPlayEvent = new UIEvent();
        onStopEvent = new UIEvent();
    }
}
