/*
 * Owns the running tweens and the pools they come from. Renting stamps a tween's start clocks and
 * appends it to one list; Tick samples each entry at its elapsed time, then sweeps the list.
 * Ending a tween takes two steps: Retire only marks it, and the sweep later recycles it, so list
 * positions hold while callbacks run. Tweens inside a sequence are skipped here and go back to
 * their pool through that sequence.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Timing;

namespace Spindle.Host.Tweening;

/// <summary>
/// Runs the host's tweens once per frame after Update, in creation order, and keeps finished ones
/// for reuse. Running past the set capacity grows it, with one warning.
/// </summary>
internal sealed class TweenEngine : IFrameSystem
{
    public const int DEFAULT_TWEEN_CAPACITY = 200;
    public const int DEFAULT_SEQUENCE_CAPACITY = 50;

    /// <summary>
    /// Holds killed and newly nested tweens too until the next sweep, so readers must check the
    /// flags.
    /// </summary>
    private readonly List<Tween> active = new();
    private readonly Stack<FloatTweener> floats = new();
    private readonly Stack<Vector2Tweener> vector2s = new();
    private readonly Stack<Vector3Tweener> vector3s = new();
    private readonly Stack<ColorTweener> colors = new();
    private readonly Stack<Sequence> sequences = new();
    private int tweenCapacity = DEFAULT_TWEEN_CAPACITY;
    private int sequenceCapacity = DEFAULT_SEQUENCE_CAPACITY;
    /// <summary>
    /// Counts tweeners rented and not yet returned, nested ones included.
    /// </summary>
    private int liveTweens;
    private int liveSequences;
    /// <summary>
    /// Shared by both kinds: once tweens have warned, sequences grow silently.
    /// </summary>
    private bool warned;

    public int TweenCapacity => tweenCapacity;

    public int SequenceCapacity => sequenceCapacity;

    public int PlayingCount
    {
        get
        {
            var n = 0;
            foreach (var t in active)
            {
                if (!t.killed && !t.isNested && !t.completed)
                    n++;
            }
            return n;
        }
    }

    /// <summary>
    /// The floor of 1 matters because Grow doubles, and doubling 0 would stay 0. The list's own
    /// capacity is only ever raised here.
    /// </summary>
    public void SetCapacity(int tweens, int sequenceCount)
    {
        tweenCapacity = Math.Max(tweens, 1);
        sequenceCapacity = Math.Max(sequenceCount, 1);
        active.Capacity = Math.Max(active.Capacity, tweenCapacity + sequenceCapacity);
    }

    public FloatTweener RentFloat() => Start(Rent(floats, false));

    public Vector2Tweener RentVector2() => Start(Rent(vector2s, false));

    public Vector3Tweener RentVector3() => Start(Rent(vector3s, false));

    public ColorTweener RentColor() => Start(Rent(colors, false));

    public Sequence RentSequence() => Start(Rent(sequences, true));

    /// <summary>
    /// Counts first, then checks: with a capacity of 200, the 201st live tween raises it to 400.
    /// Capacity never refuses a rental.
    /// </summary>
    private T Rent<T>(Stack<T> pool, bool sequence) where T : Tween, new()
    {
        if (sequence)
        {
            liveSequences++;
            if (liveSequences > sequenceCapacity)
                Grow(ref sequenceCapacity, "sequences");
        }
        else
        {
            liveTweens++;
            if (liveTweens > tweenCapacity)
                Grow(ref tweenCapacity, "tweens");
        }
        return pool.Count > 0 ? pool.Pop() : new T();
    }

    /// <summary>
    /// The ref points at the capacity field, so the message has to be built before the new value is
    /// stored.
    /// </summary>
    private void Grow(ref int capacity, string what)
    {
        var grown = capacity * 2;
        if (!warned)
        {
            warned = true;
            Log.Warning($"Tweens: more than {capacity} {what} at once; capacity raised to {grown}.");
        }
        capacity = grown;
    }

    /// <summary>
    /// Stamps both clocks because SetUpdate may pick either one after the rental.
    /// </summary>
    private T Start<T>(T tween) where T : Tween
    {
        tween.engine = this;
        tween.startClock = Time.Elapsed;
        tween.startUnscaledClock = Time.UnscaledElapsed;
        active.Add(tween);
        return tween;
    }

    public void Tick(FramePhase phase)
    {
        // The count is fixed up front, so tweens started by callbacks in this pass are first
        // sampled on the next tick.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (t.killed || t.isNested || t.completed)
                continue;
            if (t.TargetIsGone)
            {
                // The target is gone, so the tween ends without OnKill.
                Retire(t, runKill: false);
                continue;
            }
            var elapsed = t.ignoreTimeScale ? Time.UnscaledElapsed - t.startUnscaledClock : Time.Elapsed - t.startClock;
            try
            {
                t.Goto((float)elapsed);
            }
            catch (Exception e)
            {
                // A throwing setter or callback ends its own tween, without OnKill, and the loop
                // goes on to the others.
                Log.Error($"Tween failed and was killed: {e}");
                Retire(t, runKill: false);
                continue;
            }
            // Completion also runs OnKill, unless a callback has already killed the tween.
            if (t.completed)
                Retire(t, runKill: true);
        }
        // Compacts in place, keeping creation order: with b killed, [a, b, c] becomes [a, c] and
        // the spare last slot is cut. The nested test comes first, so a nested tween leaves the
        // list without being recycled under its sequence.
        var write = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.isNested)
                continue;
            if (t.killed)
            {
                Recycle(t);
                continue;
            }
            active[write++] = t;
        }
        if (write < active.Count)
            active.RemoveRange(write, active.Count - write);
    }

    /// <summary>Marks a tween finished; it leaves the running list at the next tick.</summary>
    public void Retire(Tween tween, bool runKill)
    {
        // The flag is set before the callback, so OnKill runs at most once per rental, even if it
        // calls Kill itself.
        if (tween.killed)
            return;
        tween.killed = true;
        if (runKill)
            tween.onKill?.Invoke();
    }

    public void Recycle(Tween tween)
    {
        // Clear drops the engine, so recycling a tween that already lies in a pool does nothing
        // and cannot push it twice.
        if (tween.engine != this)
            return;
        switch (tween)
        {
            case Sequence s:
                s.ReleaseChildren(this);
                s.Clear();
                liveSequences--;
                sequences.Push(s);
                return;
            case FloatTweener f:
                Return(f, floats);
                return;
            case Vector2Tweener v2:
                Return(v2, vector2s);
                return;
            case Vector3Tweener v3:
                Return(v3, vector3s);
                return;
            case ColorTweener c:
                Return(c, colors);
                return;
        }
    }

    /// <summary>
    /// Clears before pushing, which drops callbacks and target and bumps the version that
    /// AwaitCompletion compares to notice reuse.
    /// </summary>
    private void Return<T>(T tween, Stack<T> pool) where T : Tween
    {
        tween.Clear();
        liveTweens--;
        pool.Push(tween);
    }

    /// <summary>Kills (or completes, then kills) every running tween whose id or target is <paramref name="key"/>.</summary>
    public int Kill(object key, bool complete)
    {
        var n = 0;
        // Indexed because callbacks may append tweens, which would break a foreach; the count is
        // reread, so matching newcomers are ended too.
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.killed || t.isNested || !Matches(t, key))
                continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>
    /// Endless loops have no end to jump to, so they are skipped and not counted.
    /// </summary>
    public int Complete(object key)
    {
        var n = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.IsActive || t.isNested || t.loops < 0 || !Matches(t, key))
                continue;
            t.Complete();
            n++;
        }
        return n;
    }

    /// <summary>
    /// Nested tweens ignore Kill, so they are neither called nor counted.
    /// </summary>
    public int KillAll(bool complete)
    {
        var n = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.killed || t.isNested)
                continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>
    /// True during the delay as well, and false as soon as a tween completes or is killed, even
    /// before the sweep.
    /// </summary>
    public bool IsTweening(object key)
    {
        foreach (var t in active)
        {
            if (t.IsActive && !t.isNested && Matches(t, key))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Targets match by reference but ids by Equals, so two equal strings are the same id.
    /// </summary>
    private static bool Matches(Tween t, object key) => ReferenceEquals(t.target, key) || (t.id is not null && t.id.Equals(key));
}
