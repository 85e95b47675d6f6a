namespace Spindle.Host.Routines;

/// <summary>Yielded from a routine: resumes after this many seconds of scaled time. Immutable, so one can be kept and yielded again.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
