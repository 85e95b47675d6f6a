/*
 * Builds a timeline of child tweens and callbacks, then plays it by seeking the children. Building
 * methods go through CanEdit and extend the inherited duration, which is the length of one loop.
 * During play, Apply handles loop changes and passes the local time to DriveTo, which moves each
 * child with Goto and fires callbacks that have come due. ReleaseChildren gives the children back
 * to the engine.
 */
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline: appended one after another, joined to the last
/// appended one, or inserted at a time. The sequence drives its tweens; they no longer run on their own.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = new();
    /// <summary>
    /// Where Join places its tween. Place updates it, so Insert moves it too; callbacks and
    /// intervals do not.
    /// </summary>
    private float lastStart;
    /// <summary>
    /// -1 means no loop has been applied yet, so loop 0 counts as a change without finishing an
    /// earlier pass.
    /// </summary>
    private int lastLoop = -1;

    private struct Item
    {
        public Tween? Tween;
        public Action? Callback;
        public float Start;
        public bool Fired;
    }

    internal override bool IsSequence => true;

    /// <summary>
    /// Starts the tween at the current end. Appending 2 s, appending 1 s and joining 3 s starts the
    /// last two at 2 and makes the duration 5.
    /// </summary>
    public Sequence Append(Tween tween)
    {
        lastStart = duration;
        return Place(tween, duration);
    }

    /// <summary>Starts <paramref name="tween"/> together with the last appended or joined one.</summary>
    public Sequence Join(Tween tween) => Place(tween, lastStart);

    public Sequence Insert(float atTime, Tween tween) => Place(tween, MathF.Max(atTime, 0f));

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (CanEdit())
        {
            var at = MathF.Max(atTime, 0f);
            items.Add(new Item { Callback = callback, Start = at });
            duration = MathF.Max(duration, at);
        }
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // Zero, negative and non-finite lengths are ignored without a warning.
        if (CanEdit() && float.IsFinite(seconds) && seconds > 0f)
            duration += seconds;
        return this;
    }

    private Sequence Place(Tween tween, float at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit())
            return this;
        if (tween == this || tween.isNested || !tween.IsActive || tween.started)
        {
            Log.Warning("Tweens: only a new tween that is not in another sequence can be added to a sequence.");
            return this;
        }
        if (tween.loops < 0)
        {
            Log.Warning("Tweens: a tween with endless loops plays its loop once inside a sequence.");
            // Set before FullDuration is read for the timeline's length below.
            tween.loops = 1;
        }
        tween.isNested = true;
        items.Add(new Item { Tween = tween, Start = at });
        lastStart = at;
        duration = MathF.Max(duration, at + tween.FullDuration);
        return this;
    }

    private bool CanEdit()
    {
        // A nested sequence is closed to edits because its parent has already counted its length.
        if (!started && IsActive && !isNested)
            return true;
        Log.Warning("Tweens: a sequence can only be built before it starts playing.");
        return false;
    }

    internal override void Startup()
    {
    }

    internal override void Apply(float progress, int loop)
    {
        if (loop != lastLoop)
        {
            if (lastLoop >= 0 && loopType == LoopType.Restart)
            {
                // Finishes the old pass first, so callbacks the last frame fell short of still
                // fire before the children go back to their start.
                DriveTo(duration);
                Rewind();
            }
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                item.Fired = false;
                items[i] = item;
            }
            lastLoop = loop;
        }
        DriveTo(progress * duration);
    }

    private void DriveTo(float time)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Callback is not null)
            {
                if (!item.Fired && time >= item.Start)
                {
                    // Item is a struct, so the flag must be stored back in the list; doing so
                    // before the call stops a re-entrant pass from firing it twice.
                    item.Fired = true;
                    items[i] = item;
                    item.Callback();
                }
                continue;
            }
            var tween = item.Tween!;
            var local = time - item.Start;
            if (local < 0f)
            {
                // Time has moved back before this child's start: one that had started is reset so
                // it can play again, others stay untouched.
                if (tween.started)
                {
                    tween.Rewind();
                    tween.completed = false;
                }
                continue;
            }
            // Past its end a child is held there: start 2, length 1 and time 5 give min(3, 1) = 1.
            tween.Goto(MathF.Min(local, tween.FullDuration));
        }
    }

    internal override void Rewind()
    {
        // Runs backwards so that, where children share a target, the earliest listed is rewound
        // last.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var tween = items[i].Tween;
            if (tween is null)
                continue;
            tween.Rewind();
            tween.completed = false;
        }
    }

    internal void ReleaseChildren(TweenEngine owner)
    {
        foreach (var item in items)
        {
            if (item.Tween is not null)
                owner.Recycle(item.Tween);
        }
        // Drops the references so the sequence cannot drive recycled tweens.
        items.Clear();
    }

    internal override void Clear()
    {
        base.Clear();
        // Only forgets the children; recycling them is ReleaseChildren's job and needs the list
        // still filled.
        items.Clear();
        lastStart = 0f;
        lastLoop = -1;
    }
}
