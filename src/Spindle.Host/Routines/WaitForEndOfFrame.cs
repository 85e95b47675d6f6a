namespace Spindle.Host.Routines;

/// <summary>Yielded from a routine: resumes at the end of the frame, after drawing. Yield <see cref="Instance"/>.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
