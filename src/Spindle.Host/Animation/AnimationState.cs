using Spindle.Host.Diagnostics;

namespace Spindle.Host.Animation;

/// <summary>
/// Clips on numbered tracks: each track plays one entry and may hold a queue after it. Higher tracks are
/// applied over lower ones. Time moves only through <see cref="Update"/>, or by setting an entry's track time.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> tracks = new();

    public AnimationState(SkeletonData data)
    {
        Data = data;
    }

    public SkeletonData Data { get; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Raised for every entry that reaches its end, after the entry's own event.</summary>
    public event Action<TrackEntry>? Complete;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays a clip now on a track, replacing what it played and its queue; null (logged) for an unknown clip.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var clip = Find(name);
        if (clip is null || track < 0)
            return null;
        var entry = new TrackEntry(track, clip, loop, 0f);
        Replace(track, entry);
        return entry;
    }

    /// <summary>
    /// Queues a clip after the track's last entry; a delay of 0 or less starts it when that entry ends
    /// (its length plus the delay). On an empty track it plays now.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay)
    {
        var clip = Find(name);
        if (clip is null || track < 0)
            return null;
        var last = GetCurrent(track);
        if (last is null)
        {
            var first = new TrackEntry(track, clip, loop, 0f);
            Replace(track, first);
            first.TrackTime = -MathF.Max(0f, delay);
            return first;
        }
        while (last.Next is not null)
            last = last.Next;
        var start = delay <= 0f ? MathF.Max(0f, last.AnimationEnd + delay) : delay;
        var entry = new TrackEntry(track, clip, loop, start);
        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current is null)
            return;
        tracks[track] = null;
        current.RaiseEnd();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++)
            ClearTrack(i);
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds times the time scales, raising completions and starting queued entries.</summary>
    public void Update(float delta)
    {
        for (var t = 0; t < tracks.Count; t++)
        {
            var entry = tracks[t];
            if (entry is null)
                continue;
            var step = delta * TimeScale * entry.TimeScale;
            var before = entry.TrackTime;
            var after = before + step;
            entry.TrackTime = after;
            var end = entry.AnimationEnd;
            if (step > 0f && after >= 0f)
            {
                if (entry.Loop && end > 0f)
                {
                    var loops = (int)Math.Min(16f, MathF.Floor(after / end) - MathF.Floor(MathF.Max(before, 0f) / end));
                    for (var i = 0; i < loops; i++)
                        RaiseComplete(entry);
                }
                else if (before < end && after >= end)
                {
                    RaiseComplete(entry);
                }
            }
            var next = entry.Next;
            if (next is not null && tracks[t] == entry && entry.TrackTime >= next.Delay)
            {
                next.TrackTime = entry.TrackTime - next.Delay;
                entry.Next = null;
                tracks[t] = next;
                entry.RaiseEnd();
            }
        }
    }

    /// <summary>Sets the skeleton to its setup pose, then poses it from every track in order.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        foreach (var entry in tracks)
        {
            if (entry is not null && entry.TrackTime >= 0f)
                skeleton.Apply(entry.Animation, entry.AnimationTime);
        }
    }

    private void RaiseComplete(TrackEntry entry)
    {
        entry.RaiseComplete();
        Complete?.Invoke(entry);
    }

    private void Replace(int track, TrackEntry entry)
    {
        while (tracks.Count <= track)
            tracks.Add(null);
        var old = tracks[track];
        tracks[track] = entry;
        old?.RaiseEnd();
    }

    private KeyframeClip? Find(string name)
    {
        var clip = Data.FindClip(name);
        if (clip is null)
            Log.Warning($"Animation not found: {name} (skeleton {Data.Name})");
        return clip;
    }
}
