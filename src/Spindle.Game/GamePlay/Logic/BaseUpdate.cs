using Spindle.Host.Timing;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>A pooled animation job, stepped once per frame by <see cref="UpdateManager"/>.</summary>
public abstract class BaseUpdate
{
    /// <summary>Advances one frame.</summary>
    public abstract UpdateResult Updating();

    /// <summary>Gives back everything the job holds (busy counters, references).</summary>
    protected abstract void OnRelease();

    public void Release() => OnRelease();

    public void Execute() => UpdateManager.Execute(this);

    /// <summary>Takes a member for this job alone: only when nobody else works on it.</summary>
    protected static bool Take(IUpdateMember member)
    {
        if (member.UpdateCount > 0)
            return false;
        member.UpdateCount++;
        return true;
    }

    /// <summary>Marks a member as worked on, whoever else does.</summary>
    protected static void Mark(IUpdateMember member) => member.UpdateCount++;

    protected static void Unmark(IUpdateMember? member)
    {
        if (member is not null)
            member.UpdateCount--;
    }

    /// <summary>
    /// Share of <paramref name="duration"/> done, 0..1; a zero or broken duration counts as done so that
    /// no job divides by an authored 0 or waits on NaN.
    /// </summary>
    protected static float Progress(float elapsed, float duration)
    {
        if (!(duration > 0f) || !float.IsFinite(duration))
            return 1f;
        var p = elapsed / duration;
        return p >= 1f ? 1f : p > 0f ? p : 0f;
    }

    protected static float DeltaTime => Time.DeltaTime;
}
