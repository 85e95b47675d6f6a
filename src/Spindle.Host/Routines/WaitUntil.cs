namespace Spindle.Host.Routines;

/// <summary>Yielded from a routine: tested at once, then once per frame after Update, until it holds. Reusable.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> predicate) => Predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public Func<bool> Predicate { get; }
}
