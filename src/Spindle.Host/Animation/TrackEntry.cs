namespace Spindle.Host.Animation;

/// <summary>One clip playing (or queued) on a track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, KeyframeClip animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    public int TrackIndex { get; }

    public KeyframeClip Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds since the entry started; may be set to pose the clip by hand.</summary>
    public float TrackTime { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>For a queued entry: seconds of the previous entry's track time after which this one starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>The entry that starts after this one.</summary>
    public TrackEntry? Next { get; internal set; }

    public float AnimationEnd => Animation.Duration;

    /// <summary>The time sampled in the clip: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var end = AnimationEnd;
            if (end <= 0f)
                return 0f;
            return Loop ? TrackTime % end : MathF.Min(TrackTime, end);
        }
    }

    /// <summary>A non-looping entry that reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= AnimationEnd;

    /// <summary>Raised each time the clip reaches its end (every loop when looping).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when the entry is replaced or cleared.</summary>
    public event Action<TrackEntry>? End;

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    public override string ToString() => Animation.Name;
}
