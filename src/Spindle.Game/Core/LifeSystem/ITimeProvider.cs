namespace Spindle.Game.Core.LifeSystem;

/// <summary>The lives clock: whole seconds on a fixed scale.</summary>
public interface ITimeProvider
{
    long NowUnix();
}
