namespace Spindle.Game.GamePlay.Logic;

/// <summary>The job port over the runner in use (<see cref="UpdateManager"/>'s statics act on the last one created).</summary>
public sealed class UpdateManagerJobs : IJobRunner
{
    public static readonly UpdateManagerJobs Instance = new();

    private UpdateManagerJobs()
    {
    }

    public T GetSource<T>() where T : BaseUpdate, new() => UpdateManager.GetSource<T>();

    public bool HasSource() => UpdateManager.HasSource();

    public bool HasSource<T>() where T : BaseUpdate => UpdateManager.HasSource<T>();
}
