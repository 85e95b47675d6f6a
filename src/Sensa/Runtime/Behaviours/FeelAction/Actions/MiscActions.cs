using System.Text.Json.Serialization;
using Spindle.Host.Timing;

namespace Sensa;

/// <summary>Runs a scene event (bound in code) when the loop starts, and again on a stop.</summary>
public sealed class EventFeel : FeelBaseAction
{
    [JsonIgnore]
    public SceneEvent _playEvent = new();

    [JsonIgnore]
    public SceneEvent PlayEvent => _playEvent;

    protected override void EnterFeel() => _playEvent.Invoke();

    public override void StopFeel() => _playEvent.Invoke();
}

/// <summary>Does nothing for <see cref="delay"/> seconds: a pending one holds its player back that long.</summary>
public sealed class DelayTimerFeel : FeelBaseAction, IPreviewEditorAction
{
    public float delay = 1f;

    private float _currentDelay;

    [JsonIgnore]
    public override float TotalDuration => delay;

    [JsonIgnore]
    public override bool IsDone => _currentDelay <= 0f;

    protected override void EnterFeel() => _currentDelay = delay;

    protected override void UpdateFeel()
    {
        if (_currentDelay > 0f)
            _currentDelay -= Time.DeltaTime;
    }

    public void Sample(float time, float previousTime)
    {
    }

    public override void StopFeel()
    {
    }
}
