using Spindle.Host.Scenes;
using TolvoEngine.Events;

namespace TolvoEngine.Timing;

/// <summary>A feedback on a time group whose play and stop are wired in the scene.</summary>
public class FeedBackAction : TimeControlBehavior
{
    public SceneEvent onPlayEvent = new();

    public SceneEvent onStopEvent = new();

    public virtual void Play() => onPlayEvent.Invoke();

    public virtual void Stop() => onStopEvent.Invoke();

    protected override void OnCloned(Component source)
    {
        onPlayEvent = new SceneEvent();
        onStopEvent = new SceneEvent();
    }
}
