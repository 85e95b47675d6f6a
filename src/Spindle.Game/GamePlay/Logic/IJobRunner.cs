namespace Spindle.Game.GamePlay.Logic;

/// <summary>
/// What the rules engine needs of the animation-job runner: pooled jobs to start, and whether any still
/// run. The game passes <see cref="UpdateManagerJobs.Instance"/>, so the engine's jobs keep the runner's
/// timing; a test may pass its own.
/// </summary>
public interface IJobRunner
{
    /// <summary>An idle job of exactly <typeparamref name="T"/>, or a new one; the caller sets it up and executes it.</summary>
    T GetSource<T>() where T : BaseUpdate, new();

    bool HasSource();

    bool HasSource<T>() where T : BaseUpdate;
}
